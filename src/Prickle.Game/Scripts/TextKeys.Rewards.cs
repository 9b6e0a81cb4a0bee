namespace Prickle.Game;

/// <summary>Rewards and offers: the daily check-in, the notification gift, the restore offer, the rating request.</summary>
public static partial class TextKeys
{
    public const string DailyTitle = "daily_title";

    /// <summary>"Day {0}" on each tile of the streak.</summary>
    public const string DailyDay = "daily_day";
    public const string Collect = "collect";
    public const string CollectVia = "collect_via";

    public const string GetGift1k = "GetGift1k";
    public const string GetGiftTitle = "GetGiftTitle";
    public const string GetGiftText = "GetGiftText";

    public const string WantRestoreHp = "want_restore_hp";
    public const string RateUsGooglePlay = "rate_us_google_play";
}
