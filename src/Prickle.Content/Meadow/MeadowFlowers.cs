using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Content.Meadow;

/// <summary>
/// The flowers a hedgehog can pick in the flower meadow: taller and redder than the ones growing all
/// round them, so a player sees which to carry to the girl hedgehog living beside them.
/// </summary>
public static class MeadowFlowers
{
    public const int Count = 8;
    public const float Radius = 4f;

    /// <summary>The middle of the patch, between the flower meadow's heart and the girl's home.</summary>
    public static readonly Vector2 Patch = new(28.5f, -33f);

    public static readonly Color Red = Color.FromHex("#e23a4e");

    public static IReadOnlyList<GameObject> Build(MeadowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var root = kit.Group("Flowers to pick");
        var meshes = new[] { Big(Red, 11), Big(Palette.PetalPink, 12) };
        var flowers = new List<GameObject>();
        for (var i = 0; i < Count; i++)
        {
            // evenly round the patch, each a little in or out, so they read as grown rather than set out
            var angle = MathF.Tau * i / Count + kit.Range(-0.2f, 0.2f);
            var p = Patch + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius * kit.Range(0.35f, 1f);
            var mesh = meshes[i % meshes.Length];
            var flower = kit.Place("Flower", mesh, kit.Terrain.OnGround(p.X, p.Y), kit.Range(0f, 360f), root.Transform);
            flower.Tag = NpcGirl.FlowerTag;
            var size = mesh.Bounds;
            // as wide as the petals, so it stands on the ground instead of toppling on its stem
            MeadowKit.Collider(flower, new BoxCollider { Size = size.Extents * 2f, Center = size.Center }, MeadowLayers.Props);
            flower.AddComponent(new Rigidbody { Mass = 0.05f, Drag = 0.3f, AngularDrag = 2f });
            flower.AddComponent<TakableObject>();
            flowers.Add(flower);
        }
        return flowers;
    }

    private static Mesh Big(Color petals, ulong seed)
    {
        var b = new MeshBuilder();
        b.Append(MeadowModels.Flower(petals, seed), Matrix4x4.CreateScale(1.6f));
        return b.Build("flower to pick", flat: true);
    }
}
