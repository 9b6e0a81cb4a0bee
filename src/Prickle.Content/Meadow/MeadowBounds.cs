using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Player;

namespace Prickle.Content.Meadow;

/// <summary>The start at the middle of the meadow and the out-of-bounds volumes that bring whatever leaves it back.</summary>
public static class MeadowBounds
{
    public const float Reach = 300f;

    public static readonly Vector2 SignpostAt = new(1.6f, 1.4f);

    /// <summary>What the signpost's boards point to, top board first, with where each place lies.</summary>
    public static readonly (string Key, Vector2 Place)[] SignBoards =
    [
        (TextKeys.SignOldOak, new(-30f, 40f)),
        (TextKeys.SignPond, MeadowTerrain.PondCentre),
        (TextKeys.SignClinic, new(15f, 5f)),
        (TextKeys.SignGrove, MeadowFood.Grove),
        (TextKeys.SignBuildingSite, new(0f, -40f)),
    ];

    private const float BoardLength = 0.62f;

    /// <summary>The respawn point at the origin, with a signpost beside it.</summary>
    public static GameObject BuildStart(MeadowKit kit)
    {
        var respawn = kit.Group("Respawn");
        respawn.Tag = "Respawn";
        respawn.Transform.Position = Vector3.Zero;
        Signpost(kit);
        return respawn;
    }

    /// <summary>
    /// A post with a board pointing to each place of <see cref="SignBoards"/>. The place's name is
    /// a label of the interface held over its board: the toolkit paints no letters, and a label
    /// follows the language as every other text does.
    /// </summary>
    private static void Signpost(MeadowKit kit)
    {
        var post = kit.Stand("Signpost", WorldModels.SignpostPost(0.6f + 0.17f * SignBoards.Length), SignpostAt.X, SignpostAt.Y, 0f);
        var names = kit.Group("Signpost names");
        names.AddComponent(new Canvas { SortingOrder = 1, InLayout = false });
        var board = WorldModels.SignBoard(BoardLength);
        for (var i = 0; i < SignBoards.Length; i++)
        {
            var (key, place) = SignBoards[i];
            var towards = place - SignpostAt;
            // +x of the board turns onto the place: a yaw of y turns +x to (cos y, -sin y) in (x, z)
            var yaw = MathF.Atan2(-towards.Y, towards.X) * 180f / MathF.PI;
            var at = post.Transform.Position + new Vector3(0, 0.5f + 0.17f * (SignBoards.Length - i), 0);
            var arm = kit.Place("Sign board", board, at, yaw, post.Transform);
            var middle = kit.Group("Sign board middle", arm.Transform);
            middle.Transform.LocalPosition = new Vector3(0.04f + BoardLength / 2, 0, 0);
            var label = UiKit.LocalizedText(names, key, new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = new Vector2(240, 40) }, key, 20f, UiKit.Ink);
            label.Wrap = false;
            names.AddComponent(new WorldLabel { Target = middle.Transform, Label = label });
        }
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
