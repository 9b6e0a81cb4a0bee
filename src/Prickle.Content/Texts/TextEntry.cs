namespace Prickle.Content.Texts;

/// <summary>One text of the localization table in both of the game's languages.</summary>
public readonly record struct TextEntry(string Key, string English, string Russian);
