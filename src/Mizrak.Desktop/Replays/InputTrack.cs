using System.Buffers.Binary;
using System.Numerics;
using Mizrak.Engine.Input;

namespace Mizrak.Desktop.Replays;

/// <summary>
/// The input of a recorded level as the game read it, frame by frame, with what else came from outside that frame
/// (the screen size, the wall clock when the game follows it) and a short hash of the characters' state after its
/// physics, by which a playback finds the first frame that went another way. Each frame stores only what changed,
/// so that idle frames cost a few bytes; the buffer is made once, big enough for <see cref="MaxFrames"/> frames of
/// ordinary play, and recording never allocates.
/// </summary>
internal sealed class InputTrack
{
    /// <summary>The longest level kept: 30 minutes at 60 frames a second. A longer one is not recorded.</summary>
    public const int MaxFrames = 30 * 60 * 60;

    /// <summary>The most bytes a track holds; a level whose input does not fit (a pointer moving in every frame for
    /// most of half an hour) is not recorded.</summary>
    public const int MaxBytes = 4 << 20;

    const byte Held = 0x01, Moved = 0x02, KeysDown = 0x04, KeysHeld = 0x08, Axes = 0x10, Buttons = 0x20, Unfocused = 0x40, Extra = 0x80;
    const byte Typed = 0x01, Resized = 0x02;
    // 1/60 s in ticks: the wall clock is stored as its difference from a frame of that length.
    const long FrameTicks = TimeSpan.TicksPerSecond / 60;
    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    byte[] bytes;
    int length, frames;
    // What the last frame written or read held, so that a frame stores (or gets) only its changes.
    Vector2 position;
    ulong heldKeys;
    float axisX, axisY;
    byte buttons;
    int width, height;
    long clock;

    /// <summary>A track to record into, for a screen of the given size and the wall clock at its start.</summary>
    public InputTrack(int width, int height, long clockTicks)
    {
        bytes = new byte[256 << 10];
        (this.width, this.height, clock) = (width, height, clockTicks);
    }

    /// <summary>A recorded track to play back.</summary>
    public InputTrack(byte[] recorded, int frameCount, int width, int height, long clockTicks)
    {
        bytes = recorded;
        length = recorded.Length;
        frames = frameCount;
        (this.width, this.height, clock) = (width, height, clockTicks);
    }

    /// <summary>Frames written (or held, for playback).</summary>
    public int Frames => frames;

    /// <summary>True once a frame did not fit: the track is no longer a whole recording.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>The bytes of the frames written.</summary>
    public ReadOnlySpan<byte> Written => bytes.AsSpan(0, length);

