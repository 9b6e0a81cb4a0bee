using Prickle.Engine.Rendering;

namespace Prickle.Content.Ads;

/// <summary>One of the break's cards: a picture of the game's own and its two texts' keys.</summary>
public sealed record AdCard(string Name, Texture2D Picture, string TitleKey, string TextKey);
