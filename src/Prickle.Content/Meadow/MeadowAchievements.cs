/*
 * Builds a grave and two trigger areas that each carry the name of an achievement. Build puts up
 * the grave first, because its trigger is centred from the position the finished object got. The
 * second trigger depends on the scene: BiggestRock searches what already stands there, so the
 * rocks must be placed before Build runs, and with none in range that trigger is left out. Both
 * areas come from the same helper and hang under one root group.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Player;

namespace Prickle.Content.Meadow;

/// <summary>
/// The two places that give an achievement on arrival: the old grave in the north-east, and the top
/// of the biggest of the eastern rocks, where only a climb reaches its trigger.
/// </summary>
public static class MeadowAchievements
{
    public const string GraveName = "Grave";
    public const string GraveTriggerName = "AchievementGrave";
    public const string RockTopTriggerName = "AchievementRockTop";
    public static readonly Vector2 GraveAt = new(35f, 40f);
    public static readonly Vector2 RocksAt = new(40f, 0f);

    public static void Build(MeadowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var root = kit.Group("Achievements");
        var grave = Grave(kit, root);
        Trigger(kit, root, GraveTriggerName, nameof(GPGSIds.achievement_you_found_the_grave), grave.Transform.Position + new Vector3(0, 0.5f, 0), new Vector3(3f, 1.5f, 3f));
        if (BiggestRock(kit.Scene) is { } rock)
        {
            // The X scale serves for height and width alike, which holds for rocks scaled evenly
            // on all axes.
            var scale = rock.Transform.LocalScale.X;
            // the rock's collider is the box of its mesh, so the mesh's top is where a climber stands
            var rockTop = rock.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Max.Y;
            // just over the top and narrower than the rock: standing beside it never reaches this
            var top = rock.Transform.Position + new Vector3(0, rockTop * scale + 0.15f, 0);
            // The height stays 0.5 whatever the scale, so the area runs from 0.1 below the rock's
            // top to 0.4 above it; at scale 2 it is 1 unit wide.
            Trigger(kit, root, RockTopTriggerName, nameof(GPGSIds.achievement_rock_climber), top, new Vector3(0.5f * scale, 0.5f, 0.5f * scale));
        }
    }

    private static GameObject Grave(MeadowKit kit, GameObject root)
    {
        var b = new MeshBuilder { Color = Palette.SoilDark, Transform = Matrix4x4.CreateScale(1f, 0.25f, 1.6f) };
        b.Sphere(Vector3.Zero, 0.45f, 10, 5);
        b.Color = Palette.Stone;
        // Without this reset the stone and cross would be squashed to a quarter of their height
        // like the mound.
        b.Transform = Matrix4x4.Identity;
        b.Box(new Vector3(0, 0.4f, -0.7f), new Vector3(0.5f, 0.8f, 0.12f));
        // The stone's front face is at z = -0.7 + 0.06 = -0.64, so both bars of the cross sit half
        // sunk and stand out by 0.01.
        b.Box(new Vector3(0, 0.55f, -0.64f), new Vector3(0.08f, 0.34f, 0.02f));
        b.Box(new Vector3(0, 0.6f, -0.64f), new Vector3(0.24f, 0.07f, 0.02f));
        var grave = kit.Stand(GraveName, b.Build("grave", flat: true), GraveAt.X, GraveAt.Y, 200f, root.Transform);
        // Matches the upright stone's box alone, so the mound adds nothing to this collider.
        MeadowKit.Collider(grave, new BoxCollider { Size = new Vector3(0.5f, 0.8f, 0.12f), Center = new Vector3(0, 0.4f, -0.7f) }, MeadowLayers.Default);
        PinOnStone(kit, grave);
        return grave;
    }

    /// <summary>The shed's pin, worn into the stone under its cross.</summary>
    private static void PinOnStone(MeadowKit kit, GameObject grave)
    {
        var writing = kit.Group("Grave writing", grave.Transform);
        // In the grave's own space, so it turns with the stone: level with the cross's front and
        // below its foot at 0.38.
        writing.Transform.LocalPosition = new Vector3(0, 0.3f, -0.63f);
        var names = kit.Group("Grave pin");
        names.AddComponent(new Canvas { SortingOrder = 1, InLayout = false });
        var label = UiKit.Text(names, "Pin", new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = new Vector2(120, 40) }, MeadowShed.Pin, 20f, Color.FromHex("#4d4a45"));
        label.Wrap = false;
        names.AddComponent(new WorldLabel { Target = writing.Transform, Label = label, Height = 0.09f });
    }

    private static void Trigger(MeadowKit kit, GameObject root, string name, string achievement, Vector3 centre, Vector3 size)
    {
        var area = kit.Area(name, centre, size, MeadowLayers.Default, root.Transform);
        // Callers pass the identifier's member name through nameof, not its value.
        area.AddComponent(new AchievementOnTrigger { nameAchievement = achievement });
    }

    private static GameObject? BiggestRock(Scene scene)
    {
        var roots = new List<GameObject>();
        scene.GetRootObjects(roots);
        GameObject? biggest = null;
        foreach (var group in roots.Where(r => r.Name == "Rocks"))
        {
            for (var i = 0; i < group.Transform.ChildCount; i++)
            {
                var rock = group.Transform.GetChild(i).GameObject;
                var at = new Vector2(rock.Transform.Position.X, rock.Transform.Position.Z);
                // Distance is measured on the ground plane, and exactly 8 is already too far. Size
                // means X scale, not mesh bounds; on a tie the earlier rock stays.
                if (Vector2.Distance(at, RocksAt) < 8f && (biggest is null || rock.Transform.LocalScale.X > biggest.Transform.LocalScale.X))
                    biggest = rock;
            }
        }
        return biggest;
    }
}
