using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Content.Texts;

/// <summary>The game's localization table, gathered from one section per part of the game.</summary>
public static class GameTexts
{
    public static IEnumerable<TextEntry> All =>
        CoreTexts.Entries
            .Concat(HudTexts.Entries).Concat(ControlsTexts.Entries).Concat(SaveTexts.Entries).Concat(StoryTexts.Entries)
            .Concat(WorldTexts.Entries).Concat(RewardTexts.Entries).Concat(SkinTexts.Entries).Concat(ServiceTexts.Entries).Concat(ProfileTexts.Entries)
            .Concat(SettingsTexts.Entries).Concat(MenuTexts.Entries).Concat(AdsTexts.Entries).Concat(SignpostTexts.Entries)
            .Concat(WifeTexts.Entries).Concat(JournalTexts.Entries).Concat(CaptionTexts.Entries).Concat(PhotoTexts.Entries);

    /// <summary>Fills the engine's localization table, if it has one, with every text in English and Russian.</summary>
    public static void Install(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (engine.FindSystem<Localization>() is not { } localization) return;
        var entries = All.ToList();
        localization.Add(Localization.English, entries.Select(e => KeyValuePair.Create(e.Key, e.English)));
        localization.Add(Localization.Russian, entries.Select(e => KeyValuePair.Create(e.Key, e.Russian)));
    }
}
