using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>
/// The cockroach, about 0.35 long from its head to the tip of its wings, facing +z: a glossy dark
/// brown body of segments under two wing cases, a pale-rimmed shield behind the head, and the head,
/// six legs and two long antennae as separate parts, so a walk can move each of them.
/// </summary>
public static class CockroachModel
{
    /// <summary>How high the body's middle rides above the ground on its legs.</summary>
    public const float BodyHeight = 0.06f;

    /// <summary>Where the head's neck joins the body, from the body's middle.</summary>
    public static readonly Vector3 Neck = new(0, -0.004f, 0.1f);

    /// <summary>Where each antenna leaves the head, from the neck; the left one, mirrored for the right.</summary>
    public static readonly Vector3 AntennaBase = new(-0.012f, 0.012f, 0.035f);

    /// <summary>The hips from the body's middle, left side: front, middle, back; the right side mirrors them.</summary>
    public static readonly Vector3[] Hips = [new(-0.026f, -0.016f, 0.07f), new(-0.03f, -0.018f, 0.03f), new(-0.03f, -0.018f, -0.01f)];

    private static readonly Color Shell = Color.FromHex("#3a2113");
    private static readonly Color ShellGloss = Color.FromHex("#9a6238");
    private static readonly Color SegmentEdge = Color.FromHex("#5c3620");
    private static readonly Color ShieldRim = Color.FromHex("#c9a16b");
    private static readonly Color Limb = Color.FromHex("#5e361d");
    private static readonly Color LimbLight = Color.FromHex("#7d4c2b");
    private static readonly Color Eye = Color.FromHex("#0d0806");

    public static Mesh Body()
    {
        var b = new MeshBuilder();
        // the belly: overlapping segments, each rimmed lighter so the rings read from the side
        for (var i = 0; i < 5; i++)
        {
            var z = -0.02f - i * 0.032f;
            var width = 0.06f - i * 0.007f;
            var start = b.VertexCount;
            b.Color = Shell;
            b.Transform = Matrix4x4.CreateScale(width, 0.022f, 0.026f) * Matrix4x4.CreateTranslation(0, -0.004f, z);
            b.Sphere(Vector3.Zero, 1f, 10, 6);
            b.ColorBy(p => MathF.Abs(p.Z - z) > 0.017f ? SegmentEdge : Shell, start);
        }
        // the wing cases over the back, meeting along the middle, a gloss where they face the sky
        foreach (var side in new[] { -1f, 1f })
        {
            var start = b.VertexCount;
            b.Color = Shell;
            b.Transform = Matrix4x4.CreateScale(0.036f, 0.018f, 0.125f) * Matrix4x4.CreateRotationY(side * 0.06f)
                * Matrix4x4.CreateTranslation(side * 0.022f, 0.012f, -0.055f);
            b.Sphere(Vector3.Zero, 1f, 12, 8);
            b.ColorBy(p => Gloss(p, side), start);
        }
        // the shield behind the head with its pale rim
        var shield = b.VertexCount;
        b.Transform = Matrix4x4.CreateScale(0.05f, 0.02f, 0.04f) * Matrix4x4.CreateTranslation(0, 0.006f, 0.065f);
        b.Sphere(Vector3.Zero, 1f, 12, 7);
        b.ColorBy(p => new Vector2(p.X / 0.05f, (p.Z - 0.065f) / 0.04f).Length() > 0.8f ? ShieldRim : Gloss(p, 0f), shield);
        b.Transform = Matrix4x4.Identity;
        return b.Build("cockroach body", flat: true);
    }

    // a highlight along each wing case's ridge, the way a lacquered shell catches the light
    private static Color Gloss(Vector3 p, float side)
    {
        var ridge = 1f - MathX.Clamp01(MathF.Abs(p.X - side * 0.016f) / 0.014f);
        var high = MathX.Clamp01((p.Y - 0.018f) / 0.012f);
        return Color.Lerp(Shell, ShellGloss, ridge * high * 0.9f);
    }

    /// <summary>The head from its neck at the origin, bowed a little, with its eyes and mouthparts.</summary>
    public static Mesh Head()
    {
        var b = new MeshBuilder { Color = Shell };
        b.Transform = Matrix4x4.CreateScale(0.03f, 0.024f, 0.026f) * Matrix4x4.CreateRotationX(0.35f) * Matrix4x4.CreateTranslation(0, -0.004f, 0.022f);
        b.Sphere(Vector3.Zero, 1f, 10, 7);
        b.Transform = Matrix4x4.Identity;
        b.Color = Eye;
        foreach (var side in new[] { -1f, 1f })
            b.Sphere(new Vector3(side * 0.022f, 0.004f, 0.028f), 0.009f, 6, 4);
        b.Color = LimbLight;
        foreach (var side in new[] { -1f, 1f })
            Segment(b, new Vector3(side * 0.008f, -0.02f, 0.038f), new Vector3(side * 0.014f, -0.036f, 0.05f), 0.003f);
        return b.Build("cockroach head", flat: true);
    }

    /// <summary>A leg from its hip at the origin to its foot on the ground: out and up to the knee, then down.</summary>
    public static Mesh Leg(bool left, int pair)
    {
        var s = left ? -1f : 1f;
        var reach = pair switch { 0 => 0.045f, 1 => 0.0f, _ => -0.075f };
        var ground = -(BodyHeight + Hips[pair].Y);
        var knee = new Vector3(s * 0.05f, 0.022f, reach * 0.45f);
        var ankle = new Vector3(s * 0.092f, ground + 0.012f, reach * 0.9f);
        var foot = new Vector3(s * 0.105f, ground + 0.002f, reach * 1.05f + (pair == 0 ? 0.01f : -0.008f));
        var b = new MeshBuilder { Color = Limb };
        Segment(b, Vector3.Zero, knee, 0.0065f);
        b.Color = LimbLight;
        Segment(b, knee, ankle, 0.0045f);
        Segment(b, ankle, foot, 0.003f);
        // the spines along the shin that make a cockroach's leg look like one
        b.Color = Limb;
        for (var i = 1; i <= 3; i++)
        {
            var at = Vector3.Lerp(knee, ankle, i / 4f);
            Segment(b, at, at + new Vector3(s * 0.008f, 0.006f, 0.004f), 0.0015f);
        }
        return b.Build(left ? "cockroach leg left" : "cockroach leg right", flat: true);
    }

    /// <summary>An antenna from its base at the origin, sweeping forward and out, longer than the body, drooping at the tip.</summary>
    public static Mesh Antenna(bool left)
    {
        var s = left ? -1f : 1f;
        var b = new MeshBuilder { Color = LimbLight };
        const int segments = 10;
        var previous = Vector3.Zero;
        for (var i = 1; i <= segments; i++)
        {
            var t = (float)i / segments;
            var point = new Vector3(s * 0.09f * t, 0.05f * MathF.Sin(MathF.PI * 0.8f * t) - 0.02f * t * t, 0.3f * t);
            Segment(b, previous, point, 0.0032f * (1f - 0.55f * t));
            previous = point;
        }
        return b.Build(left ? "cockroach antenna left" : "cockroach antenna right", flat: true);
    }

    private static void Segment(MeshBuilder b, Vector3 from, Vector3 to, float radius)
    {
        var along = to - from;
        var length = along.Length();
        b.Transform = Matrix4x4.CreateFromQuaternion(Rotations.FromToRotation(Vector3.UnitY, along / length)) * Matrix4x4.CreateTranslation(from);
        b.Cylinder(Vector3.Zero, radius, length, 5);
        b.Transform = Matrix4x4.Identity;
    }
}
