using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Characters;

/// <summary>Finds the main camera: the camera on the scene's root object tagged "MainCamera".</summary>
public static class AnaKamera
{
    /// <summary>The tag of the main camera's object.</summary>
    public const string Etiket = "MainCamera";

    /// <summary>The main camera of <paramref name="sahne"/>, or null when it has none.</summary>
    public static Camera? Bul(Scene sahne)
    {
        var kokler = sahne.Roots;
        for (int i = 0; i < kokler.Count; i++)
            if (kokler[i].CompareTag(Etiket) && kokler[i].GetComponent<Camera>() is { } kamera) return kamera;
        return null;
    }
}
