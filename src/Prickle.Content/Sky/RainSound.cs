using Prickle.Content.Toolkit;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Game;
using Prickle.Game.Audio;
using Prickle.Game.Environment;

namespace Prickle.Content.Sky;

/// <summary>
/// The sound of the rain: a loop of soft hiss with drops in it that swells in as the rain comes
/// and dies away as it stops, with its caption while it falls. Snow falls without a sound.
/// </summary>
public sealed class RainSound : Behaviour, IFrameUpdate
{
    public const float LoudestVolume = 0.5f;

    /// <summary>The caption is told again this often, in seconds of play, while the rain goes on.</summary>
    public const float CaptionEvery = 8f;

    public SkyLook? sky;
    public WeatherCycle? weather;
    public AudioSource? source;

    private float sinceCaption = CaptionEvery;

    public void OnFrame()
    {
        if (source == null) return;
        var raining = weather?.Current == WeatherKind.Rain;
        var strength = raining ? sky?.Weather.Falling ?? 0f : 0f;
        source.Volume = LoudestVolume * MathX.Clamp01(strength);
        if (strength > 0.05f)
        {
            if (!source.IsPlaying) source.Play();
            sinceCaption += Time.DeltaTime;
            if (sinceCaption >= CaptionEvery)
            {
                sinceCaption = 0f;
                Engine.FindSystem<CaptionQueue>()?.Post(TextKeys.CaptionRain);
            }
        }
        else
        {
            if (source.IsPlaying) source.Stop();
            sinceCaption = CaptionEvery;
        }
    }

    /// <summary>Four seconds that loop without a seam: noise, dulled twice, with a scatter of drops.</summary>
    public static AudioClip Clip()
    {
        var rate = Synth.SampleRate;
        var samples = new float[4 * rate];
        var random = new SeededRandom(30);
        float low = 0f, lower = 0f;
        // the filters run once round before the kept pass, so the loop's start matches its end
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                var white = random.Range(-1f, 1f);
                low += (white - low) * 0.35f;
                lower += (low - lower) * 0.5f;
                if (pass == 1) samples[i] = lower * 0.55f + (low - lower) * 0.25f;
            }
        }
        for (var drop = 0; drop < 90; drop++)
        {
            var at = random.Range(0, samples.Length);
            var pitch = random.Range(0.02f, 0.05f);
            var loud = random.Range(0.08f, 0.22f);
            for (var k = 0; k < rate / 40; k++)
                samples[(at + k) % samples.Length] += loud * MathF.Sin(k * pitch * MathF.Tau) * MathF.Exp(-k / (rate / 200f));
        }
        return new AudioClip("rain", samples, rate);
    }
}
