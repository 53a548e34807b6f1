using System.Numerics;

namespace Mizrak.Game.Content;

/// <summary>The reference screen the UI is laid out on; the controller scales it to the real screen height.</summary>
public static class ArayuzOlculeri
{
    /// <summary>Reference screen: 1215 x 2160 pixels (portrait 9:16).</summary>
    public static readonly Vector2 Ekran = new(1215, 2160);
}
