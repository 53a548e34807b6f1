using System.Numerics;

namespace Mizrak.Game.Camerawork;

// Screen geometry of the arrow: what counts as on screen, the flip of a target behind the camera, and the clamp to
// the padded screen.
public sealed partial class Gosterge
{
    /// <summary>Strictly inside the picture less the border band on every side. The picture is the screen, less the
    /// strip a bottom banner keeps (the camera's part of the screen): a bot under the banner is out of view.</summary>
    bool EkranIcinde(Vector3 ekranNoktasi)
    {
        var (x0, y0, x1, y1) = Resim();
        return x0 + borderSize < ekranNoktasi.X && ekranNoktasi.X < x1 - borderSize
            && y0 + borderSize < ekranNoktasi.Y && ekranNoktasi.Y < y1 - borderSize;
    }

    /// <summary>The picture's edges in screen pixels: the screen taken at the last scaling, less the strip at its
    /// bottom that the camera leaves to a banner.</summary>
    (float X0, float Y0, float X1, float Y1) Resim()
    {
        float alt = main.Rect.Y * yukseklik;
        return (0f, alt, genislik, yukseklik);
    }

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
    /// picture (the screen taken at the last scaling, above a bottom banner); the centre is the current screen's, so
    /// the arrows never sit on the banner.</summary>
    void KeepCameraInside(Vector3 reference)
    {
        var ekran = Runtime.Screen;
        var (x0, y0, x1, y1) = Resim();
        gidilecekKonum = new Vector2(
            Math.Clamp(reference.X, x0 + padding, x1 - padding) - ekran.Width / 2,
            Math.Clamp(reference.Y, y0 + padding, y1 - padding) - ekran.Height / 2);
    }
}
