using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>A small pond fish about 0.24 long facing +z, orange or silver; its tail is a part of its own, jointed at <see cref="TailJoint"/>.</summary>
public static class FishModel
{
    public static readonly Vector3 TailJoint = new(0, 0, -0.09f);

    public static readonly Color Orange = Color.FromHex("#f07a2a");
    public static readonly Color Silver = Color.FromHex("#c3ccd4");
    private static readonly Color BellyLight = Color.FromHex("#fbf1e2");

    public static Mesh Body(Color scales)
    {
        var b = new MeshBuilder { Color = scales };
        b.Transform = Matrix4x4.CreateScale(0.035f, 0.05f, 0.1f);
        b.Sphere(Vector3.Zero, 1f, 10, 7);
        b.ColorBy(p => p.Y < -0.02f ? BellyLight : scales);
        b.Transform = Matrix4x4.Identity;
        // a dorsal fin and two small side fins
        b.Box(new Vector3(0, 0.052f, -0.01f), new Vector3(0.006f, 0.025f, 0.05f));
        b.Box(new Vector3(-0.03f, -0.02f, 0.02f), new Vector3(0.025f, 0.004f, 0.02f));
        b.Box(new Vector3(0.03f, -0.02f, 0.02f), new Vector3(0.025f, 0.004f, 0.02f));
        b.Color = Palette.Nose;
        b.Sphere(new Vector3(-0.025f, 0.012f, 0.07f), 0.008f, 5, 3);
        b.Sphere(new Vector3(0.025f, 0.012f, 0.07f), 0.008f, 5, 3);
        return b.Build("fish", flat: true);
    }

    public static Mesh Tail(Color scales)
    {
        var b = new MeshBuilder { Color = Color.Lerp(scales, Palette.Nose, 0.15f) };
        b.Extrude([new(0f, 0f), new(-0.05f, -0.055f), new(-0.015f, -0.04f), new(0.05f, -0.055f)], 0.006f, -0.003f);
        // the outline lies flat (x, z); stood on its edge the fin fans upright behind the body
        var upright = new MeshBuilder { Color = b.Color };
        upright.Append(b.Build("tail flat"), Matrix4x4.CreateRotationZ(MathF.PI / 2));
        return upright.Build("fish's tail", flat: true);
    }
}
