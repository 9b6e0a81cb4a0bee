/*
 * Turns the world's contact events into component callbacks once FixedStep has stepped the world
 * and pulled the poses back. Deliver walks the events in list order and sends each one both ways,
 * so either collider hears about the other. Send picks the receiving objects, SendStay or SendTo
 * finds their components, and Call runs each callback behind its own exception guard. The three
 * target lists are reused between events to spare an allocation for each.
 */
using Prickle.Engine.Core;

namespace Prickle.Engine.Physics;

public sealed partial class PhysicsSystem
{
    private readonly List<ITriggerEnter> enterTargets = [];
    private readonly List<ITriggerExit> exitTargets = [];
    private readonly List<ICollisionEnter> collisionTargets = [];

    private void Deliver()
    {
        var events = World.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            // Owner is a plain object, so an event is dropped whole unless both sides belong to
            // Collider components.
            if (e.A.Owner is not Collider a || e.B.Owner is not Collider b)
                continue;
            Send(e.Kind, a, b);
            Send(e.Kind, b, a);
        }
    }

    private void Send(PhysicsEventKind kind, Collider self, Collider other)
    {
        var bodyObject = self.BodyObject;
        // With the body on the collider's own object, a second send would call the same components
        // twice; only a body on another object adds one.
        var toBody = bodyObject != null && bodyObject != self.GameObject;
        if (kind == PhysicsEventKind.TriggerStay)
        {
            SendStay(self.GameObject, self.OwnStay, other);
            if (toBody)
                SendStay(bodyObject!, self.BodyStay, other);
            return;
        }
        SendTo(self.GameObject, kind, other);
        if (toBody)
            SendTo(bodyObject!, kind, other);
    }

    // Stays come every step for every standing pair, so their receivers are kept on the collider.
    private void SendStay(GameObject target, StayReceivers receivers, Collider other)
    {
        // Checked for each send, since an earlier callback in this same delivery may have
        // destroyed or deactivated the target.
        if (target.IsDestroyed || !target.ActiveInHierarchy)
            return;
        foreach (var c in receivers.Of(target))
            Call(c, static (x, o) => x.OnTriggerStay(o), other, "trigger stay");
    }

    private void SendTo(GameObject target, PhysicsEventKind kind, Collider other)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
            return;
        switch (kind)
        {
            case PhysicsEventKind.TriggerEnter:
                target.GetComponents(enterTargets);
                foreach (var c in enterTargets)
                    Call(c, static (x, o) => x.OnTriggerEnter(o), other, "trigger enter");
                break;
            case PhysicsEventKind.TriggerExit:
                target.GetComponents(exitTargets);
                foreach (var c in exitTargets)
                    Call(c, static (x, o) => x.OnTriggerExit(o), other, "trigger exit");
                break;
            default:
                target.GetComponents(collisionTargets);
                foreach (var c in collisionTargets)
                    Call(c, static (x, o) => x.OnCollisionEnter(o), other, "collision enter");
                break;
        }
    }

    private void Call<T>(T target, Action<T, Collider> callback, Collider other, string what)
    {
        // One throwing callback is reported against its component, and the remaining receivers and
        // events still get their turn.
        try
        {
            callback(target, other);
        }
        catch (Exception e)
        {
            engine.ReportCallbackException(e, (Component)(object)target!, what);
        }
    }
}
