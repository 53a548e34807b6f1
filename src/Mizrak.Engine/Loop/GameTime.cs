namespace Mizrak.Engine.Loop;

/// <summary>
/// The clock of one runtime: frame time, the fixed physics step and seconds since start.
/// All values are game time; nothing here reads the wall clock.
/// </summary>
public sealed class GameTime
{
    /// <summary>Length of one physics step in seconds (0.02 s, 50 steps per second).</summary>
    public const float FixedStep = 0.02f;

    /// <summary>The longest frame the loop accepts; a longer pause (a dragged window, a debugger) is cut to this so
    /// the physics does not try to catch up with seconds of steps at once.</summary>
    public const float MaxFrameTime = 0.1f;

    double time;
    double fixedTime;

    /// <summary>Seconds of game time since the runtime started. Inside a physics step this is the time of that step.</summary>
    public float Time => (float)(InFixedStep ? fixedTime : time);

    /// <summary>The same as <see cref="Time"/> in double precision, for long runs.</summary>
    public double TimeAsDouble => InFixedStep ? fixedTime : time;

    /// <summary>Length of the current frame in seconds; inside a physics step it is <see cref="FixedStep"/>.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : FrameDeltaTime;

    /// <summary>Length of the current frame in seconds, also inside a physics step.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Length of one physics step (always <see cref="FixedStep"/>).</summary>
    public float FixedDeltaTime => FixedStep;

    /// <summary>Number of frames begun since the runtime started; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Number of physics steps run since the runtime started.</summary>
    public long FixedStepCount { get; private set; }

    /// <summary>True while the physics steps of a frame are running.</summary>
    public bool InFixedStep { get; private set; }

    /// <summary>The clock's counters, for a recording that must go on from this moment in another run.</summary>
    public GameTimeState State => new(time, fixedTime, FrameCount, FixedStepCount);

    /// <summary>Sets the counters to a <see cref="State"/> taken earlier; only between frames.</summary>
    public void Restore(GameTimeState state)
    {
        if (InFixedStep) throw new InvalidOperationException("The clock can be set only between frames, not inside a physics step.");
        (time, fixedTime, FrameCount, FixedStepCount) = (state.Time, state.FixedTime, state.FrameCount, state.FixedStepCount);
    }

    internal void BeginFrame(float deltaTime)
    {
        if (!(deltaTime >= 0f)) throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A frame lasts zero seconds or more.");
        FrameDeltaTime = Math.Min(deltaTime, MaxFrameTime);
        time += FrameDeltaTime;
        FrameCount++;
    }

    /// <summary>True when another physics step is due; moves the step clock forward when it is.</summary>
    internal bool TryBeginFixedStep()
    {
        // A small tolerance keeps a frame of exactly 0.02 s from skipping its step through rounding.
        if (fixedTime + FixedStep > time + 1e-7) return false;
        fixedTime += FixedStep;
        FixedStepCount++;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}

/// <summary>A <see cref="GameTime"/>'s counters: seconds of game time and of physics steps, frames and steps run.</summary>
public readonly record struct GameTimeState(double Time, double FixedTime, long FrameCount, long FixedStepCount);
