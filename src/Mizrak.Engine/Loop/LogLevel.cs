namespace Mizrak.Engine.Loop;

/// <summary>How far a line of the runtime's log is meant to reach.</summary>
public enum LogLevel
{
    /// <summary>What the game is doing, for whoever reads the log file.</summary>
    Debug,
    /// <summary>A fault its developer must see; play goes on past it.</summary>
    Warning,
}
