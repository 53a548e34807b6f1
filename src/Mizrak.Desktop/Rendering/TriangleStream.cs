using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mizrak.Desktop.Rendering;

/// <summary>A corner of a lit triangle as the GPU reads it: the position and the face's colour as bytes.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
internal struct LitCorner
{
    public Vector3 Position;
    public uint Rgba; // red in the lowest byte, as GL reads four unsigned bytes

    public const int Size = 16;
}

/// <summary>
/// Flat-coloured triangles gathered on the CPU and sent in one GL draw call from a vertex buffer of our own: the
/// window library's immediate mode costs a native call per vertex and per colour, and uploads texture coordinates
/// and normals the flat look never reads. The buffer grows when a frame needs more room and is kept afterwards.
/// </summary>
internal sealed class TriangleStream : IDisposable
{
    LitCorner[] corners;
    int count;
    uint vao, vbo;
    int gpuCapacity;

    /// <param name="capacity">Corners to make room for at once, enough for a busy frame so that steady play never
    /// grows the buffer.</param>
    public TriangleStream(int capacity) => corners = new LitCorner[Math.Max(capacity, 3)];

    /// <summary>Corners gathered since the last <see cref="Draw"/>: three per triangle.</summary>
    public int Count => count;

    public void Clear() => count = 0;

    /// <summary>Adds a triangle of one colour, wound counter-clockwise as the eye sees its front.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, uint rgba)
    {
        if (count + 3 > corners.Length) Array.Resize(ref corners, corners.Length * 2);
        corners[count] = new LitCorner { Position = a, Rgba = rgba };
        corners[count + 1] = new LitCorner { Position = b, Rgba = rgba };
        corners[count + 2] = new LitCorner { Position = c, Rgba = rgba };
        count += 3;
    }

    /// <summary>Adds one corner of its own colour; every three corners make a triangle.</summary>
    public void Corner(Vector3 position, uint rgba)
    {
        if (count == corners.Length) Array.Resize(ref corners, corners.Length * 2);
        corners[count++] = new LitCorner { Position = position, Rgba = rgba };
    }

    /// <summary>Draws the gathered triangles with <paramref name="shader"/> and empties the stream. The caller has
    /// sent the window library's batch and set the depth and blend state.</summary>
    public unsafe void Draw(FlatColorShader shader, in Matrix4x4 transform)
    {
        if (count == 0) return;
        EnsureBuffer();
        shader.Use(transform);
        Rlgl.EnableVertexArray(vao);
        fixed (LitCorner* data = corners) Rlgl.UpdateVertexBuffer(vbo, data, count * LitCorner.Size, 0);
        Rlgl.DrawVertexArray(0, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        count = 0;
    }

    unsafe void EnsureBuffer()
    {
        if (gpuCapacity >= count && vao != 0) return;
        Release();
        gpuCapacity = corners.Length;
        vao = Rlgl.LoadVertexArray();
        if (vao == 0) throw new InvalidOperationException("The GPU could not make a vertex array for the meshes.");
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, gpuCapacity * LitCorner.Size, true);
        Rlgl.SetVertexAttribute(FlatColorShader.PositionLocation, 3, Rlgl.FLOAT, false, LitCorner.Size, 0);
        Rlgl.EnableVertexAttribute(FlatColorShader.PositionLocation);
        Rlgl.SetVertexAttribute(FlatColorShader.ColorLocation, 4, Rlgl.UNSIGNED_BYTE, true, LitCorner.Size, 12);
        Rlgl.EnableVertexAttribute(FlatColorShader.ColorLocation);
        Rlgl.DisableVertexArray();
    }

    void Release()
    {
        if (vbo != 0) Rlgl.UnloadVertexBuffer(vbo);
        if (vao != 0) Rlgl.UnloadVertexArray(vao);
        vbo = vao = 0;
        gpuCapacity = 0;
    }

    public void Dispose() => Release();
}
