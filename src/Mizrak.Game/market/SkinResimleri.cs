using Mizrak.Engine.Rendering;

namespace Mizrak.Game;

/// <summary>
/// The picture of every skin: the character model wearing it, photographed into a texture. Each skin's sprite exists
/// from the first request on, so screens can be built with it at once; its pixels are filled when the portraits are
/// taken, once per process (a level reload keeps them), and stay transparent where nothing renders (a headless run).
/// </summary>
public static class SkinResimleri
{
    /// <summary>The side of a portrait in pixels.</summary>
    public const int Kenar = 128;

    static readonly Sprite?[] resimler = new Sprite?[Enum.GetValues<Skinler>().Length];

    /// <summary>The sprite of <paramref name="skin"/>'s portrait (the same instance for the whole process).</summary>
    public static Sprite Resim(Skinler skin)
    {
        int i = (int)skin;
        if ((uint)i >= (uint)resimler.Length) throw new ArgumentOutOfRangeException(nameof(skin), skin, "not a skin");
        return resimler[i] ??= new Sprite(new Texture2D(Kenar, Kenar, "skin-" + skin));
    }
}
