using Prickle.Engine.Core;
using Prickle.Game.Settings;

namespace Prickle.Game.Environment;

/// <summary>
/// The meadow's weather: spells of clear sky, clouds, rain and, in the morning, fog, each lasting
/// <see cref="shortestSpell"/> to <see cref="longestSpell"/> seconds of play, drawn from a random
/// source of its own seeded by the run's seed, so a run repeats and nothing else draws differently.
/// A session starts clear. While the winter dressing shows it snows instead of raining; with the
/// weather switched off in the settings the sky stays clear. A change fades in over
/// <see cref="changeSeconds"/>.
/// </summary>
public sealed class WeatherCycle : Behaviour, ICreated, IFrameUpdate
{
    private const ulong SeedSalt = 0x5EA7_4E12;

    public float shortestSpell = 180f;
    public float longestSpell = 480f;
    public float changeSeconds = 25f;

    /// <summary>Shown while it is winter: rain falls as snow then.</summary>
    public GameObject? winterDressing;

    private EngineRandom? random;
    private GameSettings? settings;
    private DayCycle? day;
    private WeatherKind drawn = WeatherKind.Clear;
    private WeatherKind previous = WeatherKind.Clear;
    private float spellLeft;
    private float sinceChange;

    /// <summary>The weather now, snow in the winter and clear while switched off.</summary>
    public WeatherKind Current => Shown(drawn);

    /// <summary>The weather the current one fades in over.</summary>
    public WeatherKind Previous => Shown(previous);

    /// <summary>0 just after a change to 1 once the current weather has fully come.</summary>
    public float Blend => changeSeconds > 0f ? Math.Clamp(sinceChange / changeSeconds, 0f, 1f) : 1f;

    /// <summary>Seconds of play the current spell has left.</summary>
    public float SpellLeft => spellLeft;

    public bool IsWinter => winterDressing != null && winterDressing.ActiveInHierarchy;

    public void OnCreated()
    {
        random = new EngineRandom(Engine.Random.Seed ^ SeedSalt);
        settings = Engine.FindSystem<GameSettings>();
        day = GetComponent<DayCycle>();
        spellLeft = Length();
        sinceChange = changeSeconds;
    }

    public void OnFrame()
    {
        var dt = Time.DeltaTime;
        sinceChange += dt;
        spellLeft -= dt;
        if (spellLeft <= 0f) Set(Draw(), Length());
    }

    /// <summary>Starts <paramref name="kind"/> at once (an input script does), for a spell of the usual length.</summary>
    public void Set(WeatherKind kind) => Set(kind, Length(), fade: false);

    private void Set(WeatherKind kind, float length, bool fade = true)
    {
        previous = fade ? drawn : kind;
        drawn = kind == WeatherKind.Snow ? WeatherKind.Rain : kind;
        spellLeft = length;
        sinceChange = fade ? 0f : changeSeconds;
    }

    private WeatherKind Shown(WeatherKind kind)
    {
        if (settings is { Data.weather: false }) return WeatherKind.Clear;
        return kind == WeatherKind.Rain && IsWinter ? WeatherKind.Snow : kind;
    }

    // clear 45 in 100, cloudy 25, rain 20, and fog 10 in the morning (clear otherwise)
    private WeatherKind Draw()
    {
        var r = random!.Range(0, 100);
        if (r < 45) return WeatherKind.Clear;
        if (r < 70) return WeatherKind.Cloudy;
        if (r < 90) return WeatherKind.Rain;
        return day != null && day.Hours is >= 4.5f and < 10f ? WeatherKind.Fog : WeatherKind.Clear;
    }

    private float Length() => random!.Range(shortestSpell, longestSpell);
}
