using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Game.Audio;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Game.Environment;

/// <summary>
/// What happens whenever the level is entered: the environment music starts, the player wears the skin
/// chosen on the menu's hedgehog, and a notification gift received before the level was made is offered
/// once the player announces itself.
/// </summary>
public sealed class InitLevel : Behaviour, ICreated, IEnabled, IDestroyed
{
    public const string MenuPlayerTag = "MenuPlayer";
    public const uint GiftCoins = 1000;

    public ModalWindow? modalWindow;
    public Texture2D? imageCoin;
    public PlayerCoins? playerCoins;
    public GameObject? player;
    public SkinSetter? playerSkinSetter;
    public GameObject? menuPlayer;
    public SkinChanger? menuPlayerSkinChanger;
    public AudioManager? audioManager;

    // the announced gift not answered yet: its offer waits for the dialog, and a level hidden meanwhile stops that wait
    private bool giftWaiting;
    private bool giftAnswered;
    private TimedTask? offer;

    public void OnCreated()
    {
        if (GameState.needGetGift)
        {
            GameState.OnPlayerLoaded += OnPlayerLoaded;
        }
        if (player != null)
        {
            playerSkinSetter = player.GetComponent<SkinSetter>();
        }
        menuPlayer = Engine.FindWithTag(MenuPlayerTag);
        menuPlayerSkinChanger = menuPlayer != null ? menuPlayer.GetComponent<SkinChanger>() : null;
        var waiter = GetComponent<GetCommonComponents>();
        if (waiter != null)
        {
            waiter.OnLoaded += OnLoadedCommonComponents;
        }
        OnLoadedCommonComponents();
    }

    public void OnEnabled()
    {
        if (audioManager != null)
        {
            audioManager.PlayEnvironmentMusic();
        }
        if (menuPlayerSkinChanger != null && playerSkinSetter != null && menuPlayerSkinChanger.selectedSkinData is { } skin)
        {
            playerSkinSetter.Set(skin);
        }
        OfferWaitingGift();
    }

    public void OnDestroyed() => GameState.OnPlayerLoaded -= OnPlayerLoaded;

    public void OnLoadedCommonComponents()
    {
        if (GameState.commonComponents == null)
        {
            return;
        }
        audioManager = GameState.commonComponents.audioManager;
        if (audioManager != null)
        {
            audioManager.PlayEnvironmentMusic();
        }
    }

    /// <summary>Pays the gift into the announced player's wallet; both of the dialog's buttons lead here, and it pays once a run.</summary>
    public void Add1kCoins()
    {
        if (!GameState.needGetGift)
        {
            return;
        }
        if (playerCoins == null)
        {
            Log.Error("The notification gift found no wallet on the player; it stays pending.");
            return;
        }
        playerCoins.coins.Add(GiftCoins);
        GameState.needGetGift = false;
    }

    private void OnPlayerLoaded(GameObject announced)
    {
        // one offer a run: a second announcement must not open a second dialog
        GameState.OnPlayerLoaded -= OnPlayerLoaded;
        // the level's hedgehog links to the run's wallet rather than holding one of its own
        playerCoins = announced.GetComponent<PlayerCoins>() ?? announced.GetComponent<PlayerLinks>()?.playerCoins;
        giftWaiting = true;
        OfferWaitingGift();
    }

    private void OfferWaitingGift()
    {
        if (!giftWaiting || offer is { IsRunning: true } || !GameObject.ActiveInHierarchy)
        {
            return;
        }
        if (modalWindow == null)
        {
            giftWaiting = false;
            Add1kCoins();
            return;
        }
        offer = StartTask(OfferGift(modalWindow));
    }

    // Offered until it is answered: a dialog that takes the gift's place (the death offer) is
    // answered first, and the gift comes back after it.
    private IEnumerator<Wait> OfferGift(ModalWindow window)
    {
        while (!giftAnswered)
        {
            // a dialog already asking something (a save notice) is answered first; the gift waits its turn
            if (window.IsOpen)
            {
                yield return Wait.Until(() => !window.IsOpen);
            }
            var text = Engine.GetSystem<Localization>().Get(TextKeys.GetGift1k);
            window.Show(text, imageCoin, AnswerGift, AnswerGift);
            var opening = window.OpenCount;
            yield return Wait.Until(() => giftAnswered || !window.IsOpen || window.OpenCount != opening);
        }
        giftWaiting = false;
    }

    private void AnswerGift()
    {
        giftAnswered = true;
        Add1kCoins();
    }
}
