using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;

namespace Prickle.Game.Player;

/// <summary>
/// The input hub: the on-screen joystick merged with the keyboard and gamepad axes, swipes turned
/// into camera rotation, the jump button's state, and one event per on-screen action button.
/// The action buttons are virtual buttons of <see cref="InputSystem"/> named as in <see cref="InputNames.OnScreen"/>;
/// the hub reads them every frame, so keys, the interface and input scripts all press the same ones.
/// </summary>
public sealed class InputManager : Behaviour, ICreated, IFirstFrame, IFrameUpdate
{
    public enum Direction
    {
        horizontal = 0,
        vertical = 1,
    }

    public Notify? onAttack;
    public Notify? onDirty;
    public Notify? onJump;
    public Notify? onWifeFollowButton;
    public Notify? onWifeCureButton;
    public Notify? onRestoreButton;
    public Notify? onBagTake;
    public Notify? onBagThrow;
    public bool _isJump;
    public Joystick? joystick;
    public Component? wifeButtonController;

    private InputSystem? input;
    private Screen? screen;

    public float MoveHorizontal => Move(joystick?.Horizontal ?? 0f, InputNames.Axes.Horizontal);

    public float MoveVertical => Move(joystick?.Vertical ?? 0f, InputNames.Axes.Vertical);

    public float DeltaRotateX => getRotate(Direction.horizontal);

    public float DeltaRotateY => getRotate(Direction.vertical);

    // the on-screen button is read as well as its handlers' flag, so a physics step in the frame it
    // went down sees it before this hub's own frame update has
    public bool isJump => _isJump || (input is { } i && (i.GetButton(InputNames.Bound.Jump) || i.GetButton(InputNames.OnScreen.Jump)));

    public void OnCreated()
    {
        joystick = FindJoystick();
        input = Engine.GetSystem<InputSystem>();
        screen = Engine.GetSystem<Screen>();
    }

    // A scene whose interface is built after the player has no joystick yet when the hub is created.
    public void OnFirstFrame()
    {
        if (joystick == null)
            joystick = FindJoystick();
    }

    public void OnFrame()
    {
        if (input == null)
            return;
        ReadJumpButton(input);
        if (input.GetButtonDown(InputNames.OnScreen.Attack)) onAttackDown();
        if (input.GetButtonDown(InputNames.OnScreen.Dig)) onDirtyDown();
        if (input.GetButtonDown(InputNames.OnScreen.Take)) onBagTakeDown();
        if (input.GetButtonDown(InputNames.OnScreen.Throw)) onBagThrowDown();
        if (input.GetButtonDown(InputNames.OnScreen.WifeFollow)) onWifeFollowButtonDown();
        if (input.GetButtonDown(InputNames.OnScreen.WifeCure)) onWifeCureButtonDown();
        if (input.GetButtonDown(InputNames.OnScreen.Restore)) OnRestoreButton();
    }

    /// <summary>
    /// The camera-rotation delta: the mouse axes with no touch on the screen, otherwise the motion
    /// of the first touch right of the joystick's 30 % of the screen, in inches per second.
    /// </summary>
    public float getRotate(Direction direction)
    {
        if (input == null)
            return 0f;
        var touches = input.Touches;
        if (touches.Length == 0)
            return input.GetAxis(direction == Direction.horizontal ? InputNames.Axes.MouseX : InputNames.Axes.MouseY);
        // without a screen (no renderer) the interface lays out against 1280 pixels; so does this line
        var width = screen?.Width ?? 1280;
        var dpi = screen?.Dpi ?? 0f;
        foreach (var touch in touches)
        {
            if (touch.Position.X <= 0.3f * width)
                continue;
            // touches count y downward from the top; up is the positive direction, as for the mouse
            var delta = direction == Direction.horizontal ? touch.DeltaPosition.X : -touch.DeltaPosition.Y;
            if (touch.DeltaTime == 0f || dpi == 0f)
                return delta;
            return delta / touch.DeltaTime / dpi;
        }
        return 0f;
    }

    public void onJumpDown() => _isJump = true;

    public void onJumpUp() => _isJump = false;

    public void onAttackDown()
    {
        Log.Info("onAttackDown");
        onAttack?.Invoke();
    }

    public void onDirtyDown() => onDirty?.Invoke();

    public void onBagTakeDown() => onBagTake?.Invoke();

    public void onBagThrowDown() => onBagThrow?.Invoke();

    public void onWifeFollowButtonDown() => onWifeFollowButton?.Invoke();

    public void onWifeCureButtonDown() => onWifeCureButton?.Invoke();

    public void OnRestoreButton() => onRestoreButton?.Invoke();

    /// <summary>Called by the movement at the moment a jump starts, so the jump sound plays.</summary>
    public void JumpStarted() => onJump?.Invoke();

    private Joystick? FindJoystick() => Engine.FindWithTag("joystick")?.GetComponent<Joystick>();

    private float Move(float stick, string axis)
    {
        if (stick != 0f)
            return stick;
        var keys = input?.GetAxis(axis) ?? 0f;
        return (float)Math.Round((double)keys, 1, MidpointRounding.ToEven);
    }

    // the input holds a tap down until the game has seen it, so the up comes in a later frame
    private void ReadJumpButton(InputSystem source)
    {
        if (source.GetButtonDown(InputNames.OnScreen.Jump)) onJumpDown();
        if (source.GetButtonUp(InputNames.OnScreen.Jump)) onJumpUp();
    }
}
