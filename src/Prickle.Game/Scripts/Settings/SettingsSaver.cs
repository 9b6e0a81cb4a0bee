using Prickle.Engine.Core;

namespace Prickle.Game.Settings;

/// <summary>
/// Writes the settings to their file once they have stood still for <see cref="QuietSeconds"/> of
/// real time (a slider dragged across writes once, not every frame) and when the engine is disposed
/// at the end of the run, so the last change is never lost.
/// </summary>
public sealed class SettingsSaver : IFrameSystem, IDisposable
{
    public const float QuietSeconds = 0.5f;

    private readonly GameSettings _settings;
    private readonly SettingsFile _file;
    private readonly Time _time;
    private float _quietFor;
    private bool _pending;

    public SettingsSaver(GameSettings settings, SettingsFile file, Time time)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(file);
        ArgumentNullException.ThrowIfNull(time);
        _settings = settings;
        _file = file;
        _time = time;
        _settings.Changed += OnChanged;
    }

    /// <summary>A change is waiting to be written.</summary>
    public bool Pending => _pending;

    public void OnFrame(float deltaTime)
    {
        if (!_pending)
            return;
        _quietFor += _time.UnscaledDeltaTime;
        if (_quietFor >= QuietSeconds)
            Flush();
    }

    /// <summary>Writes now what is waiting.</summary>
    public void Flush()
    {
        if (!_pending)
            return;
        _pending = false;
        _file.Save(_settings.Data);
    }

    // the run's end also writes a file that was missing or had values replaced, so it is whole again
    public void Dispose()
    {
        _settings.Changed -= OnChanged;
        _pending |= _file.Stale;
        Flush();
    }

    private void OnChanged()
    {
        _pending = true;
        _quietFor = 0f;
    }
}
