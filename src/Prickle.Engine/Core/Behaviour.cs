namespace Prickle.Engine.Core;

/// <summary>A component that can be switched on and off and that owns timed tasks and delayed calls.</summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal List<TimedTask>? tasks;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached) Engine.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, with its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabledState;

    internal override bool EnabledFlag => _enabled;

    /// <summary>Starts a timed task that runs at once up to its first wait; null (and an error line) on an inactive object.</summary>
    public TimedTask? StartTask(IEnumerator<Wait> routine) => Engine.Tasks.Start(this, routine);

    public void StopTask(TimedTask? task) => task?.Stop();

    public void StopAllTasks() => TaskScheduler.StopAll(this);

    /// <summary>Calls the parameterless method of this name after the given seconds of game time.</summary>
    public void Invoke(string methodName, float delaySeconds) => Engine.DelayedCalls.Add(this, methodName, delaySeconds);

    public void CancelInvoke() => Engine.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string methodName) => Engine.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Engine.DelayedCalls.IsPending(this, methodName);

    private protected override void OnCopied() => tasks = null;
}
