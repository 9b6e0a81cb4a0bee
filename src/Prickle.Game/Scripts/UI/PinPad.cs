using Prickle.Engine.Core;

namespace Prickle.Game.UI;

/// <summary>The digit pad of the lock screen; its ten buttons call <see cref="OnClick"/> with their digit.</summary>
public sealed class PinPad : Behaviour
{
    public event NotifyInt? OnClickNumber;

    public void OnClick(int number) => OnClickNumber?.Invoke(number);
}
