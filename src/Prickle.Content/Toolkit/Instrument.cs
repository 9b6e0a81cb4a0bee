namespace Prickle.Content.Toolkit;

/// <summary>How a sequencer track sounds: a recipe whose frequency and length the notes set.</summary>
public sealed record Instrument(SoundRecipe Voice, float Gain = 1f)
{
    /// <summary>Drums ignore the note's pitch and keep the recipe's frequency.</summary>
    public bool Unpitched { get; init; }
}
