using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>The man's lost pocket watch, lying flat: a golden case, a white face with its hands, the crown and its ring.</summary>
public static class WatchModel
{
    public const float Radius = 0.075f;
    public const float Thickness = 0.03f;

    private static readonly Color Face = Color.FromHex("#f7f3e8");
    private static readonly Color Hands = Color.FromHex("#2a2622");

    public static Mesh Build()
    {
        var b = new MeshBuilder { Color = Palette.Gold };
        b.Cylinder(Vector3.Zero, Radius, Thickness, 16);
        b.Sphere(new Vector3(0, Thickness / 2, Radius + 0.012f), 0.014f, 6, 4);
        b.Transform = Matrix4x4.CreateScale(1f, 0.35f, 1f) * Matrix4x4.CreateTranslation(0, Thickness / 2, Radius + 0.035f);
        b.Sphere(Vector3.Zero, 0.022f, 8, 4);
        b.Transform = Matrix4x4.Identity;
        b.Color = Face;
        b.Cylinder(new Vector3(0, Thickness, 0), Radius * 0.8f, 0.003f, 16);
        b.Color = Hands;
        // ten to two, as watches are shown
        b.Transform = Matrix4x4.CreateRotationY(-0.9f);
        b.Box(new Vector3(0, Thickness + 0.004f, Radius * 0.3f), new Vector3(0.008f, 0.003f, Radius * 0.6f));
        b.Transform = Matrix4x4.CreateRotationY(1.05f);
        b.Box(new Vector3(0, Thickness + 0.005f, Radius * 0.22f), new Vector3(0.01f, 0.003f, Radius * 0.44f));
        return b.Build("pocket watch", flat: true);
    }
}
