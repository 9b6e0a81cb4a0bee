/*
 * Builds the whole oak as one flat-shaded mesh, from the ground up: trunk, roots, boughs, then
 * leaf clumps. The bough loop records each tip in a list that the last loop covers with foliage,
 * so the leaves follow the wood. One random sequence feeds all the loops, so adding or reordering
 * a draw reshapes everything after it.
 */
using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>
/// The old oak: a thick gnarled trunk on flaring roots, crooked boughs and a wide, lumpy crown
/// about <see cref="CrownHeight"/> up. It stands at the origin; its trunk is <see cref="TrunkRadius"/> thick.
/// </summary>
public static class OakModel
{
    /// <summary>
    /// A radius, met at y = 0.5: before jitter the trunk runs from 1.0 at its buried foot to 0.55
    /// at TrunkHeight.
    /// </summary>
    public const float TrunkRadius = 0.75f;
    public const float TrunkHeight = 3.2f;
    public const float CrownHeight = 5.2f;

    private static readonly Color OakBark = Color.FromHex("#5b4432");
    private static readonly Color OakLeaves = Color.FromHex("#44793a");
    private static readonly Color OakLeavesLight = Color.FromHex("#5f9444");

    public static Mesh Build(ulong seed = 7)
    {
        var random = new SeededRandom(seed);
        var b = new MeshBuilder { Color = OakBark };
        var trunk = b.VertexCount;
        b.Lathe([new(TrunkRadius + 0.25f, -0.2f), new(TrunkRadius, 0.5f), new(TrunkRadius - 0.15f, 1.8f), new(TrunkRadius - 0.2f, TrunkHeight), new(TrunkRadius - 0.3f, TrunkHeight + 0.3f), new(0f, TrunkHeight + 0.3f)], 12);
        b.Jitter(0.12f, seed, trunk);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.Tau / 6 + random.Range(-0.3f, 0.3f);
            // Turning by -a swings +x onto (cos a, 0, sin a), the same direction the root is moved
            // out along.
            b.Transform = Matrix4x4.CreateRotationZ(-1.2f) * Matrix4x4.CreateRotationY(-a) * Matrix4x4.CreateTranslation(MathF.Cos(a) * (TrunkRadius - 0.1f), 0.05f, MathF.Sin(a) * (TrunkRadius - 0.1f));
            b.Cone(Vector3.Zero, 0.25f, random.Range(0.8f, 1.3f), 6);
        }
        var crown = new List<Vector3>();
        for (var i = 0; i < 5; i++)
        {
            var a = i * MathF.Tau / 5 + random.Range(-0.4f, 0.4f);
            var lean = random.Range(0.7f, 1.0f);
            var length = random.Range(2.2f, 3f);
            // Starting on the axis below the trunk's top hides the bough's blunt end inside the
            // wood.
            var from = new Vector3(0, TrunkHeight - random.Range(0.2f, 0.9f), 0);
            // A lean of 1 gives 45 degrees, 0.7 about 35 from upright.
            var dir = Vector3.Normalize(new Vector3(MathF.Cos(a) * lean, 1f, MathF.Sin(a) * lean));
            b.Color = OakBark;
            b.Transform = Matrix4x4.CreateFromQuaternion(Rotations.FromToRotation(Vector3.UnitY, dir)) * Matrix4x4.CreateTranslation(from);
            var bough = b.VertexCount;
            b.Frustum(Vector3.Zero, 0.32f, 0.14f, length, 7);
            b.Jitter(0.06f, seed + (ulong)i, bough);
            crown.Add(from + dir * length);
        }
        // Clump centres are already in model space; the last bough's transform would displace
        // them.
        b.Transform = Matrix4x4.Identity;
        crown.Add(new Vector3(0, CrownHeight + 0.6f, 0));
        for (var i = 0; i < 6; i++)
            crown.Add(new Vector3(random.Range(-2.2f, 2.2f), CrownHeight + random.Range(-0.3f, 0.9f), random.Range(-2.2f, 2.2f)));
        for (var i = 0; i < crown.Count; i++)
        {
            b.Color = i % 3 == 0 ? OakLeavesLight : OakLeaves;
            var start = b.VertexCount;
            // The offset of 20 keeps these jitter seeds apart from the boughs' seed to seed + 4.
            b.Sphere(crown[i], random.Range(1.3f, 1.8f), 10, 7).Jitter(0.18f, seed + 20 + (ulong)i, start);
        }
        return b.Build("old oak", flat: true);
    }
}
