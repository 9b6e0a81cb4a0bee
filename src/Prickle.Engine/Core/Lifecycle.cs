/*
 * Moves objects and components between states by comparing the wanted flags with the recorded ones
 * and running callbacks where they differ. Apply walks the tree for an activation change, while
 * Activate and Deactivate handle one component each. A newly enabled component with frame work
 * waits in _pendingStart until RunFirstFrames, which registers it on the lists GameEngine walks.
 * Queued destroys wait for FlushDestroys at the end of the tick. Callbacks may re-enter these
 * methods, so flags such as enabledState are set before the callback runs, and an exception from
 * one is logged without stopping the transition.
 */
namespace Prickle.Engine.Core;

/// <summary>
/// Decides when each component is created, enabled, started, disabled and destroyed, and which
/// per-frame lists it is on. Every state change of an object or component comes through here.
/// </summary>
internal sealed class Lifecycle(GameEngine engine)
{
    /// <summary>
    /// A component joins these lists through Register once it is both started and enabled;
    /// BecomeDisabled takes it off.
    /// </summary>
    internal readonly UpdateList frame = new(0);
    internal readonly UpdateList afterFrame = new(1);
    internal readonly UpdateList physicsStep = new(2);
    private readonly List<Component> _pendingStart = [];
    private readonly List<EngineObject> _pendingDestroy = [];
    private readonly List<(EngineObject Target, double Due)> _timedDestroy = [];

    /// <summary>Re-evaluates the active state of an object and its subtree after a change.</summary>
    public void RefreshActivation(GameObject root)
    {
        if (root.IsDestroyed) return;
        Apply(root, root.ParentActive);
    }

    public void RefreshEnabled(Behaviour behaviour)
    {
        // A component not yet created, or on an inactive object, is left alone: Activate reads
        // EnabledFlag later. Unlike Deactivate, this path does not stop the component's tasks.
        if (behaviour.IsDestroyed || !behaviour.created || !behaviour.GameObject.activeInHierarchy) return;
        if (behaviour.EnabledFlag && !behaviour.enabledState) BecomeEnabled(behaviour);
        else if (!behaviour.EnabledFlag && behaviour.enabledState) BecomeDisabled(behaviour);
    }

    public void ComponentAdded(Component component)
    {
        if (component.GameObject.activeInHierarchy) Activate(component);
    }

