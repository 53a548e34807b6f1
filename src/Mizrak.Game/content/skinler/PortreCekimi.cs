using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Mizrak.Engine;
using Mizrak.Engine.Rendering;

namespace Mizrak.Game.Content.SkinSablonlari;

/// <summary>
/// Takes the skin portraits of <see cref="SkinResimleri"/>: once per process, while the first scene that can render
/// is being built, so they are there before its first frame is drawn. A studio is put up far below the arena (out of
/// reach of the game's camera, whose own camera sees nothing of the level), the model is photographed in every skin,
/// and the studio is destroyed at the end of that frame. Without a renderer (a headless run) nothing is built and the
/// pictures stay transparent.
/// </summary>
public static class PortreCekimi
{
    /// <summary>Far below the arena, beyond the game camera's reach.</summary>
    static readonly Vector3 StudyoYeri = new(0f, -5000f, 0f);

    /// <summary>The background, a colour no part of a skin has: it is keyed out of the portraits.</summary>
    internal static readonly Color Fon = new(1f, 0f, 1f);

    /// <summary>Takes the portraits in <paramref name="sahne"/> unless they were taken already or nothing can render.</summary>
    public static void Cek(Scene sahne)
    {
        ArgumentNullException.ThrowIfNull(sahne);
        if (SkinResimleri.Cekildi) return;
        var runtime = sahne.Runtime;
        var cizim = RenderingServices.Of(runtime);
        if (!cizim.CanRender) return;

        long basla = Stopwatch.GetTimestamp();
        var studyo = PortreStudyosu.Kur(sahne, "SkinStudyosu", StudyoYeri, SkinResimleri.Kenar, Fon);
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
