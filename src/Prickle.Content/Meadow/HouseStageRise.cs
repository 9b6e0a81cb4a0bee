using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Game.Environment;

namespace Prickle.Content.Meadow;

/// <summary>
/// A stage of the house just bought rises out of the ground into its place. Stages shown by the
/// first frame or by a loaded save are simply there.
/// </summary>
public sealed class HouseStageRise : Behaviour, ICreated, IDisabled, IDestroyed
{
    public HouseStepBuild? House { get; set; }

    public float Seconds { get; set; } = 0.5f;

    public float Depth { get; set; } = 0.6f;

    private readonly Dictionary<GameObject, Vector3> _rest = [];
    private int _shown = -1;

    public void OnCreated()
    {
        if (House == null) return;
        foreach (var stage in House.stages)
        {
            if (stage.obj != null) _rest[stage.obj] = stage.obj.Transform.LocalPosition;
        }
        House.OnStageChange += OnStageChange;
    }

    public void OnDestroyed()
    {
        if (House != null) House.OnStageChange -= OnStageChange;
    }

    // a rise cut short by the level being hidden must not leave the part sunk for good
    public void OnDisabled()
    {
        foreach (var (part, rest) in _rest)
        {
            if (part != null) part.Transform.LocalPosition = rest;
        }
    }

    private void OnStageChange()
    {
        var built = Math.Min(House!.savableDataHouseStepBuild.currentStage, House.stages.Count);
        if (_shown >= 0 && GameObject.ActiveInHierarchy)
        {
            for (var i = _shown; i < built; i++)
            {
                if (House.stages[i].obj is { } part && _rest.TryGetValue(part, out var rest)) StartTask(Rise(part, rest));
            }
        }
        _shown = built;
    }

    private IEnumerator<Wait> Rise(GameObject part, Vector3 rest)
    {
        for (var t = 0f; t < Seconds; t += Time.DeltaTime)
        {
            var left = 1f - t / Seconds;
            // eases out: quick from the ground, slowing as it settles
            part.Transform.LocalPosition = rest - new Vector3(0, Depth * left * left, 0);
            yield return Wait.NextFrame;
        }
        part.Transform.LocalPosition = rest;
    }
}
