using Prickle.Engine.Platform;

namespace Prickle.Game.Advertising;

/// <summary>The rewarded placement: watched only when its own show was seen to the end.</summary>
public sealed class RewardedAd : AdPlacement
{
    protected override string ChooseAdUnitId() => AdConfig.androidPlacementIdRewarded;

    protected override bool IsWatched(string placementId, AdCompletion completion) =>
        placementId == _adUnitId && completion == AdCompletion.Completed;
}
