using Raylib_cs;
using EngineTexture = Mizrak.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Mizrak.Desktop.Rendering;

/// <summary>
/// GPU copies of the engine's textures, keyed by the texture object: uploaded on first use, uploaded again when the
/// texture's version changes (made again when its size did), and released when it has not been drawn for a while (so textures the game drops do
/// not pile up on the GPU).
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames without a draw after which a texture's GPU copy is released.</summary>
    const int UnusedFrames = 600;

    struct Entry
    {
        public GpuTexture Gpu;
        public int Version;
        public long LastUsed;
    }

    // Entries are values, so a texture seen for the first time during play costs no allocation (the room is made
    // ahead for more textures than a screen shows).
    readonly Dictionary<EngineTexture, Entry> entries = new(64, ReferenceEqualityComparer.Instance);
    readonly List<EngineTexture> stale = new();
    long frame;

    public int Count => entries.Count;

    /// <summary>The GPU copy of <paramref name="texture"/>, current with its pixels.</summary>
    public GpuTexture Get(EngineTexture texture)
    {
        if (!entries.TryGetValue(texture, out var entry))
            entry = new Entry { Gpu = Upload(texture), Version = texture.Version };
        else if (entry.Version != texture.Version)
        {
            if (entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height) Update(entry.Gpu, texture);
            else
            {
                // Resized: a GPU texture keeps its size, so it is made again.
                Raylib.UnloadTexture(entry.Gpu);
                entry.Gpu = Upload(texture);
            }
            entry.Version = texture.Version;
        }
        entry.LastUsed = frame;
        entries[texture] = entry;
        return entry.Gpu;
    }

    /// <summary>Ends a frame: releases the copies of textures that have not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % UnusedFrames != 0) return;
        foreach (var (texture, entry) in entries)
            if (frame - entry.LastUsed > UnusedFrames) stale.Add(texture);
        foreach (var texture in stale)
        {
            Raylib.UnloadTexture(entries[texture].Gpu);
            entries.Remove(texture);
        }
        stale.Clear();
    }

    static unsafe GpuTexture Upload(EngineTexture texture)
    {
        GpuTexture gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (gpu.Id == 0) throw new InvalidOperationException($"The texture '{texture.Name}' ({texture.Width}x{texture.Height}) could not be uploaded to the GPU.");
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    static unsafe void Update(GpuTexture gpu, EngineTexture texture)
    {
        fixed (byte* pixels = texture.Pixels) Raylib.UpdateTexture(gpu, pixels);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
    }
}
