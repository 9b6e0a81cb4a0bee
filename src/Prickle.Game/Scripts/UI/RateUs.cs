using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;

namespace Prickle.Game.UI;

/// <summary>
/// Asks the player to rate the game in the store, ten seconds after the mission at
/// <see cref="missionIndex"/> of the chain has been completed: each time it is. A dialog already
/// open (the gift, a question) is answered first, so the prompt never pushes it aside.
/// </summary>
public sealed class RateUs : Behaviour, ICreated, IDestroyed
{
    public int missionIndex = 6;
    public ModalWindow? modalWindow;
    public IMissionChain? missionManager;
    public Texture2D? imageRateUs;
    public WebLinks? webLinks;

    private const float Delay = 10f;

    public void OnCreated()
    {
        webLinks = GetComponent<WebLinks>();
        if (missionManager != null) missionManager.OnCompleteMission += OnCompleteMission;
    }

    public void OnDestroyed()
    {
        if (missionManager != null) missionManager.OnCompleteMission -= OnCompleteMission;
    }

    private void OnCompleteMission()
    {
        var index = missionManager!.CurrentIndex;
        Log.Info(index.ToString(CultureInfo.InvariantCulture));
        if (index == missionIndex) Invoke(nameof(ShowModal), Delay);
    }

    private void ShowModal()
    {
        // The dialog may live in another scene than this prompt; then it is the first one loaded.
        var window = modalWindow != null ? modalWindow : Engine.FindFirst<ModalWindow>();
        if (window == null) return;
        if (window.IsOpen) StartTask(ShowWhenFree(window));
        else Show(window);
    }

    private IEnumerator<Wait> ShowWhenFree(ModalWindow window)
    {
        yield return Wait.Until(() => !window.IsOpen);
        Show(window);
    }

    private void Show(ModalWindow window) =>
        window.Show(Engine.GetSystem<Localization>().Get(TextKeys.RateUsGooglePlay), imageRateUs, OpenStore, null);

    private void OpenStore()
    {
        if (webLinks != null) webLinks.OpenCurrentGame();
    }
}
