/*
 * Queues parameterless methods, found by reflection, to run on their behaviours once game time
 * reaches a due moment. Add resolves the name and stores the due time with the current frame
 * number; Run then drops calls whose owner is destroyed and invokes those that are due. An entry
 * fires at most once.
 */
using System.Reflection;

namespace Prickle.Engine.Core;

/// <summary>
/// "Call this method by name after n seconds of game time". Disabling the behaviour does not stop
/// a call; destroying its object drops it.
/// </summary>
internal sealed class DelayedCalls(GameEngine engine)
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Shared by all instances, hence the lock in Find; a failed lookup is cached as null too.
    /// </summary>
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = [];

    private readonly List<Call> _calls = [];

    public void Add(Behaviour owner, string methodName, float delaySeconds)
    {
        var method = Find(owner.GetType(), methodName);
        if (method is null)
        {
            engine.Log.Error($"{owner.GetType().Name} has no parameterless method '{methodName}' to call.");
            return;
        }
        _calls.Add(new Call(owner, methodName, method, engine.Time.GameTimeAsDouble + Math.Max(0f, delaySeconds), engine.Time.FrameCount));
    }

    public void Cancel(Behaviour owner, string? methodName) =>
        _calls.RemoveAll(c => ReferenceEquals(c.Owner, owner) && (methodName is null || c.Name == methodName));

    public bool IsPending(Behaviour owner, string methodName) =>
        _calls.Exists(c => ReferenceEquals(c.Owner, owner) && c.Name == methodName);

    public void Run()
    {
        var time = engine.Time;
        for (var i = 0; i < _calls.Count; i++)
        {
            var call = _calls[i];
            if (call.Owner.IsDestroyed)
            {
                _calls.RemoveAt(i--);
                continue;
            }
            // A call waits at least until the next frame, so a method that queues itself with
            // delay 0 runs once a frame instead of looping here. The 1e-7 absorbs rounding in the
            // summed times.
            if (call.Since >= time.FrameCount || time.gameTime + 1e-7 < call.Due) continue;
            // Removed before the invoke, so the method can queue itself again and IsPending no
            // longer counts this call.
            _calls.RemoveAt(i--);
            try { call.Method.Invoke(call.Owner, null); }
            catch (TargetInvocationException e) { engine.ReportCallbackException(e.InnerException ?? e, call.Owner, call.Name); }
        }
    }

    private static MethodInfo? Find(Type type, string name)
    {
        lock (Methods)
        {
            if (!Methods.TryGetValue((type, name), out var method))
            {
                method = type.GetMethod(name, Instance, Type.EmptyTypes);
                Methods[(type, name)] = method;
            }
            return method;
        }
    }

    private readonly record struct Call(Behaviour Owner, string Name, MethodInfo Method, double Due, long Since);
}
