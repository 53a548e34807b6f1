using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Shop;

namespace Mizrak.Game.Content.Kostumler;

/// <summary>
/// Takes the skin portraits of <see cref="SkinResimleri"/>: once per process, in the first scene that can render, at
/// the size the market's tiles show them on that screen (so they are drawn pixel for pixel, not stretched), and again
/// when a resized window shows them at another size. A studio is put up far below the arena (out of reach of the
/// game's camera, whose own camera sees nothing of the level), the model is photographed in every skin, and the studio
/// is destroyed at the end of that frame. Without a renderer (a headless run) nothing is built and the pictures stay
/// transparent.
/// </summary>
public static class PortreCekimi
{
    /// <summary>Far below the arena, beyond the game camera's reach.</summary>
    static readonly Vector3 StudyoYeri = new(0f, -5000f, 0f);

    /// <summary>The background, a colour no part of a skin has: it is keyed out of the portraits.</summary>
    internal static readonly Color Fon = new(1f, 0f, 1f);

    /// <summary>The largest side a portrait is shown at, in reference pixels (a market tile's picture; the jackpot's
    /// reel cells are smaller), and the bounds of a portrait's side in pixels.</summary>
    const float GosterimKenari = Magaza.UrunButonu.ResimKenari;
    const int EnKucukKenar = 32, EnBuyukKenar = 512;

    /// <summary>The side in pixels of a portrait shown at the UI scale <paramref name="oran"/>.</summary>
    public static int KenarIcin(float oran) => Math.Clamp((int)MathF.Ceiling(GosterimKenari * oran), EnKucukKenar, EnBuyukKenar);

    /// <summary>The UI scale became <paramref name="oran"/> (a resized window): portraits taken at another size are
    /// taken again in <paramref name="studyo"/> (from <see cref="TekStudyo"/>, put up with the scene) at the size they
    /// are now shown. Portraits not taken yet are left to the second frame, which sizes them itself.</summary>
    public static void OlcegeGore(PortreStudyosu? studyo, float oran)
    {
        if (studyo == null || !SkinResimleri.Cekildi) return;
        if (!SkinResimleri.Boyutla(KenarIcin(oran))) return;
        studyo.Kok.SetActive(true);
        try
        {
            Fotografla(studyo, kaldir: false);
        }
        finally
        {
            studyo.Kok.SetActive(false);
        }
    }

    /// <summary>Takes the portraits in <paramref name="sahne"/> at once unless they were taken already or nothing can
    /// render.</summary>
    public static void Cek(Scene sahne)
    {
        if (Gerekli(sahne)) Fotografla(Studyo(sahne));
    }

    /// <summary>Puts the studio up in <paramref name="sahne"/> (unless the portraits were taken already or nothing can
    /// render) and takes the portraits in the runtime's second frame: the start screen shows none of them, and taking
    /// them is a good part of the wait for the first frame. No screen that shows them is drawn before then.</summary>
    public static void IkinciKarede(Scene sahne)
    {
        if (!Gerekli(sahne)) return;
        var studyo = Studyo(sahne);
        studyo.Kok.AddComponent<PortreZamani>().studyo = studyo;
    }

    static bool Gerekli(Scene sahne)
    {
        ArgumentNullException.ThrowIfNull(sahne);
        return !SkinResimleri.Cekildi && RenderingServices.Of(sahne.Runtime).CanRender;
    }

    static PortreStudyosu Studyo(Scene sahne) => PortreStudyosu.Kur(sahne, "SkinStudyosu", StudyoYeri, SkinResimleri.Boyut, Fon);

    /// <summary>A studio kept asleep in <paramref name="sahne"/> for portraits taken during play: one larger than the
    /// tiles show (the level-end bar's) and all of them again for a resized window. It is put up while the scene is
    /// built, as a studio put up during a frame would wake its parts before they are set; null where nothing renders.</summary>
    public static PortreStudyosu? TekStudyo(Scene sahne)
    {
        ArgumentNullException.ThrowIfNull(sahne);
        if (!RenderingServices.Of(sahne.Runtime).CanRender) return null;
        var studyo = PortreStudyosu.Kur(sahne, "TekPortreStudyosu", StudyoYeri + new Vector3(50f, 0f, 0f), SkinResimleri.Kenar, Fon);
        studyo.Kok.SetActive(false);
        return studyo;
    }

    /// <summary>Photographs <paramref name="skin"/> in <paramref name="studyo"/> (from <see cref="TekStudyo"/>) into
    /// <paramref name="resim"/> and its outline <paramref name="siluet"/>, two square pictures of one size.</summary>
    public static void TekCek(PortreStudyosu studyo, Skinler skin, Texture2D resim, Texture2D siluet)
    {
        ArgumentNullException.ThrowIfNull(studyo);
        var cizim = RenderingServices.Of(studyo.Kamera.Runtime);
        if (studyo.Kamera.TargetTexture is not { } hedef || hedef.Width != resim.Width || hedef.Height != resim.Height)
            studyo.Kamera.TargetTexture = new RenderTexture(resim.Width, resim.Height, "TekPortreStudyosu");
        var onceki = cizim.ActiveTarget;
        studyo.Kok.SetActive(true);
        cizim.ActiveTarget = studyo.Kamera.TargetTexture;
        try
        {
            studyo.Skin.SkinDegis(skin);
            studyo.Kamera.Render();
            SkinResimleri.Doldur(resim, siluet, Fon);
        }
        finally
        {
            cizim.ActiveTarget = onceki;
            studyo.Kok.SetActive(false);
        }
    }

    /// <summary>Photographs every skin in <paramref name="studyo"/>, then takes the studio away unless
    /// <paramref name="kaldir"/> is false.</summary>
    internal static void Fotografla(PortreStudyosu studyo, bool kaldir = true)
    {
        var runtime = studyo.Kamera.Runtime;
        var cizim = RenderingServices.Of(runtime);
        long basla = Stopwatch.GetTimestamp();
        int kenar = SkinResimleri.Boyut;
        if (studyo.Kamera.TargetTexture is not { } hedef || hedef.Width != kenar || hedef.Height != kenar)
            studyo.Kamera.TargetTexture = new RenderTexture(kenar, kenar, "SkinStudyosu");
        var onceki = cizim.ActiveTarget;
        cizim.ActiveTarget = studyo.Kamera.TargetTexture;
        try
        {
            for (int i = 0; i < SkinIsimleri.Adet; i++)
            {
                var skin = (Skinler)i;
                studyo.Skin.SkinDegis(skin);
                studyo.Kamera.Render();
                SkinResimleri.Doldur(skin, Fon);
            }
        }
        finally
        {
            cizim.ActiveTarget = onceki;
            if (kaldir) Component.Destroy(studyo.Kok);
        }
        SkinResimleri.Cekildi = true;
        runtime.Log(string.Create(CultureInfo.InvariantCulture,
            $"skin portraits: {SkinIsimleri.Adet} of {kenar} px taken in {Stopwatch.GetElapsedTime(basla).TotalMilliseconds:F0} ms"));
    }
}
