/*
 * Checks how SkinDegistirme dresses a character: accessories, colour and, for AmongUs, the whole
 * body with the hand that holds the spear. Kur builds a player and a preview from the same prefab
 * and links them, so that SkinDegis on the player also reaches the preview while Onizle changes
 * the preview alone. The last two tests cover the moments around it: a bot dressed before its
 * first frame, and the level start, which strips the player of unused accessories.
 */
using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Game.Characters;
using Mizrak.Game.Shop;
using Mizrak.Game.Spear;
using Xunit;
using static Mizrak.Game.Tests.Characters.KarakterSahnesi;

namespace Mizrak.Game.Tests.Shop;

public sealed class SkinDegistirmeTests
{
    /// <summary>The player's switcher and a preview model's (which swaps to its own AmongUs renderer) linked to it.</summary>
    static (OyunTestHost Oyun, SkinDegistirme Oyuncu, SkinDegistirme Onizleme) Kur()
    {
        var oyun = Bos();
        var oyuncu = oyun.Oyuncu().GetComponent<OyuncuCarpisma>()!.skindegistirme;
        // The preview is a second copy of the player's prefab, placed far from the first, so both
        // have the same records but separate objects.
        var model = oyun.Runtime.Scene.Instantiate(oyun.Ok.oyuncuPref, new Vector3(30, -20, 30), Quaternion.Identity);
        oyun.Adim(1);
        var onizleme = model.GetComponent<OyuncuCarpisma>()!.skindegistirme;
        onizleme.oyuncuMu = false;
        // The spear tip's renderer is borrowed as the AmongUs one. The tests read only its Enabled
        // flag, which starts off so that a later true proves the swap.
        onizleme.amongAdam = model.GetComponent<MizrakKontrol>()!.mizrakUc.GameObject.GetComponent<MeshRenderer>();
        onizleme.amongAdam!.Enabled = false;
        oyuncu.onizleme = onizleme;
        return (oyun, oyuncu, onizleme);
    }

    /// <summary>
    /// TrueForAll is also true for an empty list, so this proves something only for a skin that has
    /// accessories.
    /// </summary>
    static bool Gorunur(SkinDegistirme s, Skinler skin) => s.SkinDegerDondur(skin.ToString())!.skinObjeleri.TrueForAll(o => o.ActiveSelf);

    [Fact]
    public void ASkinChangeOnThePlayerSwapsAccessoriesAndColourOnItsOwnModelsAndThePreviewFollows()
    {
        var (_, oyuncu, onizleme) = Kur();
        // Batman goes on first so that the change to Joker has accessories to take off.
        oyuncu.SkinDegis(Skinler.Batman);
        oyuncu.SkinDegis(Skinler.Joker);
        foreach (var s in new[] { oyuncu, onizleme })
        {
            Assert.Equal(Skinler.Joker, s.aktifSkin);
            Assert.True(Gorunur(s, Skinler.Joker));
            Assert.False(s.SkinDegerDondur("Batman")!.skinObjeleri[0].ActiveSelf);
            var renk = s.SkinDegerDondur("Joker")!.renk;
            Assert.Equal(renk, s.mesh.Color);
            Assert.All(s.ekParcalar, p => Assert.Equal(renk, p.Color));
            // Every record points at this model's own accessories, not at another copy's.
            Assert.All(s.skinler, k => k.skinObjeleri.ForEach(o => Assert.Same(s.mesh.Transform.Parent, o.Transform.Parent)));
        }
        Assert.NotSame(oyuncu.SkinDegerDondur("Joker")!.skinObjeleri[0], onizleme.SkinDegerDondur("Joker")!.skinObjeleri[0]);

        // A preview already wearing the skin stays; the player changes.
        onizleme.SkinDegis(Skinler.Viking);
        // Onizle leaves the player in Joker while the preview goes from Viking to Mario; the
        // SkinDegis below then meets a preview that already wears Mario.
        oyuncu.Onizle(Skinler.Mario);
        Assert.Equal((Skinler.Joker, Skinler.Mario), (oyuncu.aktifSkin, onizleme.aktifSkin));
        oyuncu.SkinDegis(Skinler.Mario);
        Assert.Equal((Skinler.Mario, Skinler.Mario), (oyuncu.aktifSkin, onizleme.aktifSkin));
    }

