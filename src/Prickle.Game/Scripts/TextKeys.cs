namespace Prickle.Game;

/// <summary>
/// The keys of the localization table that code asks for, grouped by the part of the game that
/// shows them (one file per group). Every key here has a text in each language.
/// </summary>
public static partial class TextKeys
{
    public const string DialogOk = "dialog_ok";
    public const string DialogClose = "dialog_close";
    public const string DialogAdsQuestion = "dialog_ads_question";
    public const string DialogWatchAd = "dialog_watch_ad";
    public const string DialogNoThanks = "dialog_no_thanks";
    public const string DialogEnterPin = "dialog_enter_pin";
}
