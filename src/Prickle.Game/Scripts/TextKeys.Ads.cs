namespace Prickle.Game;

/// <summary>The advertisement break: its close button, its countdown and the cards it shows.</summary>
public static partial class TextKeys
{
    public const string AdClose = "ad_close";

    /// <summary>"Ends in {0}" with the whole seconds the break has left.</summary>
    public const string AdEndsIn = "ad_ends_in";

    public const string AdCardSkinTitle = "ad_card_skin_title";
    public const string AdCardSkinText = "ad_card_skin_text";
    public const string AdCardDailyTitle = "ad_card_daily_title";
    public const string AdCardDailyText = "ad_card_daily_text";
    public const string AdCardTipTitle = "ad_card_tip_title";
    public const string AdCardTipText = "ad_card_tip_text";
}
