using System.Globalization;
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;

namespace Prickle.Game.Missions;

/// <summary>
/// A target in the world that an arrow on the HUD points to: the arrow follows the target's point on
/// the screen, keeps to the side edges when the target is behind the camera, and shows the distance
/// in metres. The arrow is laid out from the screen's top-left corner, in screen pixels over the
/// canvas's scale.
/// </summary>
public sealed class MissionWaypoint : Behaviour, IEnabled, IDisabled, IPhysicsStep, ITriggerEnter
{
    public const string PlayerTag = "Player";

    // the label changes every other step: the common distances are made once, so a steady frame allocates nothing
    private static readonly string[] Common = [.. Enumerable.Range(0, 400).Select(Text)];

    public Image? img;
    public Label? textMeter;
    public float smooth = 5f;
    public bool autoDeleteWhenReach;
    public Vector2 newPosition;
    public bool isActivated;

    private Camera? mainCamera;

    /// <summary>Metres from the camera to the target at the last retarget.</summary>
    public int Distance { get; private set; }

    /// <summary>The arrow keeps to a side edge of the screen.</summary>
    public bool Pinned { get; private set; }

    public void OnEnabled() => SetArrow(true);

    public void OnDisabled() => SetArrow(false);

    public void OnTriggerEnter(Collider other)
    {
        if (autoDeleteWhenReach && other.GameObject.CompareTag(PlayerTag)) GameObject.SetActive(false);
    }

    public void OnPhysicsStep()
    {
        if (Time.GameTime > 1f && !isActivated)
        {
            isActivated = true;
            SetArrow(true);
        }
        if (img?.GetComponent<RectTransform>() is not { } arrow) return;
        var scale = CanvasScale();
        var at = arrow.AnchoredPosition * scale;
        var t = Math.Clamp(smooth * Time.DeltaTime, 0f, 1f);
        arrow.AnchoredPosition = Vector2.Lerp(at, newPosition, t) / scale;
        if (Time.FrameCount % 2 == 1) Retarget(arrow, scale);
    }

    private void Retarget(RectTransform arrow, float scale)
    {
        mainCamera ??= Engine.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
        if (mainCamera == null) return;
        var halfW = arrow.SizeDelta.X * scale / 2f;
        var halfH = arrow.SizeDelta.Y * scale / 2f;
        var screen = Engine.GetSystem<Screen>();
        int w = screen.Width, h = screen.Height;
        var target = Transform.Position;
        var projected = mainCamera.WorldToScreenPoint(target);
        float x = projected.X, y = projected.Y;
        var camera = mainCamera.Transform;
        if (Vector3.Dot(target - camera.Position, camera.Forward) < 0.1f)
            x = x < w / 2 ? w - halfW : halfW;
        x = Math.Clamp(x, halfW, w - halfW);
        Pinned = x == halfW || x == w - halfW;
        if (Pinned) y = h / 2 + halfH;
        y = Math.Clamp(y, halfH, h - halfH);
        newPosition = new Vector2(x, y);
        Distance = (int)Vector3.Distance(camera.Position, target);
        if (textMeter != null) textMeter.Text = Metres(Distance);
    }

    private static string Metres(int metres) => metres >= 0 && metres < Common.Length ? Common[metres] : Text(metres);

    private static string Text(int metres) => metres.ToString(CultureInfo.InvariantCulture) + "m";

    private float CanvasScale() => img?.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;

    private void SetArrow(bool active)
    {
        if (img != null) img.GameObject.SetActive(active);
    }
}
