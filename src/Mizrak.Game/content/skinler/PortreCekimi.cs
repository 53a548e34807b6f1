using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.Rendering;

namespace Mizrak.Game.Content.SkinSablonlari;

/// <summary>
/// Takes the skin portraits of <see cref="SkinResimleri"/>: once per process, in the first scene that can render. A
/// studio is put up far below the arena (out of reach of the game's camera, whose own camera sees nothing of the
/// level), the model is photographed in every skin, and the studio is destroyed at the end of that frame. Without a renderer (a headless run) nothing is built and the
/// pictures stay transparent.
/// </summary>
public static class PortreCekimi
{
    /// <summary>Far below the arena, beyond the game camera's reach.</summary>
    static readonly Vector3 StudyoYeri = new(0f, -5000f, 0f);

    /// <summary>The background, a colour no part of a skin has: it is keyed out of the portraits.</summary>
    internal static readonly Color Fon = new(1f, 0f, 1f);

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

    static PortreStudyosu Studyo(Scene sahne) => PortreStudyosu.Kur(sahne, "SkinStudyosu", StudyoYeri, SkinResimleri.Kenar, Fon);

    /// <summary>Photographs every skin in <paramref name="studyo"/>, then takes the studio away.</summary>
    internal static void Fotografla(PortreStudyosu studyo)
    {
        var runtime = studyo.Kamera.Runtime;
        var cizim = RenderingServices.Of(runtime);
        long basla = Stopwatch.GetTimestamp();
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
            Component.Destroy(studyo.Kok);
        }
        SkinResimleri.Cekildi = true;
        runtime.Log(string.Create(CultureInfo.InvariantCulture,
            $"skin portraits: {SkinIsimleri.Adet} taken in {Stopwatch.GetElapsedTime(basla).TotalMilliseconds:F0} ms"));
    }
}
