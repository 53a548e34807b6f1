namespace Mizrak.Engine.Physics;

/// <summary>Two colliders that overlap, the one registered first as <see cref="A"/>. Pairs sort by the registration order
/// of their colliders, which makes the order of trigger messages repeatable.</summary>
internal readonly struct TriggerPair
{
    public TriggerPair(Collider a, Collider b)
    {
        if (a.Id > b.Id) (a, b) = (b, a);
        A = a;
        B = b;
        Key = ((ulong)(uint)a.Id << 32) | (uint)b.Id;
    }

    public readonly ulong Key;
    public readonly Collider A;
    public readonly Collider B;
}

/// <summary>What happened to a pair this step.</summary>
internal enum TriggerPhase : byte { Enter, Stay, Exit }

/// <summary>One trigger message to deliver to both sides of a pair.</summary>
internal readonly record struct TriggerEvent(TriggerPhase Phase, TriggerPair Pair);
