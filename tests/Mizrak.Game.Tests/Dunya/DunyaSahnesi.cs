using System.Numerics;
using Mizrak.Engine.Loop;
using Mizrak.Engine.SceneGraph;
using Mizrak.Engine.Storage;

namespace Mizrak.Game.Tests.Dunya;

/// <summary>The game scene of a returning player at a given level, with helpers to drive the camera by whole physics
/// steps.</summary>
internal static class DunyaSahnesi
{
    public static MemoryPreferenceStore Kayit(int level, bool titresim = true)
    {
        var kayit = new MemoryPreferenceStore();
        kayit.SetInt("Level", level);
        kayit.SetInt("Para", 0);
        kayit.SetInt("Titresim", titresim ? 0 : 1);
        return Market.MarketKaydi.Yaz(kayit);
    }

    public static OyunTestHost Oyun(int level = 3, bool titresim = true, int seed = 1) =>
        new OyunTestHost(Kayit(level, titresim), seed: seed).Baslat();

    /// <summary>Runs frames of exactly one physics step each.</summary>
    public static void Adim(this OyunTestHost oyun, int adet = 1)
    {
        for (int i = 0; i < adet; i++) oyun.Runtime.Frame(GameTime.FixedStep);
    }

    /// <summary>An empty object in the scene at <paramref name="konum"/>, for the camera to follow.</summary>
    public static Transform Nokta(this OyunTestHost oyun, string ad, Vector3 konum)
    {
        var obj = oyun.Runtime.Scene.CreateObject(ad);
        obj.Transform.Position = konum;
        return obj.Transform;
    }
}
