using Mizrak.Engine.SceneGraph;

namespace Mizrak.Engine.Physics;

/// <summary>
/// The 32 x 32 collision matrix of physics layers (an object's <see cref="GameObject.Layer"/>). Two layers that do not
/// meet produce neither contacts nor trigger messages. Every pair meets until content says otherwise; the matrix is
/// symmetric. Changes take effect at the next physics step.
/// </summary>
public sealed class PhysicsLayers
{
    /// <summary>Number of layers.</summary>
    public const int Count = 32;

    readonly uint[] masks = new uint[Count];

    internal PhysicsLayers() => Array.Fill(masks, uint.MaxValue);

    /// <summary>Raised after the matrix changed.</summary>
    internal event Action? Changed;

    /// <summary>Lets layers <paramref name="layerA"/> and <paramref name="layerB"/> meet, or keeps them apart (both ways).</summary>
    /// <exception cref="ArgumentOutOfRangeException">A layer is outside 0 to 31.</exception>
    public void SetCollision(int layerA, int layerB, bool collide)
    {
        Check(layerA, nameof(layerA));
        Check(layerB, nameof(layerB));
        if (GetCollision(layerA, layerB) == collide) return;
        if (collide)
        {
            masks[layerA] |= 1u << layerB;
            masks[layerB] |= 1u << layerA;
        }
        else
        {
            masks[layerA] &= ~(1u << layerB);
            masks[layerB] &= ~(1u << layerA);
        }
        Changed?.Invoke();
    }

    /// <summary>True when layers <paramref name="layerA"/> and <paramref name="layerB"/> meet.</summary>
    public bool GetCollision(int layerA, int layerB)
    {
        Check(layerA, nameof(layerA));
        Check(layerB, nameof(layerB));
        return Meets(layerA, layerB);
    }

    /// <summary>Lets every layer meet every other again.</summary>
    public void Reset()
    {
        Array.Fill(masks, uint.MaxValue);
        Changed?.Invoke();
    }

    internal bool Meets(int layerA, int layerB) => (masks[layerA] & (1u << layerB)) != 0;

    /// <summary>The layers that <paramref name="layer"/> meets, one bit each.</summary>
    internal uint MaskOf(int layer) => masks[layer];

    /// <summary>True when <paramref name="layer"/> meets at least one layer.</summary>
    internal bool MeetsAny(int layer) => masks[layer] != 0;

    static void Check(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(name, layer, "A layer is a number from 0 to 31.");
    }
}
