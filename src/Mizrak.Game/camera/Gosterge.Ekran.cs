using System.Numerics;

namespace Mizrak.Game;

// Screen geometry of the arrow: what counts as on screen, the flip of a target behind the camera, and the clamp to
// the padded screen.
public sealed partial class Gosterge
{
    /// <summary>Strictly inside the screen less the border band on every side.</summary>
    bool EkranIcinde(Vector3 ekranNoktasi) =>
        borderSize < ekranNoktasi.X && ekranNoktasi.X < genislik - borderSize
        && borderSize < ekranNoktasi.Y && ekranNoktasi.Y < yukseklik - borderSize;

    static Vector3 Vector3Invert(Vector3 viewport_position) => new(1f - viewport_position.X, 1f - viewport_position.Y, 0f);

    static float Vector3Max(Vector3 vector) => MathF.Max(vector.X, vector.Y);

    static float Vector3Min(Vector3 vector) => MathF.Min(MathF.Min(vector.X, vector.Y), 0f);

    static float DirectionPreference(float lowerValue, float highestValue) => MathF.Max(MathF.Abs(lowerValue), MathF.Abs(highestValue));

    /// <summary>
    /// Pushes a flipped point onto an edge. When the largest coordinate dominates, every coordinate equal to it goes
    /// to 1 (the right or top edge). When the most negative one dominates, that coordinate goes to 0 (the left or
    /// bottom edge), so the arrow sits on the border nearest the target's side rather than inside the screen.
    /// </summary>
    static Vector3 Vector3FixEdge(Vector3 vector)
    {
        float hi = Vector3Max(vector);
        float lo = Vector3Min(vector);
        float pref = DirectionPreference(lo, hi);
        if (pref == hi)
        {
            if (vector.X == hi) vector.X = 1f;
            if (vector.Y == hi) vector.Y = 1f;
        }
        else
        {
            if (vector.X == lo) vector.X = 0f;
            if (vector.Y == lo) vector.Y = 0f;
        }
        return vector;
    }

    /// <summary>The anchored position (from the screen centre) of <paramref name="reference"/> clamped to the padded
    /// screen taken before the first frame; the centre is the current screen's.</summary>
    void KeepCameraInside(Vector3 reference)
    {
        var ekran = Runtime.Screen;
        gidilecekKonum = new Vector2(
            Math.Clamp(reference.X, padding, genislik - padding) - ekran.Width / 2,
            Math.Clamp(reference.Y, padding, yukseklik - padding) - ekran.Height / 2);
    }
}
