using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// Photo mode: P (or the pad's d-pad up) opens it from play. Game time stops, the HUD hides and
/// the camera flies free within <see cref="Reach"/> of the hedgehog, never into the ground or a
/// rock: WASD or the left stick move it, R and F (the shoulders) lift and lower it, the right
/// mouse button or the right stick turn it; Z and X zoom, Q and E roll, C and V set the exposure,
/// L (X) changes the look and T (Y) turns the hedgehog to face the camera. Enter (A) saves the
/// window as a PNG in the pictures folder, with a line saying where or that it failed; Escape
/// (B) or P goes back to play exactly as it was, the hedgehog turned back too.
/// </summary>
public sealed class PhotoMode : Behaviour, ICreated, IFrameUpdate, IDisabled
{
    public const Key OpenKey = Key.P;
    public const GamepadButton OpenButton = GamepadButton.DPadUp;
    public const float Reach = 4f;
    public const float MoveSpeed = 2f;

    /// <summary>Degrees a second the camera turns at a whole unit of the look axes: slower than play's, for framing.</summary>
    public const float LookSpeed = 120f;
    public const float CameraRadius = 0.12f;
    public const float ToastSeconds = 4f;
    public const float MinFieldOfView = 20f;
    public const float MaxFieldOfView = 80f;

    public Canvas? canvas;
    public GameObject? hint;
    public Label? toast;
    public GameObject? toastPill;
    public int solidMask = PhysicsLayers.Everything;

    /// <summary>Where pictures go; null leaves them nowhere (every picture then fails).</summary>
    public Func<string?> picturesFolder = PicturesFolder.Default;

    private InputSystem? input;
    private RenderSystem? render;
    private UiSystem? ui;
    private GameObject? player;
    private Camera? camera;
    private readonly List<Behaviour> paused = [];
    private float scaleBefore = 1f;
    private Vector3 localPosition;
    private Quaternion localRotation;
    private Quaternion playerRotation;
    private float fieldOfViewBefore;
    private float yaw, pitch;
    private float toastLeft;
    private bool taking;

    public bool IsOpen { get; private set; }

    public PhotoLook Look { get; private set; }

    /// <summary>Stops of exposure, −2 to +2.</summary>
    public float Exposure { get; private set; }

    public float FieldOfView => camera?.FieldOfView ?? 0f;

    public float Roll { get; private set; }

    /// <summary>How far the camera is from the hedgehog's middle while open.</summary>
    public float Distance => IsOpen && camera != null && player != null ? Vector3.Distance(camera.Transform.Position, Centre) : 0f;

    public string? LastPicture { get; private set; }

    public int FailedPictures { get; private set; }

    private Vector3 Centre => player!.Transform.Position + new Vector3(0f, 0.25f, 0f);

    public void OnCreated()
    {
        input = Engine.GetSystem<InputSystem>();
        render = Engine.GetSystem<RenderSystem>();
        ui = Engine.FindSystem<UiSystem>();
        if (canvas != null) canvas.GameObject.SetActive(false);
    }

    public void OnDisabled() => Close();

    public void OnFrame()
    {
        TickToast();
        if (!IsOpen)
        {
            if (!input!.Listening && (input.GetKeyDown(OpenKey) || input.GetPadButtonDown(OpenButton))) Open();
            return;
        }
        if (taking) return;
        if (input!.GetKeyDown(Key.Escape) || input.GetPadButtonDown(GamepadButton.East) || input.GetKeyDown(OpenKey))
        {
            Close();
            return;
        }
        if (input.GetKeyDown(Key.Enter) || input.GetPadButtonDown(GamepadButton.South))
        {
            Take();
            return;
        }
        Adjust();
        Fly();
    }

