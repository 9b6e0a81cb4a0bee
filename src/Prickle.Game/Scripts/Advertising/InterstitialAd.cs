using Prickle.Engine.Platform;

namespace Prickle.Game.Advertising;

/// <summary>
/// The interstitial placement: any end of its own show counts as watched but an explicit skip,
/// so that skipping both advertisements of an offer earns nothing.
/// </summary>
public sealed class InterstitialAd : AdPlacement
{
    protected override string ChooseAdUnitId() =>
        OperatingSystem.IsIOS() ? AdConfig.iosPlacementIdInterstitial : AdConfig.androidPlacementIdInterstitial;

    protected override bool IsWatched(string placementId, AdCompletion completion) =>
        placementId == _adUnitId && completion != AdCompletion.Skipped;
}
