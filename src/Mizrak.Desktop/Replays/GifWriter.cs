namespace Mizrak.Desktop.Replays;

/// <summary>
/// Writes an animated GIF: a fixed palette of 252 colours (6 levels of red, 7 of green, 6 of blue, which keeps the
/// game's flat colours close), each frame LZW-compressed, looping for ever. Frames are given as RGBA pixels. A pixel
/// whose colour is the one the frame before left there is written as the transparent colour over that frame, which
/// turns a still part of the picture (the HUD, the ground under a steady camera) into one long run.
/// </summary>
internal sealed class GifWriter
{
    const int Reds = 6, Greens = 7, Blues = 6, MaxCode = 4095;
    const byte Unchanged = Reds * Greens * Blues;
    readonly Stream output;
    readonly int width, height;
    readonly byte[] indices, shown;
    bool first = true;
    readonly Dictionary<int, int> table = new(4096);
    readonly byte[] block = new byte[255];
    int blockLength, bitBuffer, bitCount;

    public GifWriter(Stream output, int width, int height)
    {
        if (width is < 1 or > 65535 || height is < 1 or > 65535) throw new ArgumentOutOfRangeException(nameof(width), "A GIF is 1 to 65535 pixels a side.");
        (this.output, this.width, this.height) = (output, width, height);
        indices = new byte[width * height];
        shown = new byte[width * height];
        output.Write("GIF89a"u8);
        WriteShort(width);
        WriteShort(height);
        output.WriteByte(0xF7); // a global table of 256 colours, 8 bits each
        output.WriteByte(0);
        output.WriteByte(0);
        for (int i = 0; i < 256; i++)
        {
            int r = i / (Greens * Blues), g = i / Blues % Greens, b = i % Blues;
            bool used = i < Reds * Greens * Blues;
            output.WriteByte(used ? (byte)(r * 255 / (Reds - 1)) : (byte)0);
            output.WriteByte(used ? (byte)(g * 255 / (Greens - 1)) : (byte)0);
            output.WriteByte(used ? (byte)(b * 255 / (Blues - 1)) : (byte)0);
        }
        // Loop for ever.
        output.Write([0x21, 0xFF, 0x0B]);
        output.Write("NETSCAPE2.0"u8);
        output.Write([0x03, 0x01, 0x00, 0x00, 0x00]);
    }

    /// <summary>Adds a frame shown for <paramref name="hundredths"/> of a second; <paramref name="rgba"/> holds
    /// width x height pixels, top row first, 4 bytes each.</summary>
    public void Add(ReadOnlySpan<byte> rgba, int hundredths)
    {
        if (rgba.Length < indices.Length * 4) throw new ArgumentException("The frame holds fewer pixels than the picture.", nameof(rgba));
        for (int i = 0; i < indices.Length; i++)
        {
            int r = rgba[i * 4] * Reds / 256, g = rgba[i * 4 + 1] * Greens / 256, b = rgba[i * 4 + 2] * Blues / 256;
            byte colour = (byte)((r * Greens + g) * Blues + b);
            indices[i] = !first && shown[i] == colour ? Unchanged : colour;
            shown[i] = colour;
        }
        // Each frame stays under the next (disposal 1), so the transparent colour shows what was there.
        output.Write([0x21, 0xF9, 0x04, first ? (byte)0x04 : (byte)0x05]);
        WriteShort(hundredths);
        output.Write([Unchanged, 0x00]);
        first = false;
        output.WriteByte(0x2C);
        WriteShort(0);
        WriteShort(0);
        WriteShort(width);
        WriteShort(height);
        output.WriteByte(0);
        Compress();
    }

    /// <summary>Ends the file.</summary>
    public void Finish()
    {
        output.WriteByte(0x3B);
        output.Flush();
    }

    // LZW as GIF has it: codes of 9 to 12 bits, least significant bit first, in blocks of up to 255 bytes.
    void Compress()
    {
        const int minimum = 8, clear = 1 << minimum, end = clear + 1;
        output.WriteByte(minimum);
        int size = minimum + 1, next = end + 1;
        table.Clear();
        Emit(clear, size);
        int prefix = indices[0];
        for (int i = 1; i < indices.Length; i++)
        {
            int c = indices[i];
            int key = (prefix << 8) | c;
            if (table.TryGetValue(key, out int code))
            {
                prefix = code;
                continue;
            }
            Emit(prefix, size);
            if (next <= MaxCode)
            {
                table[key] = next++;
                if (next > (1 << size) && size < 12) size++;
            }
            else
            {
                Emit(clear, size);
                table.Clear();
                size = minimum + 1;
                next = end + 1;
            }
            prefix = c;
        }
        Emit(prefix, size);
        Emit(end, size);
        if (bitCount > 0) Put((byte)bitBuffer);
        (bitBuffer, bitCount) = (0, 0);
        if (blockLength > 0) Flush();
        output.WriteByte(0);
    }

    void Emit(int code, int size)
    {
        bitBuffer |= code << bitCount;
        bitCount += size;
        while (bitCount >= 8)
        {
            Put((byte)bitBuffer);
            bitBuffer >>= 8;
            bitCount -= 8;
        }
    }

    void Put(byte b)
    {
        block[blockLength++] = b;
        if (blockLength == block.Length) Flush();
    }

    void Flush()
    {
        output.WriteByte((byte)blockLength);
        output.Write(block, 0, blockLength);
        blockLength = 0;
    }

    void WriteShort(int value)
    {
        output.WriteByte((byte)value);
        output.WriteByte((byte)(value >> 8));
    }
}
