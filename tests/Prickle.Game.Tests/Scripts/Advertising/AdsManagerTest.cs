using Prickle.Engine.Platform;
using Prickle.Game.Advertising;

namespace Prickle.Game.Tests.Scripts.Advertising;

/// <summary>The ads manager with both placements over the scripted advertising, started by one frame.</summary>
public abstract class AdsManagerTest : GameSceneTest
{
    protected const string Rewarded = AdConfig.androidPlacementIdRewarded;
    protected const string Interstitial = AdConfig.androidPlacementIdInterstitial;

    protected AdsManagerTest()
    {
        Advertising = Engine.AddSystem(new ScriptedAdvertising());
    }

    protected ScriptedAdvertising Advertising { get; }

    protected initAd Manager { get; private set; } = null!;

    /// <summary>What the shows told their callbacks, in order.</summary>
    protected List<bool> Outcomes { get; } = [];

    protected initAd StartManager()
    {
        var obj = Create("initAd");
        obj.Tag = initAd.InitAdTag;
        Manager = obj.AddComponent(new initAd
        {
            rewardedAd = obj.AddComponent(new RewardedAd()),
            interstitialAd = obj.AddComponent(new InterstitialAd()),
        });
        Step();
        return Manager;
    }

    protected void Show() => Manager.ShowAd(Outcomes.Add);
}
