namespace Mizrak.Game.Platform;

/// <summary>
/// Watching the level attempt that has just ended again, from the win or lose screen. The host shows it apart from
/// the game (in a window of its own) and gives the game back exactly as it was: nothing in the game moves, is
/// rewarded or is reported while the player watches.
/// </summary>
public interface ITekrarIzleme
{
    /// <summary>Asks for the attempt to be shown once the current frame is over.</summary>
    void Izle();
}
