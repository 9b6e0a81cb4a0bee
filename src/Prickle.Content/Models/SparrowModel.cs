using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Rendering;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Models;

/// <summary>
/// A house sparrow about 0.16 long facing +z: a brown streaked back, a grey crown, a pale belly.
/// The beak, both wings and the tail are parts of their own, each with its joint at its origin.
/// </summary>
public static class SparrowModel
{
    public static readonly Vector3 WingJoint = new(0.032f, 0.075f, 0.015f);
    public static readonly Vector3 TailJoint = new(0, 0.07f, -0.055f);
    public static readonly Vector3 BeakJoint = new(0, 0.105f, 0.075f);

    private static readonly Color Back = Color.FromHex("#8a5a35");
    private static readonly Color Streak = Color.FromHex("#4a3020");
    private static readonly Color Belly = Color.FromHex("#d9cdb8");
    private static readonly Color Crown = Color.FromHex("#8d8f93");
    private static readonly Color BeakColour = Color.FromHex("#3a3530");
    private static readonly Color Legs = Color.FromHex("#b08a6a");

    public static Mesh Body()
    {
        var b = new MeshBuilder { Color = Back };
        b.Transform = Matrix4x4.CreateScale(0.045f, 0.04f, 0.065f) * Matrix4x4.CreateTranslation(0, 0.065f, 0);
        b.Sphere(Vector3.Zero, 1f, 10, 7);
        b.ColorBy(p => p.Y < 0.058f ? Belly : Back);
        b.Transform = Matrix4x4.Identity;
        var head = b.VertexCount;
        b.Sphere(new Vector3(0, 0.1f, 0.05f), 0.032f, 9, 6);
        b.ColorBy(p => p.Y > 0.115f ? Crown : p.Y < 0.092f ? Belly : Back, head);
        b.Color = Palette.Nose;
        b.Sphere(new Vector3(-0.022f, 0.106f, 0.068f), 0.006f, 5, 3);
        b.Sphere(new Vector3(0.022f, 0.106f, 0.068f), 0.006f, 5, 3);
        // the black bib of a cock sparrow
        b.Color = Streak;
        b.Box(new Vector3(0, 0.083f, 0.07f), new Vector3(0.026f, 0.02f, 0.012f));
        b.Color = Legs;
        foreach (var x in new[] { -0.014f, 0.014f })
            b.Box(new Vector3(x, 0.014f, 0.005f), new Vector3(0.006f, 0.03f, 0.006f));
        return b.Build("sparrow", flat: true);
    }

    public static Mesh Beak()
    {
        var b = new MeshBuilder { Color = BeakColour, Transform = Matrix4x4.CreateRotationX(MathF.PI / 2) };
        b.Cone(Vector3.Zero, 0.01f, 0.022f, 6);
        return b.Build("sparrow's beak", flat: true);
    }

    /// <summary>The right wing folded back along the body from its joint; the left is its mirror (<paramref name="left"/>).</summary>
    public static Mesh Wing(bool left)
    {
        var side = left ? -1f : 1f;
        var b = new MeshBuilder { Color = Back };
        b.Transform = Matrix4x4.CreateScale(0.014f, 0.026f, 0.055f) * Matrix4x4.CreateRotationX(-0.15f) * Matrix4x4.CreateTranslation(side * 0.006f, 0, -0.035f);
        b.Sphere(Vector3.Zero, 1f, 7, 5);
        b.ColorBy(p => p.Z < -0.05f ? Streak : Back);
        b.Transform = Matrix4x4.Identity;
        b.Color = Belly;
        b.Box(new Vector3(side * 0.016f, 0.004f, -0.02f), new Vector3(0.003f, 0.006f, 0.02f));
        return b.Build(left ? "sparrow's left wing" : "sparrow's right wing", flat: true);
    }

    public static Mesh Tail()
    {
        var b = new MeshBuilder { Color = Streak };
        b.Box(new Vector3(0, 0, -0.03f), new Vector3(0.03f, 0.006f, 0.06f));
        return b.Build("sparrow's tail", flat: true);
    }
}
