using System.Numerics;
using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// A GL program that paints each vertex's colour and samples no texture. The window library's own program multiplies
/// every fragment by a texture (a white one for untextured shapes); under software GL that sample is a large share of
/// the cost of each pixel, and the sky and the lit meshes fill most of the picture. Its inputs sit at the window
/// library's attribute locations, so the same program also draws the library's own batch.
/// </summary>
internal sealed class FlatColorShader : IDisposable
{
    /// <summary>Where the program reads a vertex's position and its colour (the window library's defaults).</summary>
    public const uint PositionLocation = 0, ColorLocation = 3;

    const string Vertex = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 3) in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    readonly Shader shader;
    readonly int mvp;

    /// <summary>Needs an open window (the program lives on the GPU).</summary>
    public FlatColorShader()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        mvp = Raylib.GetShaderLocation(shader, "mvp");
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() || mvp < 0)
            throw new InvalidOperationException("The GPU could not build the flat colour program.");
    }

    /// <summary>Makes the window library's batch draw with this program until <see cref="EndBatch"/>.</summary>
    public void BeginBatch() => Raylib.BeginShaderMode(shader);

    /// <summary>Goes back to the window library's own program (sends what was batched first).</summary>
    public static void EndBatch() => Raylib.EndShaderMode();

    /// <summary>Binds the program for a draw of our own, with <paramref name="transform"/> taking vertices to clip
    /// space (row-vector convention, as the window library's matrices).</summary>
    public void Use(in Matrix4x4 transform)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvp, transform);
    }

    public void Dispose() => Raylib.UnloadShader(shader);
}
