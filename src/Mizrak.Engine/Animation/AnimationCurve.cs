using System.Collections.ObjectModel;

namespace Mizrak.Engine.Animation;

/// <summary>
/// A scalar function of time defined by keys kept sorted by time.
/// </summary>
/// <remarks>
/// <para>Evaluation rules, for a time t:</para>
/// <list type="bullet">
/// <item>No keys: 0. Before the first key or after the last: that key's value (clamped).</item>
/// <item>Between keys k0 and k1 (dt = k1.Time − k0.Time, u = (t − k0.Time) / dt):</item>
/// <item>If k0.OutTangent or k1.InTangent is infinite, the segment is a step: k0.Value until k1.Time.</item>
/// <item>If neither k0's out side nor k1's in side is weighted: cubic Hermite through the two values with
/// slopes k0.OutTangent × dt and k1.InTangent × dt in u.</item>
/// <item>Otherwise: cubic Bezier in (time, value) with control points (t0, v0),
/// (t0 + w0·dt, v0 + k0.OutTangent·w0·dt), (t1 − w1·dt, v1 − k1.InTangent·w1·dt), (t1, v1), where w0 is
/// k0.OutWeight if that side is weighted and 1/3 otherwise, and w1 likewise for k1's in side; weights are
/// clamped to [0, 1]. The Bezier parameter whose time equals t is solved for, and its value returned.</item>
/// </list>
/// <para><see cref="Evaluate"/> does not allocate.</para>
/// </remarks>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> _keys;
    // Made when first asked for: clips copied with their objects copy every curve, and few views are ever read.
    private ReadOnlyCollection<Keyframe>? _keysView;

    /// <summary>Creates a curve from the given keys, in any order (see <see cref="AddKey(Keyframe)"/>).</summary>
    /// <param name="keys">Keys to add.</param>
    public AnimationCurve(params ReadOnlySpan<Keyframe> keys)
    {
        _keys = new List<Keyframe>(keys.Length);
        foreach (Keyframe key in keys)
            AddKey(key);
    }

    /// <summary>A copy of <paramref name="original"/>'s keys, already in order, in a list of exactly their number.</summary>
    internal AnimationCurve(AnimationCurve original) => _keys = [.. original._keys];

    /// <summary>The keys, sorted by time. A live read-only view.</summary>
    public IReadOnlyList<Keyframe> Keys => _keysView ??= _keys.AsReadOnly();

    /// <summary>Number of keys.</summary>
    public int Length => _keys.Count;

    /// <summary>The key at <paramref name="index"/> in time order.</summary>
    /// <param name="index">Index of the key, 0 ≤ index &lt; <see cref="Length"/>.</param>
    public Keyframe this[int index] => _keys[index];

    /// <summary>
    /// Inserts a key at its place in time order. A key already at exactly the same time is replaced,
    /// since two keys at one time leave the segment between them undefined.
    /// </summary>
    /// <param name="key">The key; its time must be finite.</param>
    /// <returns>Index of the key after insertion.</returns>
    /// <exception cref="ArgumentException">The key's time is NaN or infinite.</exception>
    public int AddKey(Keyframe key)
    {
        if (!float.IsFinite(key.Time))
            throw new ArgumentException($"Key time must be finite, was {key.Time}.", nameof(key));

        int index = FindFirstAtOrAfter(key.Time);
        if (index < _keys.Count && _keys[index].Time == key.Time)
            _keys[index] = key;
        else
            _keys.Insert(index, key);
        return index;
    }

    /// <summary>Adds a key with zero slopes (see <see cref="AddKey(Keyframe)"/>).</summary>
    /// <param name="time">Time of the key in seconds; must be finite.</param>
    /// <param name="value">Value at <paramref name="time"/>.</param>
    /// <returns>Index of the key after insertion.</returns>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>
    /// Replaces the key at <paramref name="index"/> with <paramref name="key"/>, which goes to its own place in time order
    /// (replacing a key already at exactly its time, as <see cref="AddKey(Keyframe)"/> does). Moving keys reshapes a curve
    /// in place without allocating, and a clip that holds the curve plays the new shape without binding it again.
    /// </summary>
    /// <param name="index">Index of the key to replace, 0 ≤ index &lt; <see cref="Length"/>.</param>
    /// <param name="key">The new key; its time must be finite.</param>
    /// <returns>Index of the new key.</returns>
    /// <exception cref="ArgumentOutOfRangeException"><paramref name="index"/> names no key.</exception>
    /// <exception cref="ArgumentException">The key's time is NaN or infinite.</exception>
    public int MoveKey(int index, Keyframe key)
    {
        if ((uint)index >= (uint)_keys.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The curve has {_keys.Count} keys.");
        if (!float.IsFinite(key.Time))
            throw new ArgumentException($"Key time must be finite, was {key.Time}.", nameof(key));

        _keys.RemoveAt(index);
        return AddKey(key);
    }

    /// <summary>Value of the curve at <paramref name="time"/>, by the rules in the class remarks. Does not allocate.</summary>
    /// <param name="time">Time in seconds. NaN yields NaN.</param>
    public float Evaluate(float time)
    {
        int count = _keys.Count;
        if (count == 0)
            return 0f;
        if (float.IsNaN(time))
            return float.NaN;
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        if (time >= _keys[count - 1].Time)
            return _keys[count - 1].Value;

        // First key strictly after time; the segment starts at the key before it.
        int next = FindFirstAfter(time);
        return CurveSegment.Evaluate(_keys[next - 1], _keys[next], time);
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1), clamped outside. Equal times give one key (t1, v1).</summary>
    /// <param name="t0">Start time.</param>
    /// <param name="v0">Value at the start.</param>
    /// <param name="t1">End time.</param>
    /// <param name="v1">Value at the end.</param>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        if (t0 == t1)
            return new AnimationCurve(new Keyframe(t1, v1));

        float slope = (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>
    /// A smooth step from (t0, v0) to (t1, v1) with zero slopes at both ends, clamped outside.
    /// Equal times give one key (t1, v1).
    /// </summary>
    /// <param name="t0">Start time.</param>
    /// <param name="v0">Value at the start.</param>
    /// <param name="t1">End time.</param>
    /// <param name="v1">Value at the end.</param>
    public static AnimationCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    private int FindFirstAtOrAfter(float time)
    {
        int lo = 0;
        int hi = _keys.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_keys[mid].Time < time)
                lo = mid + 1;
            else
                hi = mid;
        }

        return lo;
    }

    private int FindFirstAfter(float time)
    {
        int lo = 0;
        int hi = _keys.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (_keys[mid].Time <= time)
                lo = mid + 1;
            else
                hi = mid;
        }

        return lo;
    }
}
