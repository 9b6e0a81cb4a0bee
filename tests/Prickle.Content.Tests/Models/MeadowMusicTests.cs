/*
 * Measures the music as numbers instead of by ear: repetition by correlating a loop with itself,
 * softness by sample-to-sample change, and loudness by RMS and peak in decibels. The small helpers
 * turn samples into levels, and the tests compare those levels between tunes, or between a tune
 * and the effects heard over it. Volumes from the default settings and the balance constants enter
 * only the comparison of music with effects.
 */
using Prickle.Content.Models;
using Prickle.Engine.Audio;
using Prickle.Game.Settings;

namespace Prickle.Content.Tests.Models;

public class MeadowMusicTests
{
    private static double Rms(float[] data) => Math.Sqrt(data.Average(s => (double)s * s));

    /// <summary>
    /// Full scale 1 gives 0 dB and 0.5 gives about -6 dB; silence gives minus infinity, which fails
    /// the range checks.
    /// </summary>
    private static double Db(double level) => 20 * Math.Log10(level);

    private static double Peak(AudioClip clip) => clip.Values().Max(MathF.Abs);

    /// <summary>How alike the loop is to itself shifted by <paramref name="lag"/> samples (wrapping round), -1..1.</summary>
    private static double LoopCorrelation(float[] data, int lag)
    {
        double sum = 0, energy = 0;
        for (var i = 0; i < data.Length; i++)
        {
            sum += data[i] * (double)data[(i + lag) % data.Length];
            energy += data[i] * (double)data[i];
        }
        // Dividing by the loop's own energy makes the result independent of volume: a shift of
        // zero gives exactly 1. A silent loop would give NaN.
        return sum / energy;
    }

    [Fact]
    public void The_meadow_tunes_play_over_a_minute_and_no_stretch_comes_back_before_the_loop_does()
    {
        foreach (var tune in new[] { MeadowMusic.Day(), MeadowMusic.Night() })
        {
            Assert.True(tune.Length > 70f, $"{tune.Name} loops after {tune.Length:F1} s");
            // shifted by any number of the day's eighth notes, the tune is unlike itself
            var step = (int)(60f / 76f / 2f * tune.Frequency);
            // Shifts start at one step because an unshifted tune always matches itself. At 22050
            // Hz a step would be 8703 samples.
            var worst = Enumerable.Range(1, tune.Samples / step - 1).Max(k => LoopCorrelation(tune.Values(), k * step));
            Assert.True(worst < 0.5, $"{tune.Name} is {worst:F2} like itself shifted");
        }
    }

    [Fact]
    public void The_meadow_tune_is_as_soft_as_the_menus_and_its_night_is_quieter()
    {
        // the share of energy in the sample-to-sample change grows with the highs: ticks and noise raise it
        static double Brightness(float[] data) => Enumerable.Range(1, data.Length - 1).Average(i => Math.Pow(data[i] - data[i - 1], 2)) / data.Average(s => (double)s * s);
        var day = MeadowMusic.Day();
        Assert.True(Brightness(day.Values()) <= Brightness(Sounds.MenuTune().Values()) * 1.5, "the meadow tune is brighter than the menu's");
        // The night tune's RMS must be roughly 0.32 to 0.63 of the day's.
        Assert.InRange(Db(Rms(MeadowMusic.Night().Values())) - Db(Rms(day.Values())), -10, -4);
    }

    [Fact]
    public void The_music_peaks_six_to_ten_decibels_under_every_effect_it_plays_beneath()
    {
        AudioClip[] meadowEffects =
        [
            HedgehogSounds.Steps(), HedgehogSounds.Bite(), HedgehogSounds.Eat(), HedgehogSounds.Dig(), HedgehogSounds.Hurt(),
            HedgehogSounds.Take(), HedgehogSounds.Throw(), HedgehogSounds.Turn(), Sounds.Jump(), Sounds.Splash(), Sounds.Coin(),
            Sounds.MissionComplete(),
        ];
        var settings = new SettingsData();
        // Positive when the effect is louder: scaled peaks of 0.5 and 0.25 put the tune about 6 dB
        // under.
        double Under(AudioClip effect, AudioClip tune, float volume) =>
            Db(Peak(effect) * settings.effectsVolume) - Db(Peak(tune) * volume * settings.musicVolume);
        Assert.All(meadowEffects, effect => Assert.InRange(Under(effect, MeadowMusic.Day(), MusicBalance.MeadowVolume), MusicBalance.LeastUnderEffects, MusicBalance.MostUnderEffects));
        Assert.InRange(Under(Sounds.Click(), Sounds.MenuTune(), MusicBalance.MenuVolume), MusicBalance.LeastUnderEffects, MusicBalance.MostUnderEffects);
    }

    [Fact]
    public void The_new_effects_are_short_soft_and_end_in_silence()
    {
        Assert.All(new[] { HedgehogSounds.Take(), HedgehogSounds.Throw(), HedgehogSounds.Turn(), Sounds.MissionComplete() }, clip =>
        {
            Assert.InRange(clip.Length, 0.1f, 1.5f);
            // These bounds are peaks of about 0.2 to 0.5 of full scale.
            Assert.InRange(Db(Peak(clip)), -14, -6);
            Assert.InRange(MathF.Abs(clip.Values()[^1]), 0f, 0.01f);
        });
    }
}
