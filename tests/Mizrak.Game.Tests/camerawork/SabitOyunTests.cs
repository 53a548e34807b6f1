/*
 * Measures that the follow camera, its shake and six pointing arrows allocate no managed memory
 * once play is steady. Oyna moves the player and steps frames, first as a warm-up and then inside
 * the measured windows.
 */
using System.Numerics;
using Mizrak.Game.Camerawork;
using Mizrak.Tests.Shared;
using Xunit;

namespace Mizrak.Game.Tests.Camerawork;

public sealed class SabitOyunTests
{
    [Fact]
    public void FollowingShakingAndPointingAllocateNothingInSteadyPlay()
    {
        var oyun = DunyaSahnesi.Oyun();
        var ok = oyun.Ok;
        oyun.Tikla(ok.startObje);
        // Only the camera, its shake and the arrows are measured: the level's characters go.
        foreach (var bot in ok.dusmanList) Mizrak.Engine.SceneGraph.Component.Destroy(bot);
        Mizrak.Engine.SceneGraph.Component.Destroy(ok.oyuncu);
        var oyuncu = oyun.Nokta("Oyuncu", Vector3.Zero);
        KameraTakip.kt.takipEdilen = oyuncu;
        for (int i = 0; i < 6; i++)
        {
            var g = oyun.Runtime.Scene.Instantiate(ok.gosterge, ok.navigasyon.Transform).GetComponent<Gosterge>()!;
            g.hedef = oyun.Nokta("Bot", new Vector3(-30 + 12 * i, 1, 20 - 9 * i));
            g.oyuncu = oyuncu;
        }
        KameraTakip.kt.OyunBasla();

        void Oyna(int kare)
        {
            for (int i = 0; i < kare; i++)
            {
                oyuncu.Position += new Vector3(0.05f, 0, 0.1f);
                // The counter restarts with each call, so a window of 100 frames triggers this at
                // 0, 40 and 80.
                if (i % 40 == 0) ok.RewardWordCagir();
                oyun.Host.Step();
            }
        }

        // The warm-up lets first-use allocations happen before anything is counted.
        Oyna(200);
        Assert.Equal(0, Allocations.LeastOfWindows(() => Oyna(100)));
    }
}
