/*
 * Selects the formula Synth uses to turn phase or noise into samples.
 */
namespace Prickle.Content.Toolkit;

public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
