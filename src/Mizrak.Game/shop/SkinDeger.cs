using Mizrak.Engine.Rendering;
using Mizrak.Engine.SceneGraph;

namespace Mizrak.Game.Shop;

/// <summary>One skin's data: its name, the body colour worn with it and the accessories shown exactly while it is worn.</summary>
[Serializable]
public sealed class SkinDeger
{
    /// <summary>The skin's name; equals the text form of a <see cref="Skinler"/> value.</summary>
    public string isim = "";

    /// <summary>Body colour applied while the skin is worn.</summary>
    public Color renk = Color.White;

    /// <summary>Accessory objects that are active exactly while the skin is worn.</summary>
    public List<GameObject> skinObjeleri = new();
}
