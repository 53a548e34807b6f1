using System.Numerics;
using Mizrak.Engine.Rendering;
using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// Draws the UI items in order over the 3D picture: plain rectangles (rounded when they have a corner radius),
/// sprites, both cut by their fill, and text. A rotated item is drawn about its centre through the transform stack,
/// which the window library applies to vertices on the CPU, so rotation costs no extra draw call. Items under a mask
/// are cut by the GPU's scissor box, which changes only where the clip does (each change flushes a batch).
/// </summary>
internal sealed class UiPainter
{
    readonly TextPainter text;
    readonly TextureCache textures;

    public UiPainter(TextPainter text, TextureCache textures)
    {
        this.text = text;
        this.textures = textures;
    }

    public void Draw(List<UiDrawItem> items, int screenHeight)
    {
        bool scissor = false;
        Engine.UI.Rect box = default;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!(item.Size.X > 0) || !(item.Size.Y > 0)) continue;
            if (item.Clipped != scissor || (scissor && item.Clip != box))
            {
                if (scissor) Raylib.EndScissorMode();
                scissor = item.Clipped;
                box = item.Clip;
                if (scissor) BeginScissor(box, screenHeight);
            }
            var center = Coordinates.EngineToWindow(item.Center, screenHeight);
            bool rotated = item.Rotation != 0f;
            if (rotated)
            {
                Rlgl.PushMatrix();
                Rlgl.Translatef(center.X, center.Y, 0);
                Rlgl.Rotatef(Coordinates.EngineToWindowRotation(item.Rotation), 0, 0, 1);
                center = Vector2.Zero;
            }
            if (item.Kind == UiDrawKind.Text) text.Draw(item, center);
            else DrawImage(item, center);
            if (rotated) Rlgl.PopMatrix();
        }
        if (scissor) Raylib.EndScissorMode();
    }

    /// <summary>Scissors to <paramref name="box"/> (engine pixels, y up), widened to whole pixels.</summary>
    static void BeginScissor(Engine.UI.Rect box, int screenHeight)
    {
        int left = (int)MathF.Floor(box.X), right = (int)MathF.Ceiling(box.Max.X);
        int bottom = (int)MathF.Floor(box.Y), top = (int)MathF.Ceiling(box.Max.Y);
        Raylib.BeginScissorMode(left, screenHeight - top, right - left, top - bottom);
    }

    void DrawImage(in UiDrawItem item, Vector2 center)
    {
        float fill = Math.Clamp(item.Fill, 0f, 1f);
        if (fill <= 0f || item.Color.A <= 0f) return;
        float w = item.Size.X, h = item.Size.Y;
        // Window y grows downward: the bottom of the rectangle is at centre + h/2.
        var shown = item.FillVertical
            ? new Rectangle(center.X - w / 2f, center.Y + h / 2f - h * fill, w, h * fill)
            : new Rectangle(center.X - w / 2f, center.Y - h / 2f, w * fill, h);
        var tint = RaylibColors.From(item.Color);

        if (item.Sprite != null)
        {
            var texture = item.Sprite.Texture;
            var source = item.FillVertical
                ? Coordinates.TextureSource(texture.Width, texture.Height, 1f, fill)
                : Coordinates.TextureSource(texture.Width, texture.Height, fill, 1f);
            Raylib.DrawTexturePro(textures.Get(texture), source, shown, Vector2.Zero, 0f, tint);
        }
        else if (item.CornerRadius > 0f)
        {
            float roundness = MathF.Min(1f, 2f * item.CornerRadius / MathF.Min(shown.Width, shown.Height));
            Raylib.DrawRectangleRounded(shown, roundness, 0, tint);
        }
        else Raylib.DrawRectangleRec(shown, tint);
    }
}
