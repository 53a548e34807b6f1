namespace Mizrak.Game.Spear;

/// <summary>Physics layers the spear code puts things on.</summary>
public static class MizrakKatmanlari
{
    /// <summary>Broken spear pieces and dropped spears: they land on the floor and touch no living character.</summary>
    public const int Enkaz = 9;
}