    public void Open()
    {
        if (IsOpen || Time.TimeScale == 0f) return;
        if (Engine.FindFirst<ModalWindow>() is { IsOpen: true } || Engine.FindSystem<AdBreaks>()?.Current is { Ended: false }) return;
        player = Engine.FindWithTag("Player");
        camera = render!.MainCamera;
        if (player == null || camera == null) return;
        IsOpen = true;
        scaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        // the game leaves the keys alone while the camera has them
        input!.Listen();
        paused.Clear();
        foreach (var behaviour in new Behaviour?[] { player.GetComponent<InputManager>(), camera.GetComponent<CameraControll>() })
        {
            if (behaviour is { Enabled: true })
            {
                behaviour.Enabled = false;
                paused.Add(behaviour);
            }
        }
        var t = camera.Transform;
        localPosition = t.LocalPosition;
        localRotation = t.LocalRotation;
        playerRotation = player.Transform.Rotation;
        fieldOfViewBefore = camera.FieldOfView;
        var forward = t.Forward;
        yaw = MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg;
        pitch = -MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) * MathX.Rad2Deg;
        Roll = 0f;
        Exposure = 0f;
        Look = PhotoLook.Natural;
        ShowInterface(withHint: true);
        Grade();
    }

    public void Close()
    {
        if (!IsOpen) return;
        IsOpen = false;
        taking = false;
        if (camera != null)
        {
            camera.Transform.LocalPosition = localPosition;
            camera.Transform.LocalRotation = localRotation;
            camera.FieldOfView = fieldOfViewBefore;
        }
        if (player != null) player.Transform.Rotation = playerRotation;
        foreach (var behaviour in paused)
        {
            if (behaviour != null) behaviour.Enabled = true;
        }
        paused.Clear();
        input!.StopListening();
        if (ui != null) ui.Solo = null;
        // a line about the last picture stays for its while over the HUD; the hint goes
        if (hint != null) hint.SetActive(false);
        if (canvas != null) canvas.GameObject.SetActive(toastLeft > 0f);
        Look = PhotoLook.Natural;
        Exposure = 0f;
        Grade();
        // what else stops the game sets its own pace back when it ends
        if (Time.TimeScale == 0f) Time.TimeScale = scaleBefore;
    }

    /// <summary>Saves the next frame, with nothing of the interface on it, as a PNG in the pictures folder.</summary>
    public void Take()
    {
        if (!IsOpen || taking) return;
        var folder = picturesFolder();
        if (folder is null)
        {
            Told(false, null);
            return;
        }
        var path = PicturesFolder.FreePath(folder, Engine.Clock.LocalNow);
        taking = true;
        // the hint and any earlier line leave the picture: the whole interface is off for that frame
        if (canvas != null) canvas.GameObject.SetActive(false);
        if (ui != null && canvas != null) ui.Solo = canvas;
        render!.RequestScreenshot(path, ok => Told(ok, path));
    }

    private void Told(bool ok, string? path)
    {
        taking = false;
        if (ok) LastPicture = path;
        else FailedPictures++;
        var localization = Engine.FindSystem<Localization>();
        var line = ok
            ? localization?.Format(TextKeys.PhotoSaved, path!) ?? $"Picture saved to {path}"
            : localization?.Format(TextKeys.PhotoFailed, path ?? "") ?? "The picture could not be saved";
        if (toast != null) toast.Text = line;
        toastLeft = ToastSeconds;
        if (IsOpen) ShowInterface(withHint: true);
    }

    private void ShowInterface(bool withHint)
    {
        if (canvas == null) return;
        canvas.GameObject.SetActive(true);
        if (ui != null) ui.Solo = canvas;
        if (hint != null) hint.SetActive(withHint);
        if (toastPill != null) toastPill.SetActive(toastLeft > 0f);
    }

    private void TickToast()
    {
        if (toastLeft <= 0f) return;
        toastLeft -= Time.UnscaledDeltaTime;
        if (toastLeft > 0f) return;
        if (toastPill != null) toastPill.SetActive(false);
        if (!IsOpen && canvas != null) canvas.GameObject.SetActive(false);
    }

    private void Adjust()
    {
        var dt = Time.UnscaledDeltaTime;
        var zoomIn = Axis(Key.X, Key.Z, GamepadButton.DPadDown, GamepadButton.DPadUp);
        camera!.FieldOfView = Math.Clamp(camera.FieldOfView - zoomIn * 30f * dt, MinFieldOfView, MaxFieldOfView);
        Roll = Math.Clamp(Roll + Axis(Key.Q, Key.E, GamepadButton.DPadLeft, GamepadButton.DPadRight) * -45f * dt, -45f, 45f);
        if (input!.GetKeyDown(Key.C)) Exposure = MathF.Max(-2f, Exposure - 0.25f);
        if (input.GetKeyDown(Key.V)) Exposure = MathF.Min(2f, Exposure + 0.25f);
        // the pad has no room left for two exposure buttons: Back steps it round
        if (input.GetPadButtonDown(GamepadButton.Back)) Exposure = Exposure >= 2f ? -2f : Exposure + 0.5f;
        if (input.GetKeyDown(Key.L) || input.GetPadButtonDown(GamepadButton.West)) Look = (PhotoLook)(((int)Look + 1) % 4);
        if (input.GetKeyDown(Key.T) || input.GetPadButtonDown(GamepadButton.North)) FacePlayerToCamera();
        Grade();
    }

    /// <summary>Turns the hedgehog about its upright axis to look at the camera.</summary>
    public void FacePlayerToCamera()
    {
        if (!IsOpen) return;
        var toCamera = camera!.Transform.Position - player!.Transform.Position;
        toCamera.Y = 0f;
        if (toCamera.LengthSquared() < 1e-6f) return;
        player.Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(toCamera));
    }

    private void Fly()
    {
        var dt = Time.UnscaledDeltaTime;
        yaw += input!.GetAxis(InputNames.Axes.MouseX) * LookSpeed * dt;
        pitch = Math.Clamp(pitch - input.GetAxis(InputNames.Axes.MouseY) * LookSpeed * dt, -80f, 80f);
        var rotation = Rotations.FromEuler(pitch, yaw, Roll);
        var flat = Rotations.FromEuler(0f, yaw, 0f);
        var move = Vector3.Transform(new Vector3(input.GetAxis(InputNames.Axes.Horizontal), 0f, input.GetAxis(InputNames.Axes.Vertical)), flat);
        move.Y = Axis(Key.F, Key.R, GamepadButton.LeftShoulder, GamepadButton.RightShoulder);
        var t = camera!.Transform;
        t.SetPositionAndRotation(Moved(t.Position, move * MoveSpeed * dt), rotation);
    }

    /// <summary>
    /// Where the camera gets to from <paramref name="from"/> by <paramref name="step"/>: it stops
    /// short of what is solid on the way, stays within <see cref="Reach"/> of the hedgehog and
    /// above the ground under it.
    /// </summary>
    public Vector3 Moved(Vector3 from, Vector3 step)
    {
        var physics = Engine.GetSystem<PhysicsSystem>();
        var to = from + step;
        var length = step.Length();
        if (length > 1e-5f && physics.SphereCast(from, CameraRadius, step / length, out var hit, length, solidMask, QueryTriggerInteraction.Ignore))
            to = from + step / length * MathF.Max(0f, hit.Distance - 0.01f);
        var centre = Centre;
        var away = to - centre;
        if (away.Length() > Reach) to = centre + Vector3.Normalize(away) * Reach;
        if (physics.Raycast(to + new Vector3(0f, 3f, 0f), -Vector3.UnitY, out var ground, 3f + CameraRadius, solidMask, QueryTriggerInteraction.Ignore))
            to.Y = MathF.Max(to.Y, ground.Point.Y + CameraRadius);
        // pulled back to the reach or up from the ground into a rock: stay where it was
        return physics.CheckSphere(to, CameraRadius * 0.9f, solidMask, QueryTriggerInteraction.Ignore) ? from : to;
    }

    private float Axis(Key minus, Key plus, GamepadButton padMinus, GamepadButton padPlus) =>
        (input!.GetKey(plus) || input.GetPadButton(padPlus) ? 1f : 0f) - (input.GetKey(minus) || input.GetPadButton(padMinus) ? 1f : 0f);

    private void Grade()
    {
        var (tint, gray) = PhotoLooks.Grade(Look);
        var air = render!.Settings;
        air.GradeTint = tint;
        air.GradeGray = gray;
        air.Exposure = MathF.Pow(2f, Exposure);
    }
}
