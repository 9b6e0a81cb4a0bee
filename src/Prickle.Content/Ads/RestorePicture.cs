using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Ads;

/// <summary>A red heart with a white plus: the restore button's icon and the restore question's picture.</summary>
public static class RestorePicture
{
    public static Texture2D Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var painter = new TexturePainter(size, size, 1).Fill(Color.Clear);
        painter.Shape(p => Heart(p / size) * size, Color.FromHex("#9c3a30"));
        painter.Shape(p => (Heart(p / size) + 0.04f) * size, UiKit.Berry);
        painter.Shape(p => Plus(p / size) * size, UiKit.Cream);
        return painter.Build("restore");
    }

    // a diamond standing on its point with a circle on each upper edge
    private static float Heart(Vector2 p)
    {
        var d = p - new Vector2(0.5f, 0.58f);
        var diamond = (MathF.Abs(d.X) + MathF.Abs(d.Y) - 0.3f) / MathF.Sqrt(2f);
        var left = Vector2.Distance(p, new Vector2(0.35f, 0.43f)) - 0.2f;
        var right = Vector2.Distance(p, new Vector2(0.65f, 0.43f)) - 0.2f;
        return MathF.Min(diamond, MathF.Min(left, right));
    }

    private static float Plus(Vector2 p)
    {
        var d = Vector2.Abs(p - new Vector2(0.5f, 0.5f));
        var across = MathF.Max(d.X - 0.17f, d.Y - 0.05f);
        var down = MathF.Max(d.X - 0.05f, d.Y - 0.17f);
        return MathF.Min(across, down);
    }
}
