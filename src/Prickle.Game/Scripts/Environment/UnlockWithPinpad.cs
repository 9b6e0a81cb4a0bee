using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Platform;
using Prickle.Game.UI;

namespace Prickle.Game.Environment;

/// <summary>
/// A place closed by a four-digit pin: the hedgehog walking up to it gets the shared lock screen,
/// and the right pin raises <see cref="OnUnlockEvent"/> once. The lock is closed again in every new
/// run. The lock listens to the shared screen only while the hedgehog stands at it, so the right
/// pin typed at one lock never opens another.
/// </summary>
public sealed class UnlockWithPinpad : Behaviour, ICreated, IDisabled, ITriggerEnter, ITriggerExit
{
    public bool isUnlocked;
    public string pin = "";
    public string descriptionId = "";
    public event Notify? OnUnlockEvent;
    public ModalWindow? modalWindow;

    private LockUI? _listening;

    public void OnCreated()
    {
        if (modalWindow == null)
        {
            modalWindow = Engine.FindFirst<ModalWindow>();
        }
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other) || isUnlocked || modalWindow == null)
        {
            return;
        }
        var lockUI = modalWindow.ShowLock(pin, Engine.GetSystem<Localization>().Get(descriptionId));
        if (lockUI == null)
        {
            return;
        }
        StopListening();
        _listening = lockUI;
        lockUI.OnUnlock -= OnUnlock;
        lockUI.OnUnlock += OnUnlock;
    }

    public void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other) || _listening == null)
        {
            return;
        }
        StopListening();
        // closed with its own button, the dialog may since show something else, which stays
        if (modalWindow != null && modalWindow.IsOpen && modalWindow.LockView != null && modalWindow.LockView.ActiveSelf)
        {
            modalWindow.Hide();
        }
    }

    public void OnDisabled() => StopListening();

    public void OnUnlock()
    {
        if (isUnlocked)
        {
            return;
        }
        StopListening();
        isUnlocked = true;
        OnUnlockEvent?.Invoke();
    }

    private void StopListening()
    {
        if (_listening != null)
        {
            _listening.OnUnlock -= OnUnlock;
        }
        _listening = null;
    }

    private static bool IsPlayer(Collider other) => !other.IsTrigger && other.GameObject.CompareTag("Player");
}
