using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Game;

/// <summary>
/// Reports bodies with one of the listed tags entering and leaving this object's trigger volume.
/// A body is reported once until 0.1 s after it has left, so a body that bounces on the edge of
/// the volume is not reported again and again.
/// </summary>
public sealed class OnTriggerAction : Behaviour, ITriggerEnter, ITriggerExit, IDisabled
{
    public NotifyGameObject? OnEnterWithParams;
    public NotifyGameObject? OnExit;
    public List<string> CompareTagNames = [];
    private List<int> locks = [];

    public void OnTriggerEnter(Collider other)
    {
        var body = other.GameObject;
        if (!CompareTagNames.Contains(body.Tag)) return;
        var id = body.InstanceId;
        if (locks.Contains(id)) return;
        locks.Add(id);
        OnEnterWithParams?.Invoke(body);
    }

    public void OnTriggerExit(Collider other)
    {
        var body = other.GameObject;
        if (!CompareTagNames.Contains(body.Tag)) return;
        OnExit?.Invoke(body);
        StartTask(Reset(body.InstanceId));
    }

    /// <summary>Unlocks <paramref name="id"/> (every body for −1) after 0.1 s of game time.</summary>
    public IEnumerator<Wait> Reset(int id)
    {
        yield return Wait.Seconds(0.1f);
        if (id == -1) locks.Clear();
        else locks.Remove(id);
    }

    public void OnDisabled() => locks.Clear();
}