    [Fact]
    public void TheAmongUsSkinSwapsTheWholeBodyAndTakingItOffRestoresTheNormalOneFirst()
    {
        var (oyun, oyuncu, onizleme) = Kur();
        var h = oyun.OyuncuHareket();
        // Trying the skin on swaps only the preview's renderers; the player's own body flag must
        // stay false.
        oyuncu.Onizle(Skinler.AmongUs);
        Assert.True(onizleme.amongAdam!.Enabled);
        Assert.False(onizleme.mesh.Enabled);
        Assert.False(h.amongOldu);

        oyuncu.SkinDegis(Skinler.AmongUs);
        Assert.True(h.amongOldu);
        Assert.True(h.amongAnimator.GameObject.ActiveSelf);
        // The spear has to change hands with the body, or it would stay parented to the hand of
        // the body that is now switched off.
        Assert.Same(h.amongSolEl, oyun.Oyuncu().Mizrak().mizrakSistem.Parent);
        oyuncu.SkinDegis(Skinler.AmongUs); // the same skin again: nothing
        Assert.True(h.amongOldu);

        oyuncu.SkinDegis(Skinler.Adam);
        Assert.False(h.amongOldu);
        Assert.True(h.normalAnimator.GameObject.ActiveSelf);
        Assert.False(h.amongAnimator.GameObject.ActiveSelf);
        Assert.Same(h.normalSolEl, oyun.Oyuncu().Mizrak().mizrakSistem.Parent);
        // Adam's colour must end up on the normal mesh, so putting the normal body back must not
        // lose the new skin's colour.
        Assert.Equal(oyuncu.SkinDegerDondur("Adam")!.renk, oyuncu.mesh.Color);
    }

    [Fact]
    public void ABotDressedAsAmongUsTheMomentItExistsHoldsItsSpearInThatBodysHand()
    {
        var oyun = Bos();
        var sablon = Mizrak.Game.Content.Karakter.KarakterSablonu.Bot();
        var bot = oyun.Runtime.Scene.Instantiate(sablon, new Vector3(10, 1, 10), Quaternion.Identity);
        // The skin is set straight after Instantiate, before the bot has lived a frame, so the
        // body swap cannot count on anything a first frame sets up.
        bot.GetComponent<OyuncuCarpisma>()!.skindegistirme.SkinDegis(Skinler.AmongUs);
        oyun.Adim(1);
        var npc = bot.GetComponent<NPC_hareket>()!;
        Assert.True(npc.amongOldu);
        Assert.Same(npc.amongSolEl, bot.GetComponent<MizrakKontrol>()!.mizrakSistem.Parent);
        oyun.BolumuBaslat();
        oyun.Sure(0.5f);
        // Half a second into the level the spear has left the hand and hangs from the bot's root.
        Assert.Same(bot.Transform, bot.GetComponent<MizrakKontrol>()!.mizrakSistem.Parent);
    }

    [Fact]
    public void AtTheLevelStartThePlayerKeepsOnlyTheAccessoriesOfItsSkin()
    {
        var (oyun, oyuncu, _) = Kur();
        oyuncu.SkinDegis(Skinler.Viking);
        oyun.BolumuBaslat();
        oyun.Adim(2);
        var kap = oyuncu.mesh.Transform.Parent!;
        // Every child left in the container must be active, so an accessory that was merely hidden
        // would fail here; the unused ones have to be destroyed.
        for (int i = 0; i < kap.ChildCount; i++) Assert.True(kap.GetChild(i).GameObject.ActiveSelf, kap.GetChild(i).Name);
        Assert.True(Gorunur(oyuncu, Skinler.Viking));
        Assert.False(oyuncu.SkinDegerDondur("Batman")!.skinObjeleri[0].IsAlive);
    }
}
