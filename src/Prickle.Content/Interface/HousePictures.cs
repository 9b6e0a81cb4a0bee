/*
 * Paints two square textures from distance functions that are negative inside a shape and positive
 * outside. Offer and Refusal both go through House, which lays the shapes on a clear canvas from
 * back to front; the refused flag fades the walls and roof and adds the cross. Box, Gable and Bar
 * work in fractions of the picture's side, with Coin as the shared centre of the coin and the
 * cross.
 */
using System.Numerics;
using Prickle.Content.Toolkit;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Interface;

/// <summary>The builder's dialog pictures: a little house with a coin for the offer, the coin struck through for the refusal.</summary>
public static class HousePictures
{
    private static readonly Color Roof = Color.FromHex("#a9503a");
    private static readonly Color Wall = Color.FromHex("#d9a86c");
    private static readonly Color Door = Color.FromHex("#6b4a2f");
    private static readonly Color Gold = Color.FromHex("#f2c12e");
    private static readonly Color GoldRim = Color.FromHex("#b8861b");

    public static Texture2D Offer(int size) => House(size, refused: false).Build("build offer");

    public static Texture2D Refusal(int size) => House(size, refused: true).Build("build refusal");

    private static TexturePainter House(int size, bool refused)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var painter = new TexturePainter(size, size, 1).Fill(Color.Clear);
        // Dividing by the size puts the pixel in 0..1 units; multiplying the result turns the
        // distance back into pixels, so edges keep their scale at any size.
        painter.Shape(p => Box(p / size, new Vector2(0.42f, 0.6f), new Vector2(0.26f, 0.2f)) * size, refused ? Wall.WithAlpha(0.55f) : Wall);
        painter.Shape(p => Gable(p / size) * size, refused ? Roof.WithAlpha(0.55f) : Roof);
        painter.Shape(p => Box(p / size, new Vector2(0.42f, 0.7f), new Vector2(0.06f, 0.1f)) * size, Door);
        painter.Shape(p => (Vector2.Distance(p / size, Coin) - 0.2f) * size, GoldRim);
        painter.Shape(p => (Vector2.Distance(p / size, Coin) - 0.16f) * size, Gold);
        painter.Shape(p => Box(p / size, Coin, new Vector2(0.025f, 0.09f)) * size, GoldRim);
        if (refused)
        {
            painter.Shape(p => Bar(p / size, 1f) * size, UiKit.Berry);
            painter.Shape(p => Bar(p / size, -1f) * size, UiKit.Berry);
        }
        return painter;
    }

    private static readonly Vector2 Coin = new(0.72f, 0.7f);

    private static float Box(Vector2 p, Vector2 centre, Vector2 half)
    {
        var d = Vector2.Abs(p - centre) - half;
        return MathF.Max(d.X, d.Y);
    }

    // a roof over the walls: the lower of two half-planes under a flat eave line (y grows downward)
    private static float Gable(Vector2 p)
    {
        var d = p - new Vector2(0.42f, 0.16f);
        // Dividing by 1.25, the length of (0.75, 1), makes this a true distance. At the eave, 0.26
        // below the tip, the roof reaches 0.26 / 0.75 = 0.35 to each side, past the walls' 0.26.
        var slope = (MathF.Abs(d.X) * 0.75f - d.Y) / 1.25f;
        return MathF.Max(slope, p.Y - 0.42f);
    }

    // one stroke of the cross over the coin
    private static float Bar(Vector2 p, float tilt)
    {
        var d = p - Coin;
        var along = new Vector2(1f, tilt) / MathF.Sqrt(2f);
        var across = MathF.Abs(d.X * along.Y - d.Y * along.X);
        // The stroke is 0.07 wide and reaches 0.23 from the centre, so its ends stick out past the
        // coin's 0.2 radius.
        return MathF.Max(across - 0.035f, MathF.Abs(Vector2.Dot(d, along)) - 0.23f);
    }
}
