using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>
/// The man: a low-poly countryman about 1.8 tall facing +z, in a rust shirt, blue trousers and a
/// straw hat. Legs hang from the hips at <see cref="HipHeight"/> and arms from the shoulders at
/// <see cref="ShoulderHeight"/> as parts of their own, so his walk can swing them.
/// </summary>
public static class ManModel
{
    public const float HipHeight = 0.9f;
    public const float HipWidth = 0.11f;
    public const float ShoulderHeight = 1.43f;
    public const float ShoulderWidth = 0.24f;

    private static readonly Color Shirt = Color.FromHex("#b5523b");
    private static readonly Color Trousers = Color.FromHex("#3f5a7a");
    private static readonly Color Skin = Color.FromHex("#e8b48f");
    private static readonly Color Hair = Color.FromHex("#5a3b24");
    private static readonly Color Boots = Color.FromHex("#3a2a20");
    private static readonly Color Straw = Color.FromHex("#e3c56a");
    private static readonly Color Band = Color.FromHex("#6b3a2a");

    /// <summary>The trunk and head, standing on the ground at the origin.</summary>
    public static Mesh Body()
    {
        var b = new MeshBuilder { Color = Trousers };
        b.Box(new Vector3(0, HipHeight + 0.04f, 0), new Vector3(0.34f, 0.18f, 0.2f));
        b.Color = Shirt;
        b.Lathe([new(0.17f, HipHeight + 0.1f), new(0.17f, HipHeight + 0.1f), new(0.2f, 1.3f), new(0.21f, 1.42f), new(0.12f, 1.5f), new(0f, 1.5f)], 8);
        b.Color = Band;
        b.Box(new Vector3(0, HipHeight + 0.12f, 0), new Vector3(0.35f, 0.05f, 0.22f));
        b.Color = Skin;
        b.Cylinder(new Vector3(0, 1.48f, 0), 0.05f, 0.07f, 8);
        b.Transform = Matrix4x4.CreateScale(0.95f, 1.08f, 1f) * Matrix4x4.CreateTranslation(0, 1.63f, 0);
        b.Sphere(Vector3.Zero, 0.11f, 10, 8);
        b.Transform = Matrix4x4.Identity;
        b.Box(new Vector3(0, 1.61f, 0.11f), new Vector3(0.03f, 0.05f, 0.04f));
        b.Color = Palette.Nose;
        b.Sphere(new Vector3(-0.04f, 1.66f, 0.098f), 0.012f, 6, 4);
        b.Sphere(new Vector3(0.04f, 1.66f, 0.098f), 0.012f, 6, 4);
        b.Color = Hair;
        b.Box(new Vector3(0, 1.575f, 0.095f), new Vector3(0.09f, 0.018f, 0.02f));
        b.Transform = Matrix4x4.CreateScale(1f, 0.7f, 1f) * Matrix4x4.CreateTranslation(0, 1.66f, -0.015f);
        b.Sphere(Vector3.Zero, 0.115f, 10, 6);
        b.Transform = Matrix4x4.Identity;
        // the straw hat: a wide brim and a crown with a band
        b.Color = Straw;
        b.Cylinder(new Vector3(0, 1.72f, 0), 0.22f, 0.015f, 14);
        b.Frustum(new Vector3(0, 1.735f, 0), 0.12f, 0.1f, 0.09f, 12);
        b.Color = Band;
        b.Cylinder(new Vector3(0, 1.735f, 0), 0.122f, 0.025f, 12);
        return b.Build("man", flat: true);
    }

    /// <summary>A leg hanging from the hip at the origin, the boot's sole on the ground.</summary>
    public static Mesh Leg()
    {
        var b = new MeshBuilder { Color = Trousers };
        b.Frustum(new Vector3(0, -HipHeight + 0.08f, 0), 0.06f, 0.08f, HipHeight - 0.06f, 8);
        b.Color = Boots;
        b.Box(new Vector3(0, -HipHeight + 0.05f, 0.035f), new Vector3(0.12f, 0.1f, 0.24f));
        return b.Build("man's leg", flat: true);
    }

    /// <summary>An arm hanging from the shoulder at the origin, the hand at the bottom.</summary>
    public static Mesh Arm()
    {
        var b = new MeshBuilder { Color = Shirt };
        b.Frustum(new Vector3(0, -0.5f, 0), 0.045f, 0.06f, 0.5f, 8);
        b.Color = Skin;
        b.Sphere(new Vector3(0, -0.57f, 0), 0.055f, 8, 6);
        return b.Build("man's arm", flat: true);
    }

    /// <summary>The marker over his head that a mission shows: a golden drop pointing down at him.</summary>
    public static Mesh Waypoint()
    {
        var b = new MeshBuilder { Color = Palette.Gold };
        b.Transform = Matrix4x4.CreateRotationX(MathF.PI) * Matrix4x4.CreateTranslation(0, 0.3f, 0);
        b.Cone(Vector3.Zero, 0.16f, 0.3f, 10);
        b.Transform = Matrix4x4.Identity;
        b.Sphere(new Vector3(0, 0.36f, 0), 0.16f, 10, 8);
        return b.Build("man's waypoint", flat: true);
    }
}
