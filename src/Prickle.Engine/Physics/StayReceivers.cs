using Prickle.Engine.Core;

namespace Prickle.Engine.Physics;

/// <summary>
/// The stay receivers of one object, looked up once and kept until a component joins the object
/// or is destroyed. A crowd's sensors stand in pairs on every step, and looking the receivers up
/// on both objects of every pair each step was most of what delivering stay cost.
/// </summary>
internal sealed class StayReceivers
{
    private readonly List<ITriggerStay> receivers = [];
    private GameObject? target;
    private int version;

    public List<ITriggerStay> Of(GameObject obj)
    {
        if (obj != target || obj.ComponentsVersion != version)
        {
            obj.GetComponents(receivers);
            target = obj;
            version = obj.ComponentsVersion;
        }
        return receivers;
    }

    /// <summary>
    /// Looks the receivers up afresh next time. The list is left as it is: a stay callback that
    /// switches its own collider off may be running over it.
    /// </summary>
    public void Forget() => target = null;
}
