/*
 * Tests the random weather that runs beside the day cycle. Sky puts both components on one object,
 * and Spells steps one or more skies through many frames, noting each spell of the first and
 * checking that the others agree with it. The tests then examine the collected kinds and hours, or
 * set the weather directly and switch it off in the settings.
 */
using Prickle.Engine.Core;
using Prickle.Game.Environment;
using Prickle.Game.Settings;

namespace Prickle.Game.Tests.Scripts.Environment;

public sealed class WeatherCycleTests : GameSceneTest
{
    private (DayCycle Day, WeatherCycle Weather) Sky(string name)
    {
        var obj = Create(name);
        var day = obj.AddComponent(new DayCycle { secondsPerDay = 240f });
        var weather = obj.AddComponent(new WeatherCycle { shortestSpell = 2f, longestSpell = 6f });
        return (day, weather);
    }

    private List<(WeatherKind Kind, float Hours)> Spells(params (DayCycle Day, WeatherCycle Weather)[] skies)
    {
        var spells = new List<(WeatherKind, float)>();
        var last = skies[0].Weather.Current;
        // 14,400 frames, which at 60 frames a second cover one day of 240 seconds.
        for (var frame = 0; frame < 60 * 240; frame++)
        {
            Step();
            // A change of kind marks a new spell; one that repeats the last kind is noticed only
            // if it starts at nearly the longest length.
            if (skies[0].Weather.SpellLeft > skies[0].Weather.longestSpell - 0.02f || skies[0].Weather.Current != last)
            {
                last = skies[0].Weather.Current;
                spells.Add((last, skies[0].Day.Hours));
            }
            foreach (var (_, other) in skies[1..]) Assert.Equal(skies[0].Weather.Current, other.Current);
        }
        return spells;
    }

    [Fact]
    public void The_weather_repeats_with_the_seed_draws_nothing_from_the_shared_random_and_fogs_only_mornings()
    {
        var first = Sky("sky");
        var second = Sky("same seed");
        // A twin of the engine's generator with the same seed. If the weather had drawn from the
        // shared one, their next numbers would differ.
        var shared = new EngineRandom(Engine.Random.Seed);
        var spells = Spells(first, second);
        Assert.Equal(shared.NextUInt(), Engine.Random.NextUInt());
        var kinds = spells.Select(s => s.Kind).ToHashSet();
        // Clear, cloudy and rain must all occur; fog may be missing, and the check on its hours
        // then passes with nothing to test.
        Assert.Superset(new HashSet<WeatherKind> { WeatherKind.Clear, WeatherKind.Cloudy, WeatherKind.Rain }, kinds);
        Assert.All(spells.Where(s => s.Kind == WeatherKind.Fog), s => Assert.InRange(s.Hours, 4.5f, 10.1f));
    }

    [Fact]
    public void A_session_starts_clear_and_the_weather_switched_off_stays_clear()
    {
        var settings = Engine.AddSystem(new GameSettings());
        var (_, weather) = Sky("sky");
        Step();
        Assert.Equal(WeatherKind.Clear, weather.Current);
        weather.Set(WeatherKind.Rain);
        Assert.Equal(WeatherKind.Rain, weather.Current);
        // Weather set directly is fully blended in at once, without a frame in between.
        Assert.Equal(1f, weather.Blend);
        settings.Change(d => d.weather = false);
        Assert.Equal(WeatherKind.Clear, weather.Current);
    }
}
