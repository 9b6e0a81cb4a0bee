using System.Numerics;

namespace Prickle.Game.Audio;

/// <summary>Where a sound is as the camera sees it.</summary>
public enum CaptionSide
{
    None = 0,
    Ahead = 1,
    Right = 2,
    Behind = 3,
    Left = 4,
}

public static class CaptionDirection
{
    /// <summary>Closer than this a sound is all round the listener and has no side.</summary>
    public const float Near = 1f;

    /// <summary>
    /// The side of <paramref name="at"/> seen from a camera at <paramref name="camera"/> turned by
    /// <paramref name="rotation"/>, on the ground's plane: ahead and behind within 45° of the view's
    /// line, left or right beyond it.
    /// </summary>
    public static CaptionSide Of(Vector3 camera, Quaternion rotation, Vector3 at)
    {
        var local = Vector3.Transform(at - camera, Quaternion.Inverse(rotation));
        var flat = new Vector2(local.X, local.Z);
        if (flat.Length() < Near)
            return CaptionSide.None;
        if (MathF.Abs(flat.Y) >= MathF.Abs(flat.X))
            return flat.Y >= 0f ? CaptionSide.Ahead : CaptionSide.Behind;
        return flat.X > 0f ? CaptionSide.Right : CaptionSide.Left;
    }

    /// <summary>The arrow written before a caption's text: ◀ ▶ ▲ ▼, or nothing for a sound without a side.</summary>
    public static string Arrow(CaptionSide side) => side switch
    {
        CaptionSide.Ahead => "▲",
        CaptionSide.Right => "▶",
        CaptionSide.Behind => "▼",
        CaptionSide.Left => "◀",
        _ => "",
    };
}
