using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Mathematics;
using Prickle.Game.Player;

namespace Prickle.App.Bot;

/// <summary>
/// What the bot can do, and nothing more than a player can: the walking axes, the game's virtual
/// buttons (held for one frame when tapped), the on-screen buttons that show, keys, and clicks on
/// what the interface shows.
/// </summary>
internal sealed class BotHands(GameEngine engine)
{
    // the turn eases off within this many degrees of the heading, so the hedgehog does not swing past it
    private const float FullTurnDegrees = 25f;
    private const float WalkWithinDegrees = 50f;

    private readonly ScriptPointer _pointer = new(engine);
    private readonly List<string> _tapped = [];
    private readonly List<Key> _keys = [];
    private readonly List<GameObject> _shown = [];
    private InputSystem? _input;
    private bool _lifting;

    /// <summary>Lets go of last frame's taps, keys and click; the frame's decisions come after.</summary>
    public void Begin(InputSystem input)
    {
        _input = input;
        foreach (var name in _tapped) input.SetButton(name, false);
        foreach (var key in _keys) input.SetKey(key, false);
        _tapped.Clear();
        _keys.Clear();
        // the frame a click comes up takes no new one, or the new press would hide the release
        _lifting = _pointer.Lift(input);
    }

    public void Tap(string button)
    {
        _input!.SetButton(button, true);
        _tapped.Add(button);
    }

    /// <summary>
    /// Presses an on-screen action button where it shows; one the settings hide is pressed by its
    /// key instead, and one that neither shows nor has a key (the wife's, away from her) is not
    /// pressed at all. False when nothing was pressed.
    /// </summary>
    public bool Act(string button)
    {
        if (Shows(button))
        {
            Tap(button);
            return true;
        }
        if (ActionKeys.KeysOf(button) is not { } keys) return false;
        Tap(keys);
        return true;
    }

    /// <summary>The on-screen button of that name shows.</summary>
    public bool Shows(string button)
    {
        engine.ForEachActiveObject(_shown);
        foreach (var obj in _shown)
        {
            if (obj.GetComponent<ScreenButton>() is { IsActiveAndEnabled: true } shown && shown.ButtonName == button) return true;
        }
        return false;
    }

    /// <summary>A key for one frame with the buttons bound to it, as a quick press on the keyboard.</summary>
    public void Key(Key key)
    {
        _input!.SetKey(key, true);
        _keys.Add(key);
        foreach (var binding in _input.Bindings.Buttons)
        {
            if (binding.Keys.Contains(key)) Tap(binding.Name);
        }
    }

    /// <summary>Clicks the shown button whose caption has the text <paramref name="key"/>; false when none shows.</summary>
    public bool Click(string key) => !_lifting && !_pointer.Busy && _pointer.Click(_input!, _pointer.FindCaption(key));

    /// <summary>Clicks the shown button of that object name; false when none shows.</summary>
    public bool Press(string name) => !_lifting && !_pointer.Busy && _pointer.Click(_input!, _pointer.FindNamed(name));

    /// <summary>Steers <paramref name="player"/> toward <paramref name="point"/> with the stick: turn, and walk once roughly facing it.</summary>
    public void Steer(Transform player, Vector3 point, bool walk = true)
    {
        var to = (point - player.Position) with { Y = 0f };
        var angle = Vectors.SignedAngle(player.Forward with { Y = 0f }, to, Vector3.UnitY);
        _input!.SetAxis(InputNames.Axes.Horizontal, Math.Clamp(angle / FullTurnDegrees, -1f, 1f));
        _input.SetAxis(InputNames.Axes.Vertical, walk && MathF.Abs(angle) < WalkWithinDegrees ? 1f : 0f);
    }

    /// <summary>Holds the stick back or lets it go.</summary>
    public void Stick(float vertical, float horizontal = 0f)
    {
        _input!.SetAxis(InputNames.Axes.Horizontal, horizontal);
        _input.SetAxis(InputNames.Axes.Vertical, vertical);
    }

    public void Halt() => Stick(0f);
}
