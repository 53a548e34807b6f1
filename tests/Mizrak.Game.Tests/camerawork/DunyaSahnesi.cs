using System.Numerics;
using Mizrak.Engine.SceneGraph;
using Mizrak.Game.Tests.Game;

namespace Mizrak.Game.Tests.Camerawork;

/// <summary>The game scene of a returning player at a given level, with helpers to drive the camera by whole physics
/// steps.</summary>
internal static class DunyaSahnesi
{
    public static OyunTestHost Oyun(int level = 3, bool titresim = true, int seed = 1) =>
        new OyunTestHost(BolumYasamiTests.Donen(level, titresim), seed: seed).Baslat();

    /// <summary>An empty object in the scene at <paramref name="konum"/>, for the camera to follow.</summary>
    public static Transform Nokta(this OyunTestHost oyun, string ad, Vector3 konum)
    {
        var obj = oyun.Runtime.Scene.CreateObject(ad);
        obj.Transform.Position = konum;
        return obj.Transform;
    }
}
