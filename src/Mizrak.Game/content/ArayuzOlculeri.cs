using System.Numerics;
using Mizrak.Game.Game;

namespace Mizrak.Game.Content;

/// <summary>The reference screen the UI is laid out on; the controller scales it to the real screen.</summary>
public static class ArayuzOlculeri
{
    /// <summary>Reference screen: 1215 x 2160 pixels (portrait 9:16).</summary>
    public static readonly Vector2 Ekran = new(OyunKontrol.genislik, OyunKontrol.yukseklik);

    /// <summary>A cover centred on the screen that is larger than any window shows of the reference screen, very wide
    /// or very tall.</summary>
    public static readonly Vector2 Ortu = new(8000, 8000);
}
