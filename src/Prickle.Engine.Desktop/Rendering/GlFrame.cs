using System.Numerics;

namespace Prickle.Engine.Desktop.Rendering;

/// <summary>
/// The one crossing between the game's left-handed frame and OpenGL's right-handed one: z is
/// mirrored. Only the Raylib backend uses this; nothing above rendering mirrors anything.
/// </summary>
internal static class GlFrame
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 game) => new(game.X, game.Y, -game.Z);

    /// <summary>
    /// A game-frame world matrix as Raylib wants it: mirrored into OpenGL's frame and transposed,
    /// since Raylib reads System.Numerics' row-vector matrices as column-vector ones.
    /// </summary>
    public static Matrix4x4 Model(Matrix4x4 game) => Matrix4x4.Transpose(game * MirrorZ);

    /// <summary>
    /// A game-frame world matrix mirrored into OpenGL's frame, laid out as the GPU reads a column
    /// of placements (column-major, which is System.Numerics' own row-vector layout).
    /// </summary>
    public static Matrix4x4 Instance(Matrix4x4 game) => game * MirrorZ;
}
