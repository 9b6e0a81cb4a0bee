using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Interface;

/// <summary>
/// The wife's little pictures, painted in code: the heart of her dialogs and of the button that opens
/// her panel, the paw prints of "follow me", the healing heart of the cure and the cross of "stay".
/// Shapes are in units of the size, y down.
/// </summary>
public static class WifePictures
{
    public static readonly Color HeartPink = Color.FromHex("#ec5f8a");
    private static readonly Color HeartDark = Color.FromHex("#a8284f");
    private static readonly Color CrossRed = Color.FromHex("#d8342c");

    public static Texture2D Heart(int size) => Paint(size, "wife heart", fill =>
    {
        fill(p => HeartShape(p, 0.46f), HeartDark);
        fill(p => HeartShape(p, 0.40f), HeartPink);
        fill(p => Circle(p, new Vector2(0.36f, 0.36f), 0.06f), UiKit.Cream.WithAlpha(0.8f));
    });

    /// <summary>Three paw prints stepping up and away: come along.</summary>
    public static Texture2D Follow(int size) => Paint(size, "wife follow", fill =>
    {
        foreach (var at in new[] { new Vector2(0.3f, 0.72f), new Vector2(0.55f, 0.48f), new Vector2(0.76f, 0.24f) })
        {
            fill(p => Circle(p, at, 0.085f), UiKit.Cream);
            foreach (var toe in new[] { -0.09f, 0f, 0.09f })
                fill(p => Circle(p, at + new Vector2(toe, -0.1f - MathF.Abs(toe) * -0.3f), 0.035f), UiKit.Cream);
        }
    });

    public static Texture2D Cure(int size) => Paint(size, "wife cure", fill =>
    {
        fill(p => HeartShape(p, 0.42f), UiKit.Cream);
        fill(p => MathF.Min(Box(p, new Vector2(0.5f, 0.5f), new Vector2(0.05f, 0.17f)), Box(p, new Vector2(0.5f, 0.5f), new Vector2(0.17f, 0.05f))), CrossRed);
    });

    /// <summary>A bold red cross laid over the follow button while she stays.</summary>
    public static Texture2D Cross(int size) => Paint(size, "wife stays", fill =>
    {
        fill(p => MathF.Min(Bar(p, 1f), Bar(p, -1f)) - 0.075f, UiKit.Cream);
        fill(p => MathF.Min(Bar(p, 1f), Bar(p, -1f)) - 0.045f, CrossRed);
    });

    private static Texture2D Paint(int size, string name, Action<Action<Func<Vector2, float>, Color>> draw)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var painter = new TexturePainter(size, size, 1).Fill(Color.Clear);
        draw((shape, color) => painter.Shape(p => shape(p / size) * size, color));
        return painter.Build(name);
    }

    // two lobes and a point below them, filling about `scale` of the picture either side of the middle
    private static float HeartShape(Vector2 p, float scale)
    {
        var q = (p - new Vector2(0.5f, 0.5f)) / scale;
        var lobes = MathF.Min(Vector2.Distance(q, new Vector2(-0.48f, -0.3f)), Vector2.Distance(q, new Vector2(0.48f, -0.3f))) - 0.52f;
        var point = MathF.Max(MathF.Abs(q.X) * 0.82f + (q.Y - 0.9f) * 0.57f, -0.15f - q.Y);
        return MathF.Min(lobes, point) * scale;
    }

    // the distance from the diagonal through the middle, clipped to the picture's inner square
    private static float Bar(Vector2 p, float slope)
    {
        var q = p - new Vector2(0.5f, 0.5f);
        var across = MathF.Abs(q.Y - slope * q.X) / MathF.Sqrt(2f);
        var along = MathF.Abs(q.Y + slope * q.X) / MathF.Sqrt(2f) - 0.3f;
        return MathF.Max(across, along);
    }

    private static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    private static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }
}
