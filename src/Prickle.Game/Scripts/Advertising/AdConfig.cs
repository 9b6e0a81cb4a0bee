namespace Prickle.Game.Advertising;

/// <summary>The advertising's identifiers: the game's and the four placements'.</summary>
public static class AdConfig
{
    public const string gameId = "4817263";
    public const string androidPlacementIdInterstitial = "Interstitial_Android";
    public const string iosPlacementIdInterstitial = "Interstitial_iOS";
    public const string androidPlacementIdRewarded = "Rewarded_Android";
    public const string iosPlacementIdRewarded = "Rewarded_iOS";
}
