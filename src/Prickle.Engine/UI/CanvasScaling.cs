using System.Numerics;

namespace Prickle.Engine.UI;

/// <summary>How a canvas made for a reference resolution scales to the actual screen.</summary>
public static class CanvasScaling
{
    /// <summary>
    /// The scale factor: width ratio at <paramref name="match"/> 0, height ratio at 1, and their
    /// geometric blend between, so halving one side and doubling the other leaves the scale at 1 at 0.5.
    /// </summary>
    public static float ScaleFactor(float screenWidth, float screenHeight, float referenceWidth, float referenceHeight, float match)
    {
        if (screenWidth <= 0f || screenHeight <= 0f || referenceWidth <= 0f || referenceHeight <= 0f)
            return 1f;
        var w = MathF.Log2(screenWidth / referenceWidth);
        var h = MathF.Log2(screenHeight / referenceHeight);
        return MathF.Pow(2f, w + (h - w) * Math.Clamp(match, 0f, 1f));
    }

    /// <summary>
    /// <paramref name="fit"/> (the plain scale factor) times the player's <paramref name="userScale"/>,
    /// except that a larger scale stops where the screen would hold less than <paramref name="minimumRoom"/>
    /// reference pixels; a smaller one always applies.
    /// </summary>
    public static float WithUserScale(float fit, float userScale, float screenWidth, float screenHeight, Vector2 minimumRoom)
    {
        var scaled = fit * userScale;
        if (userScale <= 1f)
            return scaled;
        var most = float.PositiveInfinity;
        if (minimumRoom.X > 0f)
            most = MathF.Min(most, screenWidth / minimumRoom.X);
        if (minimumRoom.Y > 0f)
            most = MathF.Min(most, screenHeight / minimumRoom.Y);
        return MathF.Min(scaled, MathF.Max(fit, most));
    }
}
