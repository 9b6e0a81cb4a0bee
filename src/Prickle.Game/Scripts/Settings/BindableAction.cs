using Prickle.Game.Player;

namespace Prickle.Game.Settings;

/// <summary>Where a key may be bound once only: the actions of play, or those of the menus (which may share keys with play).</summary>
public enum BindingGroup
{
    Play = 0,
    Menus = 1,
}

/// <summary>
/// One line of the key bindings panel: a virtual button, or one direction of a walking axis
/// (<see cref="Positive"/> true for forward and right). Axes are walked with the left stick,
/// which is not rebound, so only buttons take pad buttons.
/// </summary>
public sealed record BindableAction(string Id, string Binding, bool? Positive, string TextKey, BindingGroup Group)
{
    public const int KeySlots = 2;
    public const int PadSlots = 2;

    public bool IsAxis => Positive is not null;

    /// <summary>Every action the player can rebind, in the panel's order.</summary>
    public static readonly IReadOnlyList<BindableAction> All =
    [
        new("Vertical+", InputNames.Axes.Vertical, true, TextKeys.SettingsActionForward, BindingGroup.Play),
        new("Vertical-", InputNames.Axes.Vertical, false, TextKeys.SettingsActionBack, BindingGroup.Play),
        new("Horizontal-", InputNames.Axes.Horizontal, false, TextKeys.SettingsActionLeft, BindingGroup.Play),
        new("Horizontal+", InputNames.Axes.Horizontal, true, TextKeys.SettingsActionRight, BindingGroup.Play),
        new(InputNames.Bound.Jump, InputNames.Bound.Jump, null, TextKeys.SettingsActionJump, BindingGroup.Play),
        new(InputNames.Bound.Attack, InputNames.Bound.Attack, null, TextKeys.SettingsActionAttack, BindingGroup.Play),
        new(InputNames.Bound.Dig, InputNames.Bound.Dig, null, TextKeys.SettingsActionDig, BindingGroup.Play),
        new(InputNames.Bound.Take, InputNames.Bound.Take, null, TextKeys.SettingsActionTake, BindingGroup.Play),
        new(InputNames.Bound.Throw, InputNames.Bound.Throw, null, TextKeys.SettingsActionThrow, BindingGroup.Play),
        new(InputNames.Bound.Restore, InputNames.Bound.Restore, null, TextKeys.SettingsActionRestore, BindingGroup.Play),
        new(InputNames.Bound.Hints, InputNames.Bound.Hints, null, TextKeys.SettingsActionHints, BindingGroup.Play),
        new(InputNames.Bound.Submit, InputNames.Bound.Submit, null, TextKeys.SettingsActionSubmit, BindingGroup.Menus),
        new(InputNames.Bound.Cancel, InputNames.Bound.Cancel, null, TextKeys.SettingsActionCancel, BindingGroup.Menus),
    ];

    public static BindableAction? Find(string id) => All.FirstOrDefault(a => a.Id == id);
}
