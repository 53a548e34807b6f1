/*
 * Checks the character templates as they are built, before a game runs them. The shared tests take
 * the player and the bot in turn through Sablon, and the last one covers what differs between the
 * two. Most checks follow child positions, start states and references between components, so
 * moving a bone or reordering the skins can break them although the character looks the same.
 */
using Mizrak.Engine.Animation;
using Mizrak.Engine.Physics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Characters;
using Mizrak.Game.Content.Karakter;
using Mizrak.Game.Shop;
using Mizrak.Game.Spear;
using Xunit;

namespace Mizrak.Game.Tests.Content.Karakter;

/// <summary>The layout other scripts rely on: the root, the two bodies and their ragdolls, the hands, the spear rig,
/// the label and the skin records.</summary>
public sealed class KarakterSablonuTests
{
    public static TheoryData<bool> Ikisi => new() { true, false };

    static GameObject Sablon(bool oyuncu) => oyuncu ? KarakterSablonu.Oyuncu() : KarakterSablonu.Bot();

    [Theory]
    [MemberData(nameof(Ikisi))]
    public void BothBodiesHaveAnAnimatorHandsWithNothingInThemAndARagdollHeldOffWithTheRootAndPinnedBone(bool oyuncu)
    {
        var kok = Sablon(oyuncu);
        Assert.Equal(oyuncu ? "Player" : "NPC", kok.Tag);
        Assert.True(kok.GetComponent<Rigidbody>()!.FreezeRotation);
        Assert.NotNull(kok.GetComponent<BoxCollider>());
        var mzc = kok.GetComponent<MizrakKontrol>()!;
        foreach (var beden in new[] { mzc.adam, mzc.amongAdam })
        {
            var animator = beden.GameObject.GetComponent<Animator>()!;
            Assert.True(animator.Controller!.FindState("Kosma") != null && animator.Controller.FindState("Dans") != null);
            // The skeleton is the body's first child and the pinned bone is the skeleton's third,
            // so the order of children is part of the contract.
            var kemikKoku = beden.GetChild(0);
            Assert.NotNull(kemikKoku.GameObject.GetComponent<RagdollKoruma>());
            Assert.NotNull(kemikKoku.GetChild(2).GameObject.GetComponent<Rigidbody>());
            // The second body starts inactive, so without includeInactive its bones would not be
            // found and the count below would fail.
            var kemikler = beden.GameObject.GetComponentsInChildren<Rigidbody>(includeInactive: true);
            Assert.True(kemikler.Length >= 6, $"{beden.Name} has {kemikler.Length} bones");
            // Held off means kinematic, trigger colliders on layer 8: the bones neither fall nor
            // push anything while the clips move them.
            foreach (var k in kemikler)
            {
                Assert.True(k.IsKinematic, k.Name);
                Assert.True(k.GetComponent<Collider>()!.IsTrigger, k.Name);
                Assert.Equal(8, k.GameObject.Layer);
            }
        }
        Assert.True(mzc.adam.GameObject.ActiveSelf);
        Assert.False(mzc.amongAdam.GameObject.ActiveSelf);
        Assert.Equal(0, mzc.solEl.ChildCount);
        Assert.Equal(0, mzc.sagEl.ChildCount);
    }

    [Theory]
    [MemberData(nameof(Ikisi))]
    public void EveryCharacterCarriesARecordForEverySkinNamedAfterIt(bool oyuncu)
    {
        var skin = Sablon(oyuncu).GetComponent<OyuncuCarpisma>()!.skindegistirme;
        // Compared as sequences: the records must follow the order of the enum as well as its
        // names.
        Assert.Equal(Enum.GetNames<Skinler>(), skin.skinler.ConvertAll(k => k.isim));
        Assert.Equal(Skinler.Adam, skin.aktifSkin);
        foreach (var kayit in skin.skinler)
            foreach (var obje in kayit.skinObjeleri)
            {
                // Accessories start hidden and hang beside the body mesh, under the same parent.
                Assert.False(obje.ActiveSelf);
                Assert.Same(skin.mesh.Transform.Parent, obje.Transform.Parent);
            }
        // This skin is worn as a body of its own, so its record exists but has no accessories to
        // show.
        Assert.Empty(skin.SkinDegerDondur("AmongUs")!.skinObjeleri);
    }

    [Fact]
    public void ThePlayerHasItsRingConfettiAndTripleSpearAndTheBotItsReachAndSight()
    {
        var oyuncu = KarakterSablonu.Oyuncu();
        var h = oyuncu.GetComponent<OyuncuHareket>()!;
        Assert.NotNull(h.oyuncuCember);
        Assert.NotNull(h.konfeti1);
        var mzc = oyuncu.GetComponent<MizrakKontrol>()!;
        Assert.False(mzc.ucluMizrakSistem!.ActiveSelf);
        Assert.Equal(2, mzc.ekstra.Count);
        // The two extra spears point back to the same main spear control.
        Assert.All(mzc.ekstra, e => Assert.Same(mzc, e.anaMizrak));
        Assert.Null(oyuncu.GetComponent<OyuncuCarpisma>()!.npcHareket);

        var bot = KarakterSablonu.Bot();
        var npc = bot.GetComponent<NPC_hareket>()!;
        // The bot's collision, reach and sight parts must refer to the one movement component; the
        // player's collision part has none.
        Assert.Same(npc, bot.GetComponent<OyuncuCarpisma>()!.npcHareket);
        Assert.Same(npc, bot.GetComponentInChildren<MenzilTetigi>()!.bot);
        Assert.Same(npc, bot.GetComponentInChildren<AdaminKendiGozleri>()!.bagliHareketKontrolcusu);
        Assert.Null(bot.GetComponent<MizrakKontrol>()!.ucluMizrakSistem);
        Assert.Empty(bot.GetComponent<MizrakKontrol>()!.ekstra);
    }
}
