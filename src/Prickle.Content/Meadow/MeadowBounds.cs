using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Game;

namespace Prickle.Content.Meadow;

/// <summary>The start at the middle of the meadow and the out-of-bounds volumes that bring whatever leaves it back.</summary>
public static class MeadowBounds
{
    public const float Reach = 300f;

    /// <summary>The respawn point at the origin, with a signpost beside it.</summary>
    public static GameObject BuildStart(MeadowKit kit)
    {
        var respawn = kit.Group("Respawn");
        respawn.Tag = "Respawn";
        respawn.Transform.Position = Vector3.Zero;
        kit.Stand("Signpost", WorldModels.Signpost(), 1.6f, 1.4f, 30f);
        return respawn;
    }

    /// <summary>
    /// One volume under the whole ground and four past the fences: a hedgehog that ends up in one
    /// is put back at the start, anything else falls in again from above.
    /// </summary>
    public static void BuildOutOfBounds(MeadowKit kit, GameObject respawn)
    {
        var root = kit.Group("Out of bounds");
        var outside = MeadowGround.FenceLine + 3f;
        Volume(kit, root, respawn, "Below the ground", new Vector3(0, -16f, 0), new Vector3(Reach, 20f, Reach));
        Volume(kit, root, respawn, "Past the south fence", new Vector3(0, 0, -outside - Reach / 4), new Vector3(Reach, 60f, Reach / 2));
        Volume(kit, root, respawn, "Past the north fence", new Vector3(0, 0, outside + Reach / 4), new Vector3(Reach, 60f, Reach / 2));
        Volume(kit, root, respawn, "Past the west fence", new Vector3(-outside - Reach / 4, 0, 0), new Vector3(Reach / 2, 60f, 2 * outside));
        Volume(kit, root, respawn, "Past the east fence", new Vector3(outside + Reach / 4, 0, 0), new Vector3(Reach / 2, 60f, 2 * outside));
    }

    private static void Volume(MeadowKit kit, GameObject root, GameObject respawn, string name, Vector3 centre, Vector3 size) =>
        kit.Area(name, centre, size, MeadowLayers.Default, root.Transform).AddComponent(new RestirctedArea { respawnPoint = respawn });
}
