/*
 * Builds the meadow's food and healing places out of MeadowKit's placing helpers. The apple tree
 * and its feeding zone come from separate methods and meet only through AppleTreeAt, so moving
 * that field moves both. Scattered positions, yaws and scales are drawn from the kit's one seeded
 * random, so adding, removing or reordering a draw changes the layout of whatever is built after
 * it.
 */
using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game;
using Prickle.Game.Player;

namespace Prickle.Content.Meadow;

/// <summary>Where the hedgehog eats and heals: the mushroom grove with its apple tree and berry bushes, and the herb patch by the doctor's stump.</summary>
public static class MeadowFood
{
    /// <summary>
    /// MeadowGround.KeptClear ends its tree-free path from the start here. The Y of these vectors
    /// is the world's z.
    /// </summary>
    public static readonly Vector2 Grove = new(-30f, -25f);
    public static readonly Vector2 AppleTreeAt = new(-26f, -30f);
    public static readonly Vector2 Clinic = new(15f, 5f);
    public const int MushroomCount = 40;

    /// <summary>Each mushroom stays with this chance in 100 (plus one): about half the grove is there in a run.</summary>
    public const uint MushroomsLeft = 49;

    public static GameObject BuildGrove(MeadowKit kit)
    {
        var grove = kit.Group("Mushroom grove");
        var meshes = new[] { MeadowModels.Mushroom(1), MeadowModels.Mushroom(2), MeadowModels.Mushroom(3) };
        // Mushroom 0 stands near (-20, -15) and mushroom 7 near (-29.1, -24.1), just short of
        // Grove. These eight skip FreeSpot's checks for pond and dug earth, so a new line must be
        // chosen on dry ground; the other 32 go through them.
        for (var i = 0; i < MushroomCount; i++)
        {
            // the first few line the path in from the start, so a walker meets some of them
            var p = i < 8 ? new Vector2(-20f - 1.3f * i, -15f - 1.3f * i) + new Vector2(kit.Range(-0.15f, 0.15f), kit.Range(-0.15f, 0.15f)) : kit.FreeSpot(Grove, 9f);
            var mushroom = kit.Stand("Mushroom", meshes[i % meshes.Length], p.X, p.Y, kit.Range(0f, 360f), grove.Transform);
            mushroom.Tag = "Mushroom";
            mushroom.Transform.LocalScale = new Vector3(kit.Range(1.1f, 1.6f));
            MeadowKit.Collider(mushroom, new SphereCollider { Radius = 0.12f, Center = new Vector3(0, 0.1f, 0), IsTrigger = true }, MeadowLayers.Props);
            mushroom.AddComponent(new FoodObject { calories = 25 });
        }
        grove.AddComponent(new ObjectsRandomActive { percentageLeave = MushroomsLeft });

        var trees = kit.Group("Grove trees");
        // Tree tests no clearance itself. This spot is about 6.4 from Grove, where the path ends,
        // well over the 2 that KeptClear asks for.
        MeadowGround.Tree(kit, trees, WorldModels.AppleTree(21), AppleTreeAt.X, AppleTreeAt.Y).Name = "Apple tree";
        var bushes = kit.Group("Berry bushes");
        for (var i = 0; i < 7; i++)
        {
            var p = kit.FreeSpot(Grove + new Vector2(-4f, 3f), 11f);
            // Bushes 2 and 5 pass false and the other five true, with model seeds 30 to 36.
            var bush = kit.Stand("Berry bush", WorldModels.Bush(i % 3 != 2, (ulong)(30 + i)), p.X, p.Y, kit.Range(0f, 360f), bushes.Transform);
            bush.Transform.LocalScale = new Vector3(kit.Range(0.9f, 1.4f));
            MeadowKit.Collider(bush, new SphereCollider { Radius = 0.4f, Center = new Vector3(0, 0.35f, 0) }, MeadowLayers.Default);
        }
        return grove;
    }

    /// <summary>The apple tree's feeding zone: a volume under its crown where the hedgehog takes bites.</summary>
    public static GameObject BuildFeedingZone(MeadowKit kit)
    {
        var at = kit.Terrain.OnGround(AppleTreeAt.X, AppleTreeAt.Y);
        // Centred 0.5 up and 1.2 high, the box runs from 0.1 below the ground at the trunk to 1.1
        // above it, which allows for a slight slope.
        var zone = kit.Area("Apple tree feeding zone", at + new Vector3(0, 0.5f, 0), new Vector3(3.5f, 1.2f, 3.5f));
        var relay = zone.AddComponent(new OnTriggerAction());
        relay.CompareTagNames.Add("Player");
        zone.AddComponent(new EatZone());
        return zone;
    }

    public static GameObject BuildHerbPatch(MeadowKit kit)
    {
        var root = kit.Group("Clinic");
        var stump = kit.Stand("Doctor's stump", WorldModels.Stump(), Clinic.X, Clinic.Y, 200f, root.Transform);
        MeadowKit.Collider(stump, new CapsuleCollider { Radius = 0.7f, Height = 1.4f, Center = new Vector3(0, 0.3f, 0) }, MeadowLayers.Ground);
        var herbs = new[] { WorldModels.Herb(1), WorldModels.Herb(2), WorldModels.Herb(3) };
        var centre = Clinic + new Vector2(-2.5f, -2.5f);
        for (var i = 0; i < 24; i++)
        {
            var p = centre + new Vector2(kit.Range(-1.5f, 1.5f), kit.Range(-1.5f, 1.5f));
            kit.Stand("Herb", herbs[i % 3], p.X, p.Y, kit.Range(0f, 360f), root.Transform, shadows: false);
        }
        // The herbs spread 1.5 each way from (12.5, 2.5) and this box reaches 1.7, so the
        // outermost still lie inside. Its edge at x = 14.2 stops 0.1 short of the stump's
        // collider.
        var patch = kit.Area("Herb patch", kit.Terrain.OnGround(centre.X, centre.Y) + new Vector3(0, 0.4f, 0), new Vector3(3.4f, 1f, 3.4f), MeadowLayers.Default, root.Transform);
        patch.AddComponent(new CureArea());
        return patch;
    }
}
