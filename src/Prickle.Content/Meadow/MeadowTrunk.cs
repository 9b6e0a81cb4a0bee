using System.Numerics;
using Prickle.Content.Models;
using Prickle.Content.Toolkit;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Meadow;

/// <summary>
/// A fallen trunk lying across two boulders north-east of the start, high enough off the grass for
/// a climbing hedgehog to walk up a boulder, along the trunk and round it to hang underneath. Its
/// collider is a square beam inside the round bark, so the hanging hedgehog has a flat underside.
/// </summary>
public static class MeadowTrunk
{
    public static readonly Vector2 At = new(30f, 10f);
    public const float Length = 5f;
    public const float Thickness = 0.6f;

    /// <summary>The height of the trunk's axis over the ground under its middle.</summary>
    public const float Rise = 1.3f;

    public static GameObject Build(MeadowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var root = kit.Group("Fallen trunk");
        var ground = kit.Terrain.HeightAt(At.X, At.Y);
        var axis = ground + Rise;
        var trunk = kit.Place("Trunk", Bark(), new Vector3(At.X, axis, At.Y), 0f, root.Transform);
        MeadowKit.Collider(trunk, new BoxCollider { Size = new Vector3(Length, Thickness, Thickness) }, MeadowLayers.Ground);
        var rock = MeadowModels.Rock(7);
        foreach (var end in new[] { -1f, 1f })
        {
            var x = At.X + end * (Length / 2 - 0.6f);
            var under = kit.Terrain.HeightAt(x, At.Y);
            var boulder = kit.Place("Boulder", rock, new Vector3(x, under, At.Y), 90f * end, root.Transform);
            // tall enough to bear the trunk's underside
            var scale = (axis - Thickness / 2 - under) / rock.Bounds.Max.Y;
            boulder.Transform.LocalScale = new Vector3(scale);
            MeadowKit.Collider(boulder, new BoxCollider { Center = rock.Bounds.Center, Size = rock.Bounds.Extents * 2f }, MeadowLayers.Ground);
        }
        return root;
    }

    private static Mesh Bark()
    {
        var b = new MeshBuilder { Color = Palette.Bark, Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2) };
        b.Cylinder(new Vector3(0, -Length / 2, 0), Thickness * 0.55f, Length, 10);
        b.Color = Palette.Wood;
        b.Cylinder(new Vector3(0, -Length / 2 - 0.01f, 0), Thickness * 0.45f, 0.02f, 10);
        b.Cylinder(new Vector3(0, Length / 2 - 0.01f, 0), Thickness * 0.45f, 0.02f, 10);
        // the stubs of two broken branches, out of the sides so the top stays a path
        b.Color = Palette.WoodDark;
        b.Transform = Matrix4x4.CreateRotationX(1.3f) * Matrix4x4.CreateTranslation(-0.8f, 0.05f, Thickness * 0.4f);
        b.Frustum(Vector3.Zero, 0.08f, 0.05f, 0.35f, 6);
        b.Transform = Matrix4x4.CreateRotationX(-1.4f) * Matrix4x4.CreateTranslation(1.1f, -0.05f, -Thickness * 0.4f);
        b.Frustum(Vector3.Zero, 0.07f, 0.04f, 0.3f, 6);
        return b.Build("fallen trunk", flat: true);
    }
}
