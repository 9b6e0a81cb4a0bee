using System.Globalization;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Player;

namespace Prickle.Game.Missions;

/// <summary>
/// The mission panel on the HUD: shows the current mission's text, picture and progress, pays a
/// completed mission's coins and experience and shows the success panel until the player confirms.
/// </summary>
public sealed class MissionPanelUI : Behaviour, ICreated, IFirstFrame, IDestroyed, IMissionPanel
{
    public const string OpenParameter = "isOpen";
    public const float FirstShowDelay = 3f;

    public Animator? panelAnimator;
    public Animator? successAnimator;
    public Label? rewardCoinsText;
    public Label? rewardXPText;
    public Label? description;
    public Label? missionProgressText;
    public Label? completeMessageText;
    public MissionManager? missionManager;
    public GameObject? missionimageObj;
    public Image? missionImage;
    public string[] messages = [];
    public PlayerCoins? playerCoins;
    public PlayerXP? playerXP;

    private GetCommonComponents? commonWaiter;

    // the praise comes from a stream of its own: however often the panel refreshes, the world's own
    // chances (creatures, dressing) draw the same numbers
    private EngineRandom? praiseRandom;

    public void OnCreated()
    {
        praiseRandom = new EngineRandom(Engine.Random.Seed ^ 0x707261697365UL);
        commonWaiter = GetComponent<GetCommonComponents>();
        if (commonWaiter != null) commonWaiter.OnLoaded += OnLoadedCommonComponents;
        OnLoadedCommonComponents();
        FindManager();
    }

    public void OnFirstFrame()
    {
        // the chain is built after the HUD, so it may not have been switched on when the panel was created
        if (missionManager == null) FindManager();
        Invoke(nameof(ShowMissionPanel), FirstShowDelay);
    }

    public void OnDestroyed()
    {
        if (commonWaiter != null) commonWaiter.OnLoaded -= OnLoadedCommonComponents;
        if (missionManager == null) return;
        missionManager.OnUpdateMission -= UpdateInfo;
        missionManager.OnCompleteMission -= OnCompleteMission;
    }

    public void ShowMissionPanel()
    {
        UpdateInfo();
        panelAnimator?.SetBool(OpenParameter, true);
    }

    public void TogglePanel()
    {
        if (panelAnimator == null) return;
        var open = panelAnimator.GetBool(OpenParameter);
        if (!open) UpdateInfo();
        panelAnimator.SetBool(OpenParameter, !open);
    }

    public void OnClickOK()
    {
        successAnimator?.SetBool(OpenParameter, false);
        UpdateInfo();
        panelAnimator?.SetBool(OpenParameter, true);
    }

    public void UpdateInfo()
    {
        if (missionManager?.CurrentMission is not { } mission) return;
        var texts = Engine.GetSystem<Localization>();
        if (description != null) description.Text = texts.Get(mission.description);
        if (missionProgressText != null) missionProgressText.Text = Whole(mission.progress) + "/" + Whole(mission.maxProgress);
        if (missionImage != null) missionImage.Sprite = mission.image;
        if (completeMessageText != null && messages.Length > 0)
            completeMessageText.Text = texts.Get(messages[praiseRandom!.Range(0, messages.Length)]);
    }

    private void OnLoadedCommonComponents()
    {
        if (GameState.commonComponents?.playerData is not { } data) return;
        playerCoins = data.playerCoins;
        playerXP = data.playerXP;
    }

    private void FindManager()
    {
        if (Engine.FindWithTag(MissionManager.MissionsManagerTag) is not { } chain) return;
        missionImage = missionimageObj?.GetComponent<Image>();
        missionManager = chain.GetComponent<MissionManager>();
        if (missionManager == null) return;
        missionManager.OnUpdateMission += UpdateInfo;
        missionManager.OnCompleteMission += OnCompleteMission;
    }

    // runs while the completed mission is still the current one
    private void OnCompleteMission()
    {
        if (missionManager?.CurrentMission is not { } mission) return;
        playerCoins?.coins.Add(mission.rewardCoins);
        playerXP?.xp.Add(mission.rewardXP);
        if (rewardCoinsText != null) rewardCoinsText.Text = "+" + mission.rewardCoins.ToString(CultureInfo.InvariantCulture);
        if (rewardXPText != null) rewardXPText.Text = "+" + mission.rewardXP.ToString(CultureInfo.InvariantCulture);
        panelAnimator?.SetBool(OpenParameter, false);
        successAnimator?.SetBool(OpenParameter, true);
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
