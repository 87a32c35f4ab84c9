namespace Kestrelvale.Engine.Timing;

/// <summary>
/// The time of one running scene, advanced by the runtime. Inside a fixed step, <see cref="deltaTime"/>
/// and <see cref="time"/> read the fixed step's values, as the fixed-step code expects.
/// </summary>
public sealed class GameTime
{
    /// <summary>The longest frame the simulation accepts; a longer pause is not caught up.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private double frameTime;
    private double fixedTime;

    /// <summary>Length of one fixed step in seconds.</summary>
    public float fixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Seconds of the current frame (the fixed step inside a fixed step).</summary>
    public float deltaTime => InFixedStep ? fixedDeltaTime : FrameDelta;

    /// <summary>Game seconds since the scene runtime started.</summary>
    public float time => (float)(InFixedStep ? fixedTime : frameTime);

    public double timeAsDouble => InFixedStep ? fixedTime : frameTime;

    /// <summary>Game seconds at the start of the last fixed step.</summary>
    public float fixedTimeSinceStart => (float)fixedTime;

    /// <summary>Number of frames begun; 0 before the first frame.</summary>
    public int frameCount { get; private set; }

    /// <summary>Real seconds since the process started, from the host's stopwatch.</summary>
    public float realtimeSinceStartup => (float)RealtimeSource();

    /// <summary>Unclamped real duration of the last frame, for frame-rate read-outs.</summary>
    public float unscaledDeltaTime { get; private set; }

    public bool InFixedStep { get; private set; }

    internal float FrameDelta { get; private set; }

    internal double FrameTime => frameTime;

    internal double FixedTime => fixedTime;

    internal double Accumulator { get; private set; }

    internal Func<double> RealtimeSource { get; set; } = () => 0;

    internal void BeginFrame(float dt)
    {
        unscaledDeltaTime = dt;
        FrameDelta = Math.Clamp(dt, 0f, MaximumDeltaTime);
        frameTime += FrameDelta;
        frameCount++;
        Accumulator += FrameDelta;
    }

    /// <summary>Takes one banked fixed step if enough time is banked.</summary>
    internal bool TryTakeFixedStep()
    {
        // A tiny tolerance keeps 0.02 + 0.02 + ... from losing a step to rounding.
        if (Accumulator + 1e-9 < fixedDeltaTime)
        {
            return false;
        }

        Accumulator -= fixedDeltaTime;
        fixedTime += fixedDeltaTime;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
