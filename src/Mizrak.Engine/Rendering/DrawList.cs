using System.Numerics;

namespace Mizrak.Engine.Rendering;

/// <summary>One mesh to draw: a shared primitive at a world pose, in one flat colour.</summary>
public struct MeshDrawItem
{
    /// <summary>Which primitive.</summary>
    public MeshKind Mesh;
    /// <summary>Local-to-world matrix (row vectors, left-handed world).</summary>
    public Matrix4x4 World;
    /// <summary>Material colour.</summary>
    public Color Color;
}

/// <summary>The picture a particle is drawn as, filling its square.</summary>
public enum ParticleSprite
{
    /// <summary>A round dot whose alpha falls off smoothly towards its rim.</summary>
    SoftDot,
    /// <summary>A filled square.</summary>
    Square,
    /// <summary>A five-pointed star.</summary>
    Star,
}

/// <summary>One particle to draw: a square facing the camera, centred on a world point.</summary>
public struct ParticleDrawItem
{
    /// <summary>Centre in world space.</summary>
    public Vector3 Position;
    /// <summary>Width and height of the square in world units.</summary>
    public float Size;
    /// <summary>Colour, alpha included (already faded over the particle's life).</summary>
    public Color Color;
    /// <summary>Turn of the picture about the view direction in degrees, counter-clockwise on screen.</summary>
    public float Rotation;
    /// <summary>The picture.</summary>
    public ParticleSprite Sprite;
}

/// <summary>What the camera sees from: pose and lens, in the left-handed world.</summary>
public struct CameraView
{
    /// <summary>World position.</summary>
    public Vector3 Position;
    /// <summary>World rotation (forward is +z).</summary>
    public Quaternion Rotation;
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView;
    /// <summary>Near and far clip distances.</summary>
    public float Near, Far;
    /// <summary>Sky colour at the top and at the horizon of the background.</summary>
    public Color SkyTop, SkyBottom;
    /// <summary>The part of the target the picture fills, in fractions (origin bottom left); the default, all zero,
    /// is read as the whole.</summary>
    public UI.Rect Viewport;
    /// <summary>Shift of the lens in halves of the picture's width and height (see <see cref="Camera.LensShift"/>).</summary>
    public Vector2 LensShift;
}

/// <summary>How a UI item is drawn.</summary>
public enum UiDrawKind
{
    /// <summary>A filled rectangle, optionally with rounded corners, or a sprite stretched over it.</summary>
    Image,
    /// <summary>Text inside a rectangle.</summary>
    Text,
}

/// <summary>Horizontal and vertical placement of text in its rectangle.</summary>
public enum TextAlignment
{
    /// <summary>Centred both ways.</summary>
    Center,
    /// <summary>Left edge, centred vertically.</summary>
    Left,
    /// <summary>Right edge, centred vertically.</summary>
    Right,
}

/// <summary>One UI item in screen pixels (origin bottom left, y up), in drawing order.</summary>
public struct UiDrawItem
{
    /// <summary>Image or text.</summary>
    public UiDrawKind Kind;
    /// <summary>Centre of the rectangle in screen pixels.</summary>
    public Vector2 Center;
    /// <summary>Size of the rectangle in screen pixels (after scale).</summary>
    public Vector2 Size;
    /// <summary>Rotation about the centre in degrees, counter-clockwise on screen.</summary>
    public float Rotation;
    /// <summary>Tint (image) or text colour, alpha included.</summary>
    public Color Color;
    /// <summary>The sprite of an image, or null for a plain rectangle.</summary>
    public Sprite? Sprite;
    /// <summary>Corner radius of a plain rectangle in screen pixels.</summary>
    public float CornerRadius;
    /// <summary>Fraction of the image shown, from the left (horizontal fill) or the bottom (vertical fill).</summary>
    public float Fill;
    /// <summary>True when <see cref="Fill"/> grows upward rather than rightward.</summary>
    public bool FillVertical;
    /// <summary>The text of a text item.</summary>
    public string? Text;
    /// <summary>Font size of a text item in screen pixels.</summary>
    public float FontSize;
    /// <summary>Placement of a text item.</summary>
    public TextAlignment Alignment;
    /// <summary>Outline colour of text (alpha 0: none).</summary>
    public Color OutlineColor;
    /// <summary>Outline width of text in screen pixels.</summary>
    public float OutlineWidth;
    /// <summary>True when the item is drawn only inside <see cref="Clip"/> (a mask above it).</summary>
    public bool Clipped;
    /// <summary>The screen box the item is cut to when <see cref="Clipped"/>, in screen pixels (origin bottom left).</summary>
    public UI.Rect Clip;
}

/// <summary>Everything one frame shows: the camera, the meshes, the particles and the UI in drawing order. The runtime
/// fills it after LateUpdate; the desktop only draws it.</summary>
public sealed class DrawList
{
    /// <summary>The camera to draw the meshes from; none when the scene has no camera.</summary>
    public CameraView? Camera;

    /// <summary>Meshes of the frame.</summary>
    public readonly List<MeshDrawItem> Meshes = new(512);

    /// <summary>Particles of the frame, drawn after the meshes and before the UI; in no particular depth order.</summary>
    public readonly List<ParticleDrawItem> Particles = new(1024);

    /// <summary>UI items of the frame, back to front.</summary>
    public readonly List<UiDrawItem> Ui = new(512);

    /// <summary>Empties the list for the next frame (keeps its capacity).</summary>
    public void Clear()
    {
        Camera = null;
        Meshes.Clear();
        Particles.Clear();
        Ui.Clear();
    }
}
