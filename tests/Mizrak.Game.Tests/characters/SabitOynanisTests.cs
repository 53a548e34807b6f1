using System.Numerics;
using Mizrak.Game.Game;
using Mizrak.Tests.Shared;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Characters;

public sealed class SabitOynanisTests
{
    [Fact]
    public void RunningSteeringWanderingChasingAndLabelsAllocateNothingInSteadyPlay()
    {
        var oyun = Bos();
        // Far apart and spread around the arena: they wander, turn at the edge and chase, but meet no one to kill here.
        var botlar = oyun.Botlar((-18, 0, 270), (18, 0, 90), (0, 18, 0));
        botlar[2].kontrolAraligi = 0.5f;
        oyun.BolumuBaslat();
        var girdi = oyun.Runtime.Input;
        girdi.PressPointer(new Vector2(270, 300));

        void Oyna(int kare)
        {
            for (int i = 0; i < kare; i++)
            {
                girdi.MovePointer(new Vector2(270 + 120 * MathF.Sin(i * 0.05f), 300 + 120 * MathF.Cos(i * 0.05f)));
                oyun.Adim(1);
            }
        }

        Oyna(60);
        int kalan = OyunKontrol.kalanDusmanAdet;
        long ayrilan = Allocations.LeastOfWindows(() => Oyna(30));
        Assert.Equal(kalan, OyunKontrol.kalanDusmanAdet); // nobody died: this was steady play
        Assert.Equal(0, ayrilan);
    }

    /// <summary>A coin counted in play stores the money and shows the new sum without allocating: the label's texts
    /// for the level's sums are made when play starts.</summary>
    [Fact]
    public void CountingACoinInPlayAllocatesNothing()
    {
        var oyun = Bos();
        oyun.Kayit.SetInt("Para", 4321); // small numbers' texts are kept by .NET itself
        oyun.BolumuBaslat();
        oyun.Ok.ParaYazdir(1);
        long ayrilan = Allocations.LeastOfWindows(() => oyun.Ok.ParaYazdir(1));
        Assert.Equal(4325, oyun.Kayit.GetInt("Para"));
        Assert.Equal("4325", oyun.Ok.paraText.Value);
        Assert.Equal(0, ayrilan);
    }
}
