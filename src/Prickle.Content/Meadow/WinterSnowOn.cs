using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Meadow;

/// <summary>
/// Lays winter's snow on a place built after the winter dressing (the cottage's roof, the old
/// oak's crown): the layer goes under the dressing, so it shows and hides with the season.
/// </summary>
public static class WinterSnowOn
{
    public const string DressingName = "Winter dressing";

    public static void Lay(MeadowKit kit, GameObject target)
    {
        ArgumentNullException.ThrowIfNull(kit);
        ArgumentNullException.ThrowIfNull(target);
        var dressing = FindRoot(kit.Scene);
        if (dressing is null || target.GetComponent<MeshRenderer>() is not { Mesh: { } mesh } look) return;
        var snow = kit.Place($"Snow on the {target.Name.ToLowerInvariant()}", WorldModels.SnowOver(mesh), target.Transform.Position, 0f, dressing.Transform, shadows: false);
        // drawn as the model under it is, so snow on a crown sways with the crown
        snow.GetComponent<MeshRenderer>()!.SharedMaterial = look.SharedMaterial;
        snow.Transform.SetPositionAndRotation(target.Transform.Position, target.Transform.Rotation);
        snow.Transform.LocalScale = target.Transform.LossyScale;
    }

    private static GameObject? FindRoot(Scene scene)
    {
        for (var i = 0; i < scene.RootCount; i++)
        {
            if (scene.GetRoot(i).Name == DressingName) return scene.GetRoot(i);
        }
        return null;
    }
}