    private void Apply(GameObject obj, bool parentActive)
    {
        if (obj.IsDestroyed) return;
        // With ActiveSelf on under an inactive parent this is false, so SetActive(true) there
        // changes the flag but runs no callbacks.
        var now = parentActive && obj.ActiveSelf;
        if (now != obj.activeInHierarchy)
        {
            // Set before the callbacks, so a component added by one during activation is activated
            // at once by ComponentAdded; when the loop reaches it too, the created and
            // enabledState checks prevent a repeat.
            obj.activeInHierarchy = now;
            var components = obj.components;
            for (var i = 0; i < components.Count; i++)
            {
                // A callback may flip the object back; the nested refresh has then done the rest.
                if (obj.activeInHierarchy != now) break;
                if (now) Activate(components[i]);
                else Deactivate(components[i]);
            }
        }
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            // Passes the stored state rather than now, because a callback may have flipped it.
            Apply(transform.GetChild(i).GameObject, obj.activeInHierarchy);
        }
    }

    private void Activate(Component component)
    {
        if (component.IsDestroyed) return;
        if (!component.created)
        {
            component.created = true;
            if (component is ICreated created)
            {
                try { created.OnCreated(); }
                catch (Exception e) { engine.ReportCallbackException(e, component, "creation"); }
            }
        }
        // Creation runs even with EnabledFlag off, and its callback may have enabled or destroyed
        // the component or deactivated the object, so everything is checked afresh.
        if (component.EnabledFlag && !component.enabledState && component.GameObject.activeInHierarchy && !component.IsDestroyed)
        {
            BecomeEnabled(component);
        }
    }

    private void Deactivate(Component component)
    {
        if (component is Behaviour behaviour) TaskScheduler.StopAll(behaviour);
        if (component.enabledState) BecomeDisabled(component);
    }

    private void BecomeEnabled(Component component)
    {
        component.enabledState = true;
        if (component is IEnabled enabled)
        {
            try { enabled.OnEnabled(); }
            catch (Exception e) { engine.ReportCallbackException(e, component, "enabled"); }
        }
        // OnEnabled may have disabled or destroyed the component, which must then stay off the
        // update lists.
        if (!component.enabledState || component.IsDestroyed) return;
        if (component.started) Register(component);
        else if (component is IFirstFrame or IFrameUpdate or IAfterFrame or IPhysicsStep)
        {
            // Disabling leaves the entry in _pendingStart, so this flag keeps a component switched
            // off and on before the pass from being queued twice.
            if (!component.pendingStart)
            {
                component.pendingStart = true;
                _pendingStart.Add(component);
            }
        }
        else component.started = true;
    }

    private void BecomeDisabled(Component component)
    {
        component.enabledState = false;
        frame.Remove(component);
        afterFrame.Remove(component);
        physicsStep.Remove(component);
        if (component is IDisabled disabled)
        {
            try { disabled.OnDisabled(); }
            catch (Exception e) { engine.ReportCallbackException(e, component, "disabled"); }
        }
    }

    private void Register(Component component)
    {
        if (component is IFrameUpdate) frame.Add(component);
        if (component is IAfterFrame) afterFrame.Add(component);
        if (component is IPhysicsStep) physicsStep.Add(component);
    }

    /// <summary>Runs the first-frame callbacks of components enabled since the last pass.</summary>
    public void RunFirstFrames()
    {
        // Components enabled by a first-frame callback start in the same pass.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var component = _pendingStart[i];
            // Cleared first, so a component skipped here while disabled can queue again when
            // enabled.
            component.pendingStart = false;
            if (component.IsDestroyed || component.started || !component.enabledState) continue;
            component.started = true;
            if (component is IFirstFrame first)
            {
                try { first.OnFirstFrame(); }
                catch (Exception e) { engine.ReportCallbackException(e, component, "first frame"); }
            }
            if (component.enabledState && !component.IsDestroyed) Register(component);
        }
        _pendingStart.Clear();
    }

    public void Destroy(EngineObject target)
    {
        if (target.IsDestroyed) return;
        if (target is Transform) throw new InvalidOperationException("Destroy the object, not its transform.");
        if (target is GameObject obj)
        {
            // Objects are queued once; a component may be queued twice, and DestroyNow ignores the
            // second entry.
            if (obj.destroyPending) return;
            obj.destroyPending = true;
        }
        _pendingDestroy.Add(target);
    }

    public void Destroy(EngineObject target, double due) => _timedDestroy.Add((target, due));

    /// <summary>Carries out the destroys requested this frame, including those requested while doing so.</summary>
    public void FlushDestroys(double gameTime)
    {
        // With Due 10.5, a flush at game time 10.48 keeps the entry and one at 10.51 moves it to
        // _pendingDestroy, which is emptied below.
        for (var i = 0; i < _timedDestroy.Count; i++)
        {
            if (_timedDestroy[i].Due > gameTime) continue;
            Destroy(_timedDestroy[i].Target);
            // Stepping back keeps the entry that slides into this slot from being skipped.
            _timedDestroy.RemoveAt(i--);
        }
        // Count is read again each turn, so destroys queued by teardown callbacks happen in this
        // pass; new timed ones wait for the next flush.
        for (var i = 0; i < _pendingDestroy.Count; i++)
        {
            switch (_pendingDestroy[i])
            {
                case GameObject obj: DestroyNow(obj); break;
                case Component component: DestroyNow(component); break;
            }
        }
        _pendingDestroy.Clear();
    }

    public void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        DestroyTree(obj);
        // Detached last, so the callbacks still see the tree in place.
        obj.Transform.DetachFromParent();
    }

    public void DestroyNow(Component component)
    {
        if (component.IsDestroyed) return;
        var owner = component.GameObject;
        TearDown(component);
        owner.components.Remove(component);
    }

    private void DestroyTree(GameObject obj)
    {
        var components = obj.components;
        for (var i = 0; i < components.Count; i++) TearDown(components[i]);
        // Set between the object's own components and its children, so a child's OnDestroyed
        // already finds the parent object equal to null.
        obj.IsDestroyed = true;
        obj.activeInHierarchy = false;
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++) DestroyTree(transform.GetChild(i).GameObject);
    }

    private void TearDown(Component component)
    {
        if (component.IsDestroyed) return;
        if (component is Behaviour behaviour) TaskScheduler.StopAll(behaviour);
        if (component.enabledState) BecomeDisabled(component);
        // A component whose object was never active was not created, so it gets no OnDestroyed
        // call.
        if (component.created && component is IDestroyed destroyed)
        {
            try { destroyed.OnDestroyed(); }
            catch (Exception e) { engine.ReportCallbackException(e, component, "destroyed"); }
        }
        // Set after the callbacks, so during them GetComponent can still find the component.
        component.IsDestroyed = true;
        component.GameObject.ComponentDestroyed();
    }
}
