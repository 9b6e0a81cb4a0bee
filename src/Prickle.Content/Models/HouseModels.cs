using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Models;

/// <summary>
/// The hedgehog's house in its three stages, the builder's table and the man's shed, at hedgehog
/// scale: the house is about 2 × 2 and 1.6 high, its door a little taller than the hedgehog. Each
/// model's origin is on the ground under its middle; the house's and the shed's doors face +z.
/// </summary>
public static class HouseModels
{
    public const float HalfSize = 1f;
    public const float FloorTop = 0.08f;
    public const float WallTop = 1.08f;
    public const float WallThickness = 0.1f;
    public const float DoorWidth = 0.56f;
    public const float DoorTop = 0.68f;
    public const float RidgeTop = 1.6f;

    public const float ShedWidth = 1.8f;
    public const float ShedDepth = 1.5f;
    public const float ShedDoorWidth = 0.6f;
    public const float ShedDoorHeight = 0.85f;
    public const float ShedFrontTop = 1.35f;
    public const float ShedBackTop = 1.1f;

    private static readonly Color Plank = Color.FromHex("#b98a5a");
    private static readonly Color Log = Color.FromHex("#9b6b40");
    private static readonly Color Tile = Color.FromHex("#a9503a");
    private static readonly Color TileDark = Color.FromHex("#85392a");
    private static readonly Color Brick = Color.FromHex("#9c4a36");
    private static readonly Color Pane = Color.FromHex("#3d5f7a");
    private static readonly Color Blanket = Color.FromHex("#5b8fc7");
    private static readonly Color ShedBoard = Color.FromHex("#8c6a48");
    private static readonly Color Paper = Color.FromHex("#f1e6c8");

    /// <summary>Every solid box of the walls, for colliders that leave the door open.</summary>
    public static readonly (Vector3 Center, Vector3 Size)[] WallBoxes = Walls(HalfSize, FloorTop, WallTop, WallThickness, DoorWidth, DoorTop);

    /// <summary>The shed's wall boxes, its doorway left open for the door.</summary>
    public static readonly (Vector3 Center, Vector3 Size)[] ShedWallBoxes =
    [
        (new Vector3(0, ShedBackTop / 2, -ShedDepth / 2 + 0.04f), new Vector3(ShedWidth, ShedBackTop, 0.08f)),
        (new Vector3(-ShedWidth / 2 + 0.04f, ShedBackTop / 2, 0), new Vector3(0.08f, ShedBackTop, ShedDepth)),
        (new Vector3(ShedWidth / 2 - 0.04f, ShedBackTop / 2, 0), new Vector3(0.08f, ShedBackTop, ShedDepth)),
        (new Vector3(-(ShedWidth + ShedDoorWidth) / 4, ShedFrontTop / 2, ShedDepth / 2 - 0.04f), new Vector3((ShedWidth - ShedDoorWidth) / 2, ShedFrontTop, 0.08f)),
        (new Vector3((ShedWidth + ShedDoorWidth) / 4, ShedFrontTop / 2, ShedDepth / 2 - 0.04f), new Vector3((ShedWidth - ShedDoorWidth) / 2, ShedFrontTop, 0.08f)),
        (new Vector3(0, (ShedDoorHeight + ShedFrontTop) / 2, ShedDepth / 2 - 0.04f), new Vector3(ShedDoorWidth, ShedFrontTop - ShedDoorHeight, 0.08f)),
    ];

