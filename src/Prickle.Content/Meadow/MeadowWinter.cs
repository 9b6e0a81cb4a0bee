using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Game.Tools;

namespace Prickle.Content.Meadow;

/// <summary>
/// The winter dressing, hidden until its date trigger finds today between 20 December and
/// 10 January: a decorated fir by the start and snow lying on the trees and rocks.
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
        var snowFor = new Dictionary<Mesh, Mesh>();
        SnowOn(kit, dressing, "Trees", snowFor);
        SnowOn(kit, dressing, "Rocks", snowFor);
        dressing.SetActive(false);

        var trigger = kit.Group("Winter date trigger");
        var onDate = trigger.AddComponent(new OnDateTrigger { startDate = StartDate, endDate = EndDate, repeatYear = true });
        onDate.InDateRange.AddListener(() => dressing.SetActive(true));
        return dressing;
    }

    /// <summary>
    /// Snow on every object under the group named <paramref name="groupName"/>: a layer on the
    /// faces of its own model that look up, placed, turned and scaled as the object is.
    /// </summary>
    private static void SnowOn(MeadowKit kit, GameObject dressing, string groupName, Dictionary<Mesh, Mesh> snowFor)
    {
        var group = FindRoot(kit.Scene, groupName);
        if (group is null) return;
        for (var i = 0; i < group.Transform.ChildCount; i++)
        {
            var target = group.Transform.GetChild(i);
            if (target.GameObject.GetComponent<MeshRenderer>()?.Mesh is not { } mesh) continue;
            if (!snowFor.TryGetValue(mesh, out var snowMesh)) snowFor[mesh] = snowMesh = WorldModels.SnowOver(mesh);
            var snow = kit.Place("Snow", snowMesh, target.Position, 0f, dressing.Transform, shadows: false);
            // drawn as the model under it is, so snow on a crown sways with the crown
            snow.GetComponent<MeshRenderer>()!.SharedMaterial = target.GameObject.GetComponent<MeshRenderer>()!.SharedMaterial;
            snow.Transform.SetPositionAndRotation(target.Position, target.Rotation);
            snow.Transform.LocalScale = target.LossyScale;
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
