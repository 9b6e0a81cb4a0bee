using System.Reflection;
using Prickle.Engine.Core;

namespace Prickle.Engine.Animation;

/// <summary>
/// Raises a state's events that its clip passed in a frame: each calls the parameterless method of
/// its name on every component of the animator's object. A name no component answers is logged once.
/// </summary>
internal sealed class AnimationEvents(Animator animator)
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    // a frame long enough to pass more cycles than this is a hitch; the extra calls would only repeat
    private const int MaxCyclesPerFrame = 4;
    private static readonly Dictionary<(Type, string), MethodInfo?> Methods = [];

    private readonly List<Component> _components = [];
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    // a bound delegate per component and event (null where the component has no such method):
    // reflection's own invoke may allocate as it warms up, and the shared table of methods is
    // locked, which under other threads' use may allocate too, so a steady frame asks neither
    private readonly Dictionary<(Component, string), Action?> _bound = [];

    public void Raise(AnimatorState state, float from, float to)
    {
        if (!(to > from)) return;
        var first = (int)MathF.Floor(MathF.Max(from, 0f));
        var last = Math.Min((int)MathF.Floor(to), first + MaxCyclesPerFrame);
        if (!state.Loop) last = first = 0;
        for (var cycle = first; cycle <= last; cycle++)
        {
            var events = state.Events;
            for (var k = 0; k < events.Count; k++)
            {
                var e = events[k];
                var at = cycle + e.NormalizedTime;
                if (at > from && at <= to) Call(e.MethodName);
            }
        }
    }

    private void Call(string methodName)
    {
        _components.Clear();
        animator.GameObject.GetComponents(_components);
        var called = false;
        foreach (var component in _components)
        {
            if (!_bound.TryGetValue((component, methodName), out var call))
            {
                call = Find(component.GetType(), methodName)?.CreateDelegate<Action>(component);
                _bound[(component, methodName)] = call;
            }
            if (call is null) continue;
            called = true;
            try { call(); }
            catch (Exception e) { animator.Engine.ReportCallbackException(e, component, $"animation event '{methodName}'"); }
        }
        if (!called && _reported.Add(methodName))
            animator.Log.Error($"Animation event '{methodName}' on '{animator.GameObject.Name}': no component there has such a method.");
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
}
