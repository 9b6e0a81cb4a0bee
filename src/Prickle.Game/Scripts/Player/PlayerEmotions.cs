using Prickle.Engine.Core;
using Prickle.Engine.Rendering;

namespace Prickle.Game.Player;

/// <summary>A creature's moods as particle bursts: hearts, anger and a water splash.</summary>
public sealed class PlayerEmotions : Behaviour
{
    public ParticleBurst? particlesystemHearts;
    public ParticleBurst? particlesystemAngry;
    public ParticleBurst? particlesystemWaterSplash;

    public void Hearts() => particlesystemHearts?.Play();

    public void Angry() => particlesystemAngry?.Play();

    public void WaterSplash() => particlesystemWaterSplash?.Play();
}
