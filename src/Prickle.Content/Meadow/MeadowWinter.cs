using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Game;

namespace Prickle.Content.Meadow;

/// <summary>
/// The winter dressing, hidden until its date trigger finds today between 20 December and
/// 10 January: a decorated fir by the start and snow on the trees, rocks and signpost.
/// </summary>
public static class MeadowWinter
{
    public const string StartDate = "2000-12-20";
    public const string EndDate = "2001-01-10";

    public static GameObject Build(MeadowKit kit)
    {
        var dressing = kit.Group("Winter dressing");
        var fir = kit.Stand("Decorated fir", WorldModels.Fir(3, decorated: true, snowy: true), -6f, 10f, 20f, dressing.Transform);
        MeadowKit.Collider(fir, new Engine.Physics.CapsuleCollider { Radius = 0.3f, Height = 2f, Center = new Vector3(0, 1f, 0) }, MeadowLayers.Default);
        SnowOn(kit, dressing, "Trees", 2.3f, 1.0f);
        SnowOn(kit, dressing, "Rocks", 0.28f, 0.3f);
        dressing.SetActive(false);

        var trigger = kit.Group("Winter date trigger");
        var onDate = trigger.AddComponent(new OnDateTrigger { startDate = StartDate, endDate = EndDate, repeatYear = true });
        onDate.InDateRange.AddListener(() => dressing.SetActive(true));
        return dressing;
    }

    /// <summary>A snow cap on top of every object under the group named <paramref name="groupName"/>, following its scale.</summary>
    private static void SnowOn(MeadowKit kit, GameObject dressing, string groupName, float capHeight, float capRadius)
    {
        var group = FindRoot(kit.Scene, groupName);
        if (group is null) return;
        var cap = WorldModels.SnowCap(capRadius);
        for (var i = 0; i < group.Transform.ChildCount; i++)
        {
            var target = group.Transform.GetChild(i);
            if (target.GameObject.GetComponent<MeshRenderer>()?.Mesh is not { } mesh) continue;
            var s = target.LossyScale.Y;
            var top = groupName == "Trees" ? capHeight * s + (mesh.Name == "fir" ? 1.5f * s : 0.45f * s) : mesh.Bounds.Max.Y * s;
            var snow = kit.Place("Snow", cap, target.Position + new Vector3(0, top, 0), 0f, dressing.Transform, shadows: false);
            snow.Transform.LocalScale = new Vector3(groupName == "Trees" && mesh.Name == "fir" ? s * 0.5f : s);
        }
    }

    private static GameObject? FindRoot(Scene scene, string name)
    {
        for (var i = 0; i < scene.RootCount; i++)
        {
            if (scene.GetRoot(i).Name == name) return scene.GetRoot(i);
        }
        return null;
    }
}
