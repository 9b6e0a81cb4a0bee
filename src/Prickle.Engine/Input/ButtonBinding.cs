namespace Prickle.Engine.Input;

/// <summary>A named virtual button held by any of its keys or gamepad buttons.</summary>
public sealed record ButtonBinding(string Name)
{
    public IReadOnlyList<Key> Keys { get; init; } = [];

    public IReadOnlyList<GamepadButton> Buttons { get; init; } = [];
}
