using System.Numerics;

namespace Prickle.Engine.Rendering;

/// <summary>
/// A camera's placement and lens for one frame, in the game's left-handed frame: it looks along its
/// forward (+z), with x right and y up. Screen points are in pixels from the top-left corner.
/// </summary>
public readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far, float ScreenWidth, float ScreenHeight)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public float Aspect => ScreenHeight > 0 ? ScreenWidth / ScreenHeight : 1f;

    public Matrix4x4 View => Matrix4x4.CreateLookAtLeftHanded(Position, Position + Forward, Up);

    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(float.DegreesToRadians(Math.Clamp(FieldOfView, 1f, 179f)), Aspect, Near, Far);

    public Matrix4x4 ViewProjection => View * Projection;

    public Frustum Frustum => new(ViewProjection);

    /// <summary>
    /// Pixel x and y of a world point, and z its depth in world units in front of the camera
    /// (negative behind it, where x and y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        if (MathF.Abs(clip.W) < 1e-6f)
            return new Vector3(ScreenWidth * 0.5f, ScreenHeight * 0.5f, 0f);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X + 1f) * 0.5f * ScreenWidth, (1f - ndc.Y) * 0.5f * ScreenHeight, clip.W);
    }

    /// <summary>The world ray through a pixel: origin on the near plane, unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel)
    {
        var ndc = new Vector2(pixel.X / ScreenWidth * 2f - 1f, 1f - pixel.Y / ScreenHeight * 2f);
        var tan = MathF.Tan(float.DegreesToRadians(FieldOfView) * 0.5f);
        var local = Vector3.Normalize(new Vector3(ndc.X * tan * Aspect, ndc.Y * tan, 1f));
        var direction = Vector3.Transform(local, Rotation);
        return (Position + direction * Near, direction);
    }
}
