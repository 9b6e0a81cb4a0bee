using Prickle.Engine.Core;
using Prickle.Engine.Input;

namespace Prickle.Game.Settings;

/// <summary>
/// The player's bindings and look settings (the mouse look held or toggled among them), applied over the game's scheme in the input's own
/// binding table (changed in place, so whoever lists it sees the change), and the operations the key
/// bindings panel calls. The table is applied again whenever the input is given a new one.
/// </summary>
public sealed class ControlSettings : IInputSystem, IDisposable
{
    private readonly GameSettings _settings;
    private readonly InputSystem _input;
    private KeyBindings? _appliedTo;

    /// <param name="scheme">The game's own bindings, which the player's go over and "Reset to defaults" restores.</param>
    public ControlSettings(GameSettings settings, InputSystem input, KeyBindings scheme)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(scheme);
        _settings = settings;
        _input = input;
        Scheme = scheme;
        _settings.Changed += Apply;
        Apply();
    }

    public KeyBindings Scheme { get; }

    /// <summary>What <paramref name="action"/> answers to now.</summary>
    public BoundInputs Inputs(BindableAction action) => ControlBindings.Current(_settings.Data, Scheme, action);

    /// <summary>Binds <paramref name="key"/> in <paramref name="slot"/>; returns the action that lost it, if one did.</summary>
    public BindableAction? AssignKey(BindableAction action, int slot, Key key)
    {
        BindableAction? lost = null;
        _settings.Change(d => lost = ControlBindings.AssignKey(d, Scheme, action, slot, key));
        return lost;
    }

    public BindableAction? AssignPadButton(BindableAction action, int slot, GamepadButton button)
    {
        BindableAction? lost = null;
        _settings.Change(d => lost = ControlBindings.AssignPadButton(d, Scheme, action, slot, button));
        return lost;
    }

    public void ResetBindings() => _settings.Change(d => d.bindings.Clear());

    // the scene catalogue gives the input the game's scheme as a new table when it registers
    public void ReadInput()
    {
        if (!ReferenceEquals(_input.Bindings, _appliedTo))
            Apply();
    }

    public void Apply()
    {
        ControlBindings.Apply(_input.Bindings, Scheme, _settings.Data);
        _input.MouseLookToggles = _settings.Data.toggleLook;
        _appliedTo = _input.Bindings;
    }

    public void Dispose() => _settings.Changed -= Apply;
}
