using Prickle.Content.Toolkit;

namespace Prickle.Content.Models;

/// <summary>
/// The instruments of the game's calm music, the menu's tune and the meadow's: a soft celesta with
/// a slight vibrato, a warm, dull triangle pad for held chords and a round sine bass. No noise and
/// nothing bright, so the music stays under the effects.
/// </summary>
public static class GentleBand
{
    public static readonly Instrument Celesta = new(new SoundRecipe { Wave = Waveform.Sine, Attack = 0.01f, Duration = 0.9f, Decay = 0.45f, Volume = 0.3f, VibratoRate = 5f, VibratoDepth = 0.002f });

    public static readonly Instrument Pad = new(new SoundRecipe { Wave = Waveform.Triangle, Attack = 0.35f, Duration = 2.6f, Decay = 1.1f, Brightness = 0.3f, Volume = 0.15f });

    public static readonly Instrument Bass = new(new SoundRecipe { Wave = Waveform.Sine, Attack = 0.02f, Duration = 1.4f, Decay = 0.9f, Volume = 0.3f });
}