    /// <summary>Stage one: a stone footing sunk a little into the ground, with a plank floor on it.</summary>
    public static Mesh Foundation()
    {
        var b = new MeshBuilder { Color = Palette.Stone };
        b.Box(new Vector3(0, -0.1f, 0), new Vector3(2 * HalfSize + 0.2f, 0.3f, 2 * HalfSize + 0.2f));
        b.Color = Color.FromHex("#858075");
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -1f, 1f })
                b.Box(new Vector3(x * (HalfSize + 0.08f), 0.02f, z * (HalfSize + 0.08f)), new Vector3(0.18f, 0.08f, 0.18f));
        }
        for (var i = 0; i < 8; i++)
        {
            b.Color = i % 2 == 0 ? Plank : Palette.Wood;
            var z = -HalfSize + (i + 0.5f) * (2 * HalfSize / 8);
            b.Box(new Vector3(0, FloorTop - 0.015f, z), new Vector3(2 * HalfSize, 0.03f, 2 * HalfSize / 8 - 0.01f));
        }
        return b.Build("house foundation", flat: true);
    }

    /// <summary>Stage two: log walls with corner posts, a window on each side and an open doorway at the front.</summary>
    public static Mesh Walls()
    {
        var b = new MeshBuilder { Color = Log };
        foreach (var (center, size) in WallBoxes)
            b.Box(center, size);
        // a darker log every 0.2 up the outside, so the walls read as stacked logs
        b.Color = Palette.WoodDark;
        for (var y = FloorTop + 0.2f; y < WallTop - 0.05f; y += 0.2f)
        {
            b.Box(new Vector3(0, y, -HalfSize + 0.04f), new Vector3(2 * HalfSize, 0.035f, 0.1f));
            foreach (var side in new[] { -1f, 1f })
                b.Box(new Vector3(side * (HalfSize - 0.04f), y, 0), new Vector3(0.1f, 0.035f, 2 * HalfSize));
            if (y > DoorTop)
                b.Box(new Vector3(0, y, HalfSize - 0.04f), new Vector3(2 * HalfSize, 0.035f, 0.1f));
            else
            {
                foreach (var side in new[] { -1f, 1f })
                    b.Box(new Vector3(side * (HalfSize + DoorWidth / 2) / 2, y, HalfSize - 0.04f), new Vector3(HalfSize - DoorWidth / 2, 0.035f, 0.1f));
            }
        }
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -1f, 1f })
                b.Box(new Vector3(x * (HalfSize - 0.02f), (FloorTop + WallTop) / 2, z * (HalfSize - 0.02f)), new Vector3(0.14f, WallTop - FloorTop, 0.14f));
        }
        // the door frame
        foreach (var side in new[] { -1f, 1f })
            b.Box(new Vector3(side * (DoorWidth / 2 + 0.03f), (FloorTop + DoorTop) / 2, HalfSize - 0.02f), new Vector3(0.06f, DoorTop - FloorTop, 0.14f));
        b.Box(new Vector3(0, DoorTop + 0.03f, HalfSize - 0.02f), new Vector3(DoorWidth + 0.12f, 0.06f, 0.14f));
        foreach (var side in new[] { -1f, 1f })
            Window(b, new Vector3(side * (HalfSize + 0.005f), 0.62f, 0));
        return b.Build("house walls", flat: true);
    }

    /// <summary>Stage three: a tiled gable roof with a brick chimney.</summary>
    public static Mesh Roof()
    {
        var b = new MeshBuilder { Color = Log };
        foreach (var side in new[] { -1f, 1f })
            Gable(b, side * (HalfSize - WallThickness / 2));
        // the slope meets the walls' top and runs on past them to the eaves
        const float eave = HalfSize + 0.2f;
        var rise = RidgeTop - WallTop;
        var drop = rise * eave / HalfSize;
        var length = MathF.Sqrt(eave * eave + drop * drop);
        var tilt = MathF.Atan2(rise, HalfSize);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Transform = Matrix4x4.CreateRotationX(side * tilt) * Matrix4x4.CreateTranslation(0, RidgeTop - drop / 2, side * eave / 2);
            b.Color = Tile;
            b.Box(new Vector3(0, 0.03f, 0), new Vector3(2 * HalfSize + 0.3f, 0.06f, length));
            b.Color = TileDark;
            for (var row = 1; row < 4; row++)
                b.Box(new Vector3(0, 0.065f, (row / 4f - 0.5f) * length), new Vector3(2 * HalfSize + 0.3f, 0.015f, 0.04f));
        }
        b.Transform = Matrix4x4.Identity;
        b.Color = TileDark;
        b.Box(new Vector3(0, RidgeTop + 0.05f, 0), new Vector3(2 * HalfSize + 0.34f, 0.07f, 0.1f));
        b.Color = Brick;
        b.Box(new Vector3(0.55f, RidgeTop - 0.05f, -0.45f), new Vector3(0.22f, 0.7f, 0.22f));
        b.Color = Palette.Stone;
        b.Box(new Vector3(0.55f, RidgeTop + 0.32f, -0.45f), new Vector3(0.27f, 0.05f, 0.27f));
        return b.Build("house roof", flat: true);
    }

    /// <summary>The bed in the bedroom: a wooden frame with a headboard, a mattress, a pillow and a blanket.</summary>
    public static Mesh Bed()
    {
        var b = new MeshBuilder { Color = Palette.WoodDark };
        b.Box(new Vector3(0, 0.05f, 0), new Vector3(0.46f, 0.1f, 0.72f));
        b.Box(new Vector3(0, 0.14f, -0.34f), new Vector3(0.46f, 0.28f, 0.04f));
        b.Color = Palette.Fur;
        b.Box(new Vector3(0, 0.12f, 0.01f), new Vector3(0.42f, 0.05f, 0.68f));
        b.Color = Palette.Petal;
        b.Box(new Vector3(0, 0.165f, -0.25f), new Vector3(0.3f, 0.05f, 0.13f));
        b.Color = Blanket;
        b.Box(new Vector3(0, 0.155f, 0.1f), new Vector3(0.44f, 0.035f, 0.44f));
        return b.Build("bed", flat: true);
    }

    /// <summary>A low wooden table with the house's plan on it, and a post holding the price board.</summary>
    /// <summary>The plot before anything is built: a stake at each corner and a string round them, so the site reads as one.</summary>
    public static Mesh PlotStakes()
    {
        var b = new MeshBuilder { Color = Palette.Wood };
        var corner = HalfSize + 0.15f;
        foreach (var x in new[] { -corner, corner })
        {
            foreach (var z in new[] { -corner, corner })
                b.Box(new Vector3(x, 0.16f, z), new Vector3(0.04f, 0.32f, 0.04f));
        }
        b.Color = Paper;
        foreach (var side in new[] { -corner, corner })
        {
            b.Box(new Vector3(0, 0.26f, side), new Vector3(2 * corner, 0.012f, 0.012f));
            b.Box(new Vector3(side, 0.26f, 0), new Vector3(0.012f, 0.012f, 2 * corner));
        }
        return b.Build("house plot stakes", flat: true);
    }

    public static Mesh BuilderTable()
    {
        var b = new MeshBuilder { Color = Palette.Wood };
        b.Box(new Vector3(0, 0.27f, 0), new Vector3(0.62f, 0.04f, 0.42f));
        b.Color = Palette.WoodDark;
        foreach (var x in new[] { -0.26f, 0.26f })
        {
            foreach (var z in new[] { -0.16f, 0.16f })
                b.Box(new Vector3(x, 0.125f, z), new Vector3(0.05f, 0.25f, 0.05f));
        }
        b.Color = Paper;
        b.Box(new Vector3(-0.06f, 0.295f, 0.02f), new Vector3(0.3f, 0.01f, 0.22f));
        b.Color = Pane;
        b.Box(new Vector3(-0.06f, 0.301f, 0.02f), new Vector3(0.16f, 0.004f, 0.012f));
        b.Box(new Vector3(-0.06f, 0.301f, 0.02f), new Vector3(0.012f, 0.004f, 0.12f));
        // a hammer lying beside the plan
        b.Color = Palette.Stone;
        b.Box(new Vector3(0.2f, 0.31f, -0.06f), new Vector3(0.05f, 0.04f, 0.1f));
        b.Color = Palette.Wood;
        b.Box(new Vector3(0.2f, 0.305f, 0.04f), new Vector3(0.025f, 0.025f, 0.16f));
        b.Color = Palette.WoodDark;
        b.Box(new Vector3(0.38f, 0.35f, -0.15f), new Vector3(0.05f, 0.7f, 0.05f));
        b.Color = Palette.Wood;
        b.Box(new Vector3(0.38f, 0.68f, -0.15f), new Vector3(0.34f, 0.2f, 0.03f));
        // a pale card on the board, so the price written over it reads from afar
        b.Color = Paper;
        b.Box(new Vector3(0.38f, 0.68f, -0.132f), new Vector3(0.3f, 0.16f, 0.008f));
        return b.Build("builder's table", flat: true);
    }

    /// <summary>The price board's middle, where its label sits.</summary>
    public static readonly Vector3 BoardMiddle = new(0.38f, 0.68f, -0.13f);

    /// <summary>The man's shed without its door: board walls, a doorway at the front and a sloping roof.</summary>
    public static Mesh Shed()
    {
        var b = new MeshBuilder { Color = ShedBoard };
        foreach (var (center, size) in ShedWallBoxes)
            b.Box(center, size);
        // the side walls rise toward the front under the sloping roof
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (ShedWidth / 2 - 0.04f);
            b.Transform = Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Matrix4x4.CreateTranslation(x - 0.04f, 0, 0);
            b.Extrude([new(-ShedBackTop, -ShedDepth / 2), new(-ShedFrontTop, ShedDepth / 2), new(-ShedBackTop, ShedDepth / 2)], 0.08f);
        }
        b.Transform = Matrix4x4.Identity;
        b.Color = Palette.WoodDark;
        for (var x = -ShedWidth / 2 + 0.15f; x < ShedWidth / 2; x += 0.3f)
        {
            if (MathF.Abs(x) < ShedDoorWidth / 2 + 0.02f) continue;
            b.Box(new Vector3(x, ShedBackTop / 2, ShedDepth / 2 + 0.002f), new Vector3(0.02f, ShedBackTop, 0.01f));
        }
        var rise = ShedFrontTop - ShedBackTop;
        var length = MathF.Sqrt(rise * rise + (ShedDepth + 0.3f) * (ShedDepth + 0.3f));
        b.Transform = Matrix4x4.CreateRotationX(-MathF.Atan2(rise, ShedDepth)) * Matrix4x4.CreateTranslation(0, (ShedFrontTop + ShedBackTop) / 2 + 0.03f, 0);
        b.Color = Color.FromHex("#5a5f63");
        b.Box(Vector3.Zero, new Vector3(ShedWidth + 0.25f, 0.05f, length));
        b.Transform = Matrix4x4.Identity;
        return b.Build("shed", flat: true);
    }

    /// <summary>The shed's plank door, hinged at its left edge: its origin is the hinge, and it reaches along +x.</summary>
    public static Mesh ShedDoor()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 4; i++)
        {
            b.Color = i % 2 == 0 ? Palette.Wood : Plank;
            var w = ShedDoorWidth / 4;
            b.Box(new Vector3((i + 0.5f) * w, ShedDoorHeight / 2, 0), new Vector3(w - 0.006f, ShedDoorHeight - 0.01f, 0.05f));
        }
        b.Color = Palette.WoodDark;
        foreach (var y in new[] { 0.18f, ShedDoorHeight - 0.18f })
            b.Box(new Vector3(ShedDoorWidth / 2, y, 0.03f), new Vector3(ShedDoorWidth - 0.04f, 0.07f, 0.02f));
        // the pin pad beside the handle
        b.Color = Color.FromHex("#2f3437");
        b.Box(new Vector3(ShedDoorWidth - 0.1f, 0.5f, 0.035f), new Vector3(0.09f, 0.12f, 0.02f));
        b.Color = Palette.Gold;
        b.Box(new Vector3(ShedDoorWidth - 0.1f, 0.38f, 0.045f), new Vector3(0.06f, 0.025f, 0.04f));
        return b.Build("shed door", flat: true);
    }

    private static (Vector3, Vector3)[] Walls(float half, float floor, float top, float thick, float door, float doorTop)
    {
        var height = top - floor;
        var middle = floor + height / 2;
        var sideWidth = half - door / 2;
        return
        [
            (new Vector3(0, middle, -half + thick / 2), new Vector3(2 * half, height, thick)),
            (new Vector3(-half + thick / 2, middle, 0), new Vector3(thick, height, 2 * half - 2 * thick)),
            (new Vector3(half - thick / 2, middle, 0), new Vector3(thick, height, 2 * half - 2 * thick)),
            (new Vector3(-(half + door / 2) / 2, middle, half - thick / 2), new Vector3(sideWidth, height, thick)),
            (new Vector3((half + door / 2) / 2, middle, half - thick / 2), new Vector3(sideWidth, height, thick)),
            (new Vector3(0, (doorTop + top) / 2, half - thick / 2), new Vector3(door, top - doorTop, thick)),
        ];
    }

    private static void Window(MeshBuilder b, Vector3 at)
    {
        b.Color = Palette.WoodDark;
        b.Box(at, new Vector3(0.03f, 0.3f, 0.36f));
        b.Color = Pane;
        b.Box(at + new Vector3(MathF.Sign(at.X) * 0.012f, 0, 0), new Vector3(0.02f, 0.24f, 0.3f));
        b.Color = Palette.Wood;
        b.Box(at + new Vector3(MathF.Sign(at.X) * 0.02f, 0, 0), new Vector3(0.02f, 0.24f, 0.025f));
        b.Box(at + new Vector3(MathF.Sign(at.X) * 0.02f, 0, 0), new Vector3(0.02f, 0.025f, 0.3f));
    }

    // the triangle of wall under the roof at one end of the house, a prism along x
    private static void Gable(MeshBuilder b, float x)
    {
        b.Transform = Matrix4x4.CreateRotationZ(-MathF.PI / 2) * Matrix4x4.CreateTranslation(x - WallThickness / 2, 0, 0);
        b.Extrude([new(-WallTop, -HalfSize), new(-WallTop, HalfSize), new(-RidgeTop + 0.02f, 0)], WallThickness);
        b.Transform = Matrix4x4.Identity;
    }
}
