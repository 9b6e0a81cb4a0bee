using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game.Audio;

namespace Prickle.Game.UI;

/// <summary>
/// The pin entry screen: digits are collected four at a time and compared with the lock's pin.
/// A partial entry is kept between openings until four digits are complete.
/// </summary>
public sealed class LockUI : Behaviour, ICreated
{
    public Label? description;
    public Label? displayPin;
    public PinPad? pinPad;
    public AudioClip? onClickSound;
    public AudioClip? correctPin;
    public AudioClip? wrongPin;
    public PlayOneShotEfx? playOneShotEfx;
    public event Notify? OnUnlock;
    public string pin = "8062";
    public string currentPin = "";

    private const int PinLength = 4;

    public void OnCreated()
    {
        playOneShotEfx = GetComponentInParent<PlayOneShotEfx>();
        if (pinPad != null)
            pinPad.OnClickNumber += OnClickNumber;
    }

    public void Lock(string pin, string description)
    {
        this.pin = pin;
        if (this.description != null)
            this.description.Text = description;
    }

    private void OnClickNumber(int number)
    {
        playOneShotEfx?.PlayOneShot(onClickSound);
        currentPin += number.ToString();
        if (currentPin.Length == PinLength)
        {
            if (currentPin == pin)
            {
                playOneShotEfx?.PlayOneShot(correctPin);
                OnUnlock?.Invoke();
            }
            else
            {
                playOneShotEfx?.PlayOneShot(wrongPin);
            }
            currentPin = "";
        }
        if (displayPin != null)
            displayPin.Text = currentPin;
    }
}
