/*
 * Holds the keys of the story's texts as compile-time constants, in one part of a partial class
 * that other files extend with their own groups. Code hands a key to Localization to get the
 * wording in the current language. The parts merge into one class, so a constant's name must be
 * unique across them all.
 */
namespace Prickle.Game;

/// <summary>The story: the missions' descriptions, the story screens, the mission panel and its praise.</summary>
public static partial class TextKeys
{
    /// <summary>
    /// The compiler catches a misspelt constant name but not a changed value, which must match the
    /// table's key exactly.
    /// </summary>
    public const string MissionEat = "mission_eat";
    public const string MissionDig = "mission_dig";
    public const string MissionFindOak = "mission_find_oak";
    public const string MissionGoToMan = "mission_go_to_man";
    public const string MissionBringWatch = "mission_bring_watch";
    public const string MissionKillCockroaches = "mission_kill_cockroaches";
    public const string MissionMarry = "mission_marry";
    public const string MissionGoHome = "mission_go_home";
    public const string MissionMakeChildren = "mission_make_children";
    public const string MissionChildBorn = "mission_child_born";
    public const string MissionTheEnd = "mission_the_end";

    /// <summary>
    /// A title key is its screen's key plus "_title", as plot_intro and plot_intro_title; the two
    /// screen_ keys have none here.
    /// </summary>
    public const string PlotIntro = "plot_intro";
    public const string PlotEnd = "plot_end";
    public const string ScreenMakeChildren = "screen_make_children";
    public const string ScreenChildBorn = "screen_child_born";

    public const string MissionPanelTitle = "mission_panel_title";
    public const string MissionComplete = "mission_complete";
    public const string MissionRewardCoins = "mission_reward_coins";
    public const string MissionRewardXp = "mission_reward_xp";

    // the praise lines the success panel picks from
    public const string MissionPraise1 = "mission_praise_1";
    public const string MissionPraise2 = "mission_praise_2";
    public const string MissionPraise3 = "mission_praise_3";
    public const string MissionPraise4 = "mission_praise_4";
    public const string MissionPraise5 = "mission_praise_5";

    // the story screens' titles and their close button
    public const string PlotIntroTitle = "plot_intro_title";
    public const string PlotEndTitle = "plot_end_title";
    public const string PlotContinue = "plot_continue";
}
