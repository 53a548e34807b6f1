using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Camerawork;
using Mizrak.Game.Game;
using Mizrak.Game.Platform;
using Mizrak.Game.Shop;
using Mizrak.Game.Spear;
using Mizrak.Game.Util;

namespace Mizrak.Game.Characters;

// The player's death and the respawn after a rewarded advertisement.
public sealed partial class OyuncuHareket
{
    /// <summary>Local x scale of the worn body at the moment of death, before it shrinks; 0 while alive.</summary>
    public float olumdekiOlcek;

    static readonly Vector3 TabanOlcek = new(2f, 2f, 2f);
    const float KuculmeSuresi = 0.5f;

    /// <summary>
    /// The player was impaled by <paramref name="olduren"/>: the body falls as a ragdoll and shrinks back to its base
    /// size, the spear drops with what it carried (the extra spears stop hitting), the lose screen opens while a level
    /// is played, and on a first death
    /// the bots stop while the respawn is offered. A death after a respawn turns the camera to the killer after 1 s.
    /// </summary>
    public void OyuncuOlum(Transform olduren)
    {
        oldurenAdam = olduren.GameObject;
        animator.Enabled = false;
        rb.IsKinematic = true;
        Enabled = false;
        var mzc = mzk.mzc;
        Destroy(mzk);
        // The extra spears of the triple-spear group die with their owner too.
        foreach (var ek in mzc.ekstra)
            if (ek.mizrakObje.GameObject.GetComponent<MizrakCarpisma>() is { } ekVurus) Destroy(ekVurus);
        var anim = amongOldu ? mzc.amongAnim : mzc.adamAnim;
        olumdekiOlcek = anim.Transform.LocalScale.X;
        UzantiMetotlar.DegiskenHacimAnimasyon(anim, KarakterParametreleri.AdamKuculme, KuculmeSuresi, anim.Transform.LossyScale, TabanOlcek);
        RagdollAc();
        mzc.MizrakBosalt(olduren);
        mzc.ruzgarEfekt.EfektleriDurdur();
        if (OyunKontrol.oyunda)
        {
            Ses.Cal(this, SesTuru.Olum);
            OyunKontrol.ok.UI_LoseDuzeni();
            Titresim.Oynat(this, TitresimTuru.Basarisizlik);
        }
        nickCanvas.SetActive(false);
        if (respawnYapildi) KameraTakip.kt.GecikmeliHedefDegis(1f);
        else NPC_hareket.BotlariDurdur();
    }

    /// <summary>Air kept between the new character's spear tip and anything solid.</summary>
    const float RespawnPayi = 0.5f;
    /// <summary>Seconds of straight running that must be clear ahead of the new character, time enough to steer.</summary>
    const float RespawnYolSuresi = 1f;

    /// <summary>Where the dead player stood, or the nearest spot from which the new one, holding <paramref name="mizrak"/>,
    /// neither touches a pole or the wall nor runs into one within a second: a player often dies pressed against a
    /// pole, and a new character put there would break its spear on it at once.</summary>
    Vector3 RespawnKonumu(MizrakKontrol mizrak)
    {
        float erisim = mizrak.mizrakSistem.LocalPosition.Z + (mizrak.mizrakUzunluk - 0.5f) / 5f + RespawnPayi;
        var engeller = new List<Engine.Physics.BoxCollider>();
        SerbestKonum.Engeller(Runtime.Scene, engeller);
        return SerbestKonum.EnYakin(Transform.Position, Transform.Forward, erisim, hareketHiz * RespawnYolSuresi, engeller);
    }

    /// <summary>The respawn offer ran out: the bots run again.</summary>
    public void RespawnSureBitti() => NPC_hareket.BotlariCalistir();

    /// <summary>
    /// Brings the player back where it died (or at the nearest spot clear of poles and the wall), facing the same way,
    /// with the same size, name, skin, body and triple spear; the killer dies at once if it still exists, and this dead
    /// character is removed.
    /// </summary>
    public void OyuncuRespawn()
    {
        NPC_hareket.BotlariCalistir();
        var ok = OyunKontrol.ok;
        var yeni = Instantiate(ok.oyuncuPref);
        ok.oyuncu = yeni;
        var yeniT = yeni.Transform;
        if (Gosterge.tumGostergeler is { } gostergeler)
            foreach (var g in gostergeler)
                if (g.IsAlive) g.oyuncu = yeniT;
        var yeniMizrak = yeni.GetComponent<MizrakKontrol>()!;
        yeniMizrak.ScaleDuzenle(Transform);
        yeniT.SetPositionAndRotation(RespawnKonumu(yeniMizrak), Transform.Rotation);
        var kamera = KameraTakip.kt;
        kamera.DegisimDurdur();
        kamera.takipEdilen = yeniT;
        var yeniHareket = yeni.GetComponent<OyuncuHareket>()!;
        yeniHareket.respawnYapildi = true;
        // The template's label is blank: the player keeps the name it played under.
        yeni.GetComponent<OyuncuCarpisma>()!.nickText.Value = GetComponent<OyuncuCarpisma>()!.nickText.Value;
        if (!amongOldu)
        {
            var yeniSkin = yeniHareket.animator.GetComponent<SkinDegistirme>()!;
            yeniSkin.SkinDegis(normalAnimator.GetComponent<SkinDegistirme>()!.aktifSkin);
            yeniSkin.FazlalikSil();
        }
        var uclu = GetComponent<MizrakKontrol>()!.ucluMizrakSistem;
        if (uclu != null && uclu.ActiveSelf) yeniMizrak.UcluMizrakAc();
        if (amongOldu) yeniHareket.AmongUsGec(true);
        if (oldurenAdam != null && oldurenAdam.IsAlive) oldurenAdam.GetComponent<OyuncuCarpisma>()?.npcHareket?.NpcOlum(null, false);
        Destroy(GameObject);
    }
}