    /// <summary>Writes one frame: <paramref name="input"/> as the frame sees it, the screen, the wall clock (0 when
    /// the game follows game time) and the state hash.</summary>
    public void Append(InputState input, int screenWidth, int screenHeight, long clockTicks, ushort hash)
    {
        if (Overflowed) return;
        // The most one frame can take: flags, point, two key masks, axes, buttons, extra flags, size, clock, hash,
        // and a typed text of its own length.
        int worst = 1 + 8 + 16 + 8 + 1 + 1 + 8 + 10 + 2 + 5 + input.TypedText.Length * 2;
        if (frames >= MaxFrames || !Reserve(worst)) { Overflowed = true; return; }
        int flagsAt = length++;
        byte flags = 0, extra = 0;
        if (input.PointerHeld) flags |= Held;
        if (input.PointerPosition != position)
        {
            flags |= Moved;
            position = input.PointerPosition;
            WriteSingle(position.X);
            WriteSingle(position.Y);
        }
        ulong down = 0, held = 0;
        for (int k = 1; k < KeyCount; k++)
        {
            if (input.GetKeyDown((Key)k)) down |= 1UL << k;
            if (input.GetKey((Key)k)) held |= 1UL << k;
        }
        if (down != 0) { flags |= KeysDown; WriteUInt64(down); }
        if (held != heldKeys) { flags |= KeysHeld; heldKeys = held; WriteUInt64(held); }
        float x = input.GetAxis(GamepadAxis.LeftStickX), y = input.GetAxis(GamepadAxis.LeftStickY);
        if (x != axisX || y != axisY)
        {
            flags |= Axes;
            (axisX, axisY) = (x, y);
            WriteSingle(x);
            WriteSingle(y);
        }
        byte b = 0;
        for (int i = 0; i < ButtonCount; i++)
            if (input.GetButton((GamepadButton)i)) b |= (byte)(1 << i);
        if (b != buttons) { flags |= Buttons; buttons = b; bytes[length++] = b; }
        if (!input.Focused) flags |= Unfocused;
        if (input.TypedText.Length > 0) extra |= Typed;
        if (screenWidth != width || screenHeight != height) extra |= Resized;
        if (extra != 0)
        {
            flags |= Extra;
            bytes[length++] = extra;
            if ((extra & Typed) != 0)
            {
                WriteVarint((ulong)input.TypedText.Length);
                foreach (char c in input.TypedText)
                {
                    BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(length), c);
                    length += 2;
                }
            }
            if ((extra & Resized) != 0)
            {
                (width, height) = (screenWidth, screenHeight);
                WriteVarint((ulong)width);
                WriteVarint((ulong)height);
            }
        }
        bytes[flagsAt] = flags;
        WriteVarint(ZigZag(clockTicks == 0 ? 0 : clockTicks - clock - FrameTicks));
        if (clockTicks != 0) clock = clockTicks;
        BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(length), hash);
        length += 2;
        frames++;
    }

    /// <summary>Reports the next recorded frame to <paramref name="input"/>, as a host reports what happened before
    /// a frame, and gives the screen size, the wall clock (0 when the recording followed game time) and the hash.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes end inside a frame or hold a value no recording writes.</exception>
    public (int Width, int Height, long ClockTicks, ushort Hash) GiveNext(InputState input)
    {
        byte flags = Byte();
        if ((flags & Moved) != 0) position = new Vector2(Single(), Single());
        input.MovePointer(position);
        if ((flags & Held) != 0) input.PressPointer(position);
        else input.ReleasePointer(position);
        ulong down = (flags & KeysDown) != 0 ? UInt64() : 0;
        if ((flags & KeysHeld) != 0) heldKeys = UInt64();
        if (((down | heldKeys) >> KeyCount) != 0 || ((down | heldKeys) & 1) != 0) throw new InvalidDataException("a key that does not exist");
        for (int k = 1; k < KeyCount; k++)
        {
            if ((down & (1UL << k)) != 0) input.PressKey((Key)k);
            input.SetKeyHeld((Key)k, (heldKeys & (1UL << k)) != 0);
        }
        if ((flags & Axes) != 0) (axisX, axisY) = (Single(), Single());
        input.SetAxis(GamepadAxis.LeftStickX, axisX);
        input.SetAxis(GamepadAxis.LeftStickY, axisY);
        if ((flags & Buttons) != 0) buttons = Byte();
        for (int i = 0; i < ButtonCount; i++) input.SetButtonHeld((GamepadButton)i, (buttons & (1 << i)) != 0);
        input.SetFocused((flags & Unfocused) == 0);
        if ((flags & Extra) != 0)
        {
            byte extra = Byte();
            if ((extra & ~(Typed | Resized)) != 0) throw new InvalidDataException("an unknown kind of frame");
            if ((extra & Typed) != 0)
            {
                ulong n = Varint();
                if (n == 0 || n > 1024) throw new InvalidDataException("a typed text of impossible length");
                for (ulong i = 0; i < n; i++) input.TypeCharacter((char)(Byte() | (Byte() << 8)));
            }
            if ((extra & Resized) != 0)
            {
                ulong w = Varint(), h = Varint();
                if (w is 0 or > 100_000 || h is 0 or > 100_000) throw new InvalidDataException("an impossible screen size");
                (width, height) = ((int)w, (int)h);
            }
        }
        long delta = UnZigZag(Varint());
        long ticks = 0;
        if (clock != 0)
        {
            clock += delta + FrameTicks;
            ticks = clock;
        }
        ushort hash = (ushort)(Byte() | (Byte() << 8));
        return (width, height, ticks, hash);
    }

    /// <summary>True when every byte has been read.</summary>
    public bool AtEnd => read == length;

    int read;

    bool Reserve(int count)
    {
        if (length + count <= bytes.Length) return true;
        if (bytes.Length >= MaxBytes) return false;
        // Only a long level grows the buffer, a few times over its life.
        Array.Resize(ref bytes, Math.Min(MaxBytes, Math.Max(bytes.Length * 2, length + count)));
        return length + count <= bytes.Length;
    }

    void WriteSingle(float value)
    {
        BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(length), value);
        length += 4;
    }

    void WriteUInt64(ulong value)
    {
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(length), value);
        length += 8;
    }

    void WriteVarint(ulong value)
    {
        while (value >= 0x80)
        {
            bytes[length++] = (byte)(value | 0x80);
            value >>= 7;
        }
        bytes[length++] = (byte)value;
    }

    static ulong ZigZag(long value) => (ulong)((value << 1) ^ (value >> 63));

    static long UnZigZag(ulong value) => (long)(value >> 1) ^ -(long)(value & 1);

    byte Byte() => read < length ? bytes[read++] : throw new InvalidDataException("the frames end inside a frame");

    float Single()
    {
        if (length - read < 4) throw new InvalidDataException("the frames end inside a frame");
        float v = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(read));
        read += 4;
        if (!float.IsFinite(v)) throw new InvalidDataException("a position that is not a number");
        return v;
    }

    ulong UInt64()
    {
        if (length - read < 8) throw new InvalidDataException("the frames end inside a frame");
        ulong v = BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(read));
        read += 8;
        return v;
    }

    ulong Varint()
    {
        ulong value = 0;
        for (int shift = 0; shift < 64; shift += 7)
        {
            byte b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return value;
        }
        throw new InvalidDataException("a number too long");
    }
}
