namespace Prickle.Engine.Core;

/// <summary>
/// The engine's clocks. Game time follows the time scale; unscaled time is real time as the host
/// reports it. Inside a physics-step callback the frame time reads as the step and game time as
/// the fixed time.
/// </summary>
public sealed class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;
    internal double gameTime;
    internal double fixedTime;
    internal double unscaledTime;
    internal float deltaTime;
    internal float unscaledDeltaTime;
    internal bool inFixedStep;

    /// <summary>Seconds of game time since start, at the start of this frame.</summary>
    public float GameTime => (float)(inFixedStep ? fixedTime : gameTime);

    /// <summary>The same as <see cref="GameTime"/> at full precision, for long sessions.</summary>
    public double GameTimeAsDouble => inFixedStep ? fixedTime : gameTime;

    /// <summary>Seconds of game time this frame covers (the step inside a physics step).</summary>
    public float DeltaTime => inFixedStep ? FixedDeltaTime : deltaTime;

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Game time of the latest fixed step.</summary>
    public float FixedTime => (float)fixedTime;

    /// <summary>The longest frame time counted, so a hitch does not run seconds of physics at once.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>0 stops game time, fixed steps and game-time waits; real time goes on.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale is a finite number of at least 0.");
    }

    public float UnscaledTime => (float)unscaledTime;

    public double UnscaledTimeAsDouble => unscaledTime;

    public float UnscaledDeltaTime => unscaledDeltaTime;

    /// <summary>Frames run so far; the first frame is 1.</summary>
    public long FrameCount { get; internal set; }

    public bool InFixedStep => inFixedStep;
}
