/*
 * Puts bots into a running game scene and checks how they wander, avoid obstacles, react to
 * characters and edges, and die. A test builds the game with Bos, adds bots from (x, z, yaw)
 * triples, overrides some of their tuned fields, then lets time pass with Sure or Adim before it
 * reads their state. The flags mesgul, Donuyor and izinYok tell what a bot is doing, while
 * NPC_hareket.botlar and OyunKontrol.kalanDusmanAdet are static and belong to the game as a whole.
 */
using System.Numerics;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Game;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Characters;

public sealed class NpcHareketTests
{
    /// <summary>Brisk turn rates for the tests that wait for a turn to complete: the rules do not depend on the rates
    /// the scene tunes, and the waits stay short.</summary>
    const float HizliDonus = 2.5f, HizliKovalama = 3f;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(23)]
    public void EveryBotDrawsItsOwnWanderIntervalAndStartOffset(int seed)
    {
        var oyun = Bos(seed: seed);
        var botlar = oyun.Botlar((4, 4, 0), (-4, 4, 0), (4, -4, 0), (-4, -4, 0));
        Assert.All(botlar, b =>
        {
            Assert.InRange(b.kontrolAraligi, 3f, 5f);
            // The template starts the timer behind; the offset drawn on top is at most besleme.
            Assert.InRange(b.zaman, -Mizrak.Game.Content.Karakter.KarakterOlculeri.IlkDolasmaGecikmesi, -Mizrak.Game.Content.Karakter.KarakterOlculeri.IlkDolasmaGecikmesi + b.besleme);
        });
        // Bots that shared an interval would turn in step, so the four draws must all differ.
        Assert.Equal(4, botlar.Select(b => b.kontrolAraligi).Distinct().Count());
        // The static list must hold exactly these four transforms, with nothing left over from an
        // earlier game.
        Assert.Equal(botlar.Select(b => b.Transform), NPC_hareket.botlar);
    }

    [Fact]
    public void ABotTouchingNothingNeverStopsAndTurnsTowardTheCentreAtItsInterval()
    {
        var oyun = Bos();
        var bot = oyun.Botlar((-15, 0, 270))[0]; // facing the wall, away from the centre
        // Zeroing the timer removes the template's starting delay. With an interval of 1 the turn
        // is then due at 1 s, so the checks at 0.9 s and 1.1 s fall on either side of it.
        bot.zaman = 0f;
        bot.kontrolAraligi = 1f;
        bot.NPC_donusHizi = HizliDonus;
        oyun.BolumuBaslat();
        oyun.Sure(0.9f);
        Assert.False(bot.Donuyor);
        Assert.Equal(bot.NPC_otelemeHizi, new Vector2(bot.rb.Velocity.X, bot.rb.Velocity.Z).Length(), 2);
        oyun.Sure(0.2f);
        Assert.True(bot.Donuyor);
        oyun.Sure(2f);
        // The bot stands at x = -15 and began facing -x, so a positive X means it has come round
        // toward the centre.
        Assert.True(bot.Transform.Forward.X > 0f, $"still facing {bot.Transform.Forward}");
        Assert.Equal(bot.NPC_otelemeHizi, new Vector2(bot.rb.Velocity.X, bot.rb.Velocity.Z).Length(), 2);
    }

    /// <summary>
    /// The rows give the obstacle's offset from the bot, then the expected heading. The bot has yaw
    /// 0 and faces +z, so offsets and world axes agree: (1, 1) puts the obstacle at x = 7, z = 1
    /// and expects (-0.707, 0, 0.707).
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, -1f, 1f)]   // ahead-right: veer ahead-left
    [InlineData(-1f, 1f, 1f, 1f)]   // ahead-left: veer ahead-right
    [InlineData(0f, 2f, 1f, 0f)]    // straight ahead: to the right
    public void AnObstacleIsPassedOnATangentThatKeepsGoingForward(float ox, float oz, float hx, float hz)
    {
        var oyun = Bos();
        var bot = oyun.Botlar((6, 0, 0))[0];
        bot.NPC_donusHizi = HizliDonus;
        // A bare transform without a collider cannot be sighted, so the direct call to EngeldenKac
        // is what starts the turn.
        var engel = oyun.Runtime.Scene.CreateObject("Engel").Transform;
        engel.Position = new Vector3(6 + ox, 1, oz);
        // Set by hand so that the check after the wait shows the busy state being cleared.
        bot.mesgul = true;
        bot.EngeldenKac(engel);
        Assert.True(bot.Donuyor);
        oyun.Sure(3f);
        Assert.False(bot.Donuyor);
        Assert.False(bot.mesgul);
        var beklenen = Vector3.Normalize(new Vector3(hx, 0, hz));
        // The turn may end up to 10.5 degrees off the tangent, a dot product of about 0.983.
        Assert.True(Vector3.Dot(beklenen, bot.Transform.Forward) > MathF.Cos(10.5f * MathF.PI / 180f), $"facing {bot.Transform.Forward}");
    }

    [Fact]
    public void ACharacterInReachKeepsTheBotBusyAndTurnsItUntilTheSightHasMetAnObstacle()
    {
        var oyun = Bos();
        // The second bot is 1.2 to the right and 1.5 ahead, about 1.92 away and 39 degrees off the
        // first bot's heading.
        var botlar = oyun.Botlar((6, 0, 0), (7.2f, 1.5f, 90));
        var bot = botlar[0];
        bot.NPC_donusHizi = HizliDonus;
        bot.kovalamaDonusHizi = HizliKovalama;
        oyun.Adim(2);
        Assert.True(bot.mesgul);
        oyun.Sure(1f);
        var yon = Vector3.Normalize(new Vector3(1.2f, 0, 1.5f));
        Assert.True(Vector3.Dot(yon, bot.Transform.Forward) > 0.98f, $"facing {bot.Transform.Forward}");

        // Once the sight has met a crate it no longer turns toward characters.
        var kasa = Kutu(oyun, "Kasa", bot.Transform.Position + bot.Transform.Forward * 2.5f, 0);
        oyun.Adim(2);
        Assert.True(bot.izinYok && bot.mesgul);
        // Removing the crate leaves izinYok as what holds the bot back in the next check.
        Component.Destroy(kasa);
        oyun.Sure(2f); // the turn away from the crate completes
        Assert.False(bot.Donuyor);
        // The character returns to the same relative spot that made the bot turn at the start, so
        // standing still now cannot be blamed on distance or angle.
        botlar[1].Transform.Position = bot.Transform.Position + bot.Transform.Right * 1.2f + bot.Transform.Forward * 1.5f;
        var once = bot.Transform.Rotation;
        oyun.Sure(1f);
        // A quaternion dot above 0.9999 allows less than about 1.7 degrees of rotation over the
        // whole second.
        Assert.True(Quaternion.Dot(once, bot.Transform.Rotation) > 0.9999f);

        // The character leaves the reach: the bot is free again.
        botlar[1].Transform.Position = new Vector3(20, 1, 0);
        oyun.Adim(2);
        Assert.False(bot.mesgul);
    }

    [Fact]
    public void TheSightOnTheEdgeTurnsTheBotInwardAndLeavingTheEdgeFreesIt()
    {
        var oyun = Bos();
        var bot = oyun.Botlar((6, 0, 0))[0];
        bot.mesgul = true;
        // What marks this box as the edge is layer 6 with no tag, unlike the crate tagged Kasa on
        // layer 0. Its near face is 2.5 ahead of the bot.
        var kenar = Kutu(oyun, "Untagged", new Vector3(6, 1, 3), 6);
        oyun.Adim(2);
        Assert.True(bot.Donuyor);
        Component.Destroy(kenar);
        oyun.Adim(2);
        Assert.False(bot.mesgul);
    }

    [Fact]
    public void ADyingBotIsCountedOnceLeavesItsIndicatorAndLabelAndFallsAsARagdollWithoutShrinkingWhenNoSpearKilledIt()
    {
        var oyun = Bos();
        var bot = oyun.Botlar((5, 5, 0))[0];
        int kalan = OyunKontrol.kalanDusmanAdet;
        // Kept before the death, because the check below needs the indicator object itself to see
        // that it was destroyed.
        var gosterge = bot.gosterge!;
        // The second call must change nothing: the counter may fall by one, not two.
        oyun.Cercevede(() =>
        {
            bot.NpcOlum(null, false);
            bot.NpcOlum(null, false);
        });
        Assert.Equal(kalan - 1, OyunKontrol.kalanDusmanAdet);
        Assert.Equal(GameObject.Untagged, bot.Tag);
        // The root stops colliding and moving by physics, which leaves the fall to the bones
        // checked below.
        Assert.True(bot.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.True(bot.rb.IsKinematic);
        Assert.False(gosterge.IsAlive);
        Assert.False(bot.nickCanvas.ActiveSelf);
        Assert.DoesNotContain(bot.Transform, NPC_hareket.botlar);
        Assert.False(bot.Mizrak().adamAnim.IsPlaying);
        foreach (var kemik in bot.animator.GameObject.GetComponentsInChildren<Rigidbody>())
        {
            Assert.False(kemik.IsKinematic);
            Assert.False(kemik.GetComponent<Collider>()!.IsTrigger);
            Assert.Equal(8, kemik.GameObject.Layer);
        }
        // Assert.All passes on an empty list, so the inactive bones have to be included for this
        // body to be looked at while it is switched off.
        Assert.All(bot.amongAnimator.GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true), k => Assert.True(k.IsKinematic));
    }

    /// <summary>A fixed 1 x 2 x 1 box tagged <paramref name="etiket"/> on layer <paramref name="katman"/>.</summary>
    internal static GameObject Kutu(OyunTestHost oyun, string etiket, Vector3 konum, int katman)
    {
        // The object's name is the same for every box, so tag and layer are what tell a crate from
        // an edge.
        var obj = oyun.Runtime.Scene.CreateObject("Engel");
        obj.Tag = etiket;
        obj.Layer = katman;
        obj.Transform.Position = konum;
        obj.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1);
        return obj;
    }
}
