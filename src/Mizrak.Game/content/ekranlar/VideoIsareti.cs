using System.Numerics;
using Mizrak.Engine.Rendering;
using Mizrak.Engine.UI;
using static Mizrak.Game.Content.ArayuzKurucu;

namespace Mizrak.Game.Content.Ekranlar;

/// <summary>The small video mark on the corner of a button whose reward comes after an ad.</summary>
public static class VideoIsareti
{
    /// <summary>Puts the mark on <paramref name="dugme"/>'s top right corner, <paramref name="olcek"/> times its usual
    /// size (small buttons take a smaller mark, so that it leaves their label free).</summary>
    public static void Ekle(RectTransform dugme, float olcek = 1f)
    {
        var isaret = Kutu("Video", dugme.Transform, new Vector2(1, 1), new Vector2(10, 10), new Vector2(96, 72), new Vector2(1, 1));
        isaret.Transform.LocalScale = new Vector3(olcek, olcek, 1f);
        Resim(isaret, Renkler.YaziKenar, 18);
        var ekran = Kutu("Ekran", isaret.Transform, new Vector2(0.5f, 0.5f), new Vector2(-8, 0), new Vector2(52, 40));
        Resim(ekran, Color.White, 8);
        var lens = Kutu("Lens", isaret.Transform, new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(18, 30), new Vector2(1, 0.5f));
        Resim(lens, Color.White, 4);
    }
}
