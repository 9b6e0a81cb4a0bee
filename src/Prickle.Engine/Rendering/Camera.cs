using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Rendering;

/// <summary>A perspective camera; the enabled one tagged "MainCamera" is the main camera.</summary>
public sealed class Camera : Behaviour, IEnabled, IDisabled
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.05f;

    public float FarClip { get; set; } = 400f;

    public static readonly Color DefaultClearColor = Color.FromHex("#a9cbe8");

    public Color ClearColor { get; set; } = DefaultClearColor;

    /// <summary>Cameras draw in ascending depth; a later one draws over an earlier one.</summary>
    public int Depth { get; set; }

    /// <summary>The main camera of the running engine, or null.</summary>
    public static Camera? Main => GameEngine.Current?.GetSystem<RenderSystem>().MainCamera;

    /// <summary>This camera's view of the current screen.</summary>
    public CameraView View
    {
        get
        {
            var screen = Engine.GetSystem<Screen>();
            return new CameraView(Transform.Position, Transform.Rotation, FieldOfView, NearClip, FarClip, screen.Width, screen.Height);
        }
    }

    /// <summary>Pixels from the top-left corner, and in z the depth in front of the camera (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => View.WorldToScreenPoint(world);

    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel) => View.ScreenPointToRay(pixel);

    public void OnEnabled() => Engine.GetSystem<RenderSystem>().Add(this);

    public void OnDisabled() => Engine.GetSystem<RenderSystem>().Remove(this);
}
