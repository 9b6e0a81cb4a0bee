/*
 * Drives the meadow's clock and weather to chosen states and checks what follows from them: light,
 * sky colours, ambient, rain or snow, fireflies, sparrows, windows and music. Most tests go
 * through At, which sets hour and weather together and then lets the dependants catch up, and then
 * read the scene's components. The hour can come from the running cycle, the system clock or a
 * fixed noon, depending on the settings, while the save keeps the cycle's own hour.
 */
using System.Numerics;
using Prickle.Content.Sky;
using Prickle.Content.Tests.Meadow;
using Prickle.Engine.Rendering;
using Prickle.Game.Audio;
using Prickle.Game.Environment;
using Prickle.Game.Saving;
using Prickle.Game.Settings;

namespace Prickle.Content.Tests.Sky;

public sealed class MeadowSkyTests : MeadowTest
{
    private DayCycle Day => Engine.FindFirst<DayCycle>()!;

    private WeatherCycle Weather => Engine.FindFirst<WeatherCycle>()!;

    private Light Sun => Engine.FindFirst<Light>()!;

    private RenderSettings Air => Engine.GetSystem<RenderSystem>().Settings;

    private Camera MainCamera => Engine.GetSystem<RenderSystem>().MainCamera!;

    /// <summary>
    /// Weather goes back to clear unless given, so a call that only moves the hour also ends any
    /// rain set before.
    /// </summary>
    private void At(float hours, WeatherKind weather = WeatherKind.Clear)
    {
        Day.SetHours(hours);
        Weather.Set(weather);
        // what follows the sky reads it a frame later
        Step(2);
    }

    private List<Fireflies> Fireflies()
    {
        var found = new List<Fireflies>();
        Engine.FindFirst<SkyLook>()!.GameObject.GetComponentsInChildren(found);
        return found;
    }

    [Fact]
    public void A_new_game_starts_at_morning_and_a_day_runs_through_dusk_night_and_dawn_back_to_day_in_order()
    {
        // The small margin allows for frames already run: at 1440 seconds a day, 0.01 hours is 0.6
        // seconds.
        Assert.InRange(Day.Hours, 8f, 8.01f);
        Assert.Equal(24f * 60f, Day.secondsPerDay);
        // a day in 24 seconds, so the whole round is seen
        Day.secondsPerDay = 24f;
        var seen = new List<SkyPhase> { Day.Phase };
        // At 60 frames a second this is 25 seconds, so 25 game hours: from 8 in the morning to 9
        // the next day, one hour past a full round.
        for (var frame = 0; frame < 25 * 60; frame++)
        {
            Step();
            // Only changes are recorded, so a phase that flickered back and forth would show up as
            // extra entries.
            if (Day.Phase != seen[^1]) seen.Add(Day.Phase);
        }
        Assert.Equal([SkyPhase.Day, SkyPhase.Dusk, SkyPhase.Night, SkyPhase.Dawn, SkyPhase.Day], seen);
    }

    [Fact]
    public void The_time_of_day_stands_still_with_the_game_and_the_settings_show_the_clock_or_noon()
    {
        At(10f);
        Time.TimeScale = 0f;
        StepSeconds(30);
        // Thirty seconds would move the clock by half an hour at the normal pace, far outside two
        // decimals.
        Assert.Equal(10f, Day.Hours, 2);
        Time.TimeScale = 1f;

        Clock.LocalNow = new DateTime(2027, 1, 5, 21, 30, 0);
        Engine.GetSystem<GameSettings>().Change(d => d.dayCycle = DayCycleMode.Clock);
        Step();
        // Half past nine in the evening is 21.5 hours.
        Assert.Equal(21.5f, Day.Hours, 2);
        Assert.Equal(SkyPhase.Night, Day.Phase);
        Engine.GetSystem<GameSettings>().Change(d => d.dayCycle = DayCycleMode.AlwaysDay);
        Step();
        Assert.Equal(DayCycle.Noon, Day.Hours);
        // the cycle's own hour went on underneath, and is what the save keeps
        Assert.InRange(((SavableDataDayCycle)Day.OnSave()!).hours, 10f, 10.1f);
    }

    [Fact]
    public void The_hour_is_kept_in_the_save_and_a_save_without_one_starts_at_morning()
    {
        At(22.25f);
        // Taken before the loads below overwrite the hour.
        var kept = ((SavableDataDayCycle)Day.OnSave()!).hours;
        Day.OnLoadData(null);
        Assert.Equal(8f, Day.Hours);
        // NaN stands for a damaged value and falls back to the same morning hour as a missing
        // record.
        Day.OnLoadData(new SavableDataDayCycle { hours = float.NaN });
        Assert.Equal(8f, Day.Hours);
        Day.OnLoadData(new SavableDataDayCycle { hours = kept });
        Assert.Equal(22.25f, Day.Hours, 2);
    }

    [Fact]
    public void The_light_follows_the_sun_by_day_and_the_moon_by_night_and_dawn_and_dusk_have_colours_of_their_own()
    {
        At(12f);
        // Forward is the way the light travels, so a strongly negative Y means a high sun: below
        // -0.8 is more than about 53 degrees above the horizon.
        Assert.True(Sun.Transform.Forward.Y < -0.8f, "the noon sun is not high");
        var noonLight = Sun.Intensity;
        var noonSky = MainCamera.ClearColor;
        Assert.Equal(0f, Engine.FindFirst<SkyLook>()!.Darkness);

        At(23f);
        Assert.True(Sun.Intensity < noonLight * 0.5f, "the night is as bright as noon");
        // The same light serves as the moon at night, with a looser limit of about 17 degrees.
        Assert.True(Sun.Transform.Forward.Y < -0.3f, "the moon's light does not come from above");
        Assert.True(Find("Stars").ActiveSelf, "no stars at night");
        Assert.True(Find("Moon").ActiveSelf, "no moon at night");
        var night = MainCamera.ClearColor;
        Assert.True(night.B > night.R && night.B < 0.3f, $"the night sky {night} is not deep blue");

        At(6.3f);
        var dawn = MainCamera.ClearColor;
        At(19f);
        var dusk = MainCamera.ClearColor;
        foreach (var twilight in new[] { dawn, dusk })
        {
            // warm where neither the day's nor the night's sky is, so no fade between them
            Assert.True(twilight.R > twilight.B && twilight.R > noonSky.R, $"{twilight} is not a twilight colour");
        }
        // Green is compared because both twilights are already required to be red over blue.
        Assert.True(MathF.Abs(dawn.G - dusk.G) > 0.1f, "dawn and dusk are the same colour");
    }

    [Theory]
    [InlineData(NightBrightness.Standard)]
    [InlineData(NightBrightness.Brighter)]
    [InlineData(NightBrightness.Brightest)]
    public void The_night_keeps_its_ambient_at_the_brightness_floor_of_the_settings(NightBrightness brightness)
    {
        Engine.GetSystem<GameSettings>().Change(d => d.nightBrightness = brightness);
        // Rain is added to the night because it darkens the sky, and the floor has to hold even
        // then.
        At(1f, WeatherKind.Rain);
        StepSeconds(1);
        var sky = Air.SkyAmbient;
        // The weights add up to 1, so a grey of 0.2 has a luma of 0.2 and compares directly with
        // the floor.
        var luma = sky.R * 0.299f + sky.G * 0.587f + sky.B * 0.114f;
        Assert.True(luma >= SkyLook.FloorOf(brightness) - 1e-3f, $"the night's ambient {luma} is under the floor");
    }

    [Fact]
    public void Rain_darkens_the_sky_wets_the_ground_falls_round_the_camera_and_sounds_with_its_caption()
    {
        // Captions have to be on for the rain's caption to be found below.
        Engine.GetSystem<GameSettings>().Change(d => d.captions = true);
        // whatever the test's date, no winter
        Weather.winterDressing!.SetActive(false);
        At(12f);
        var clearSky = MainCamera.ClearColor;
        Assert.Equal(0f, Air.Wetness);
        Assert.False(Engine.FindFirst<Rainfall>()!.IsFalling);

        At(12f, WeatherKind.Rain);
        Assert.Equal(WeatherKind.Rain, Weather.Current);
        Assert.True(MainCamera.ClearColor.B < clearSky.B - 0.1f, "the rain's sky is not darker");
        Assert.Equal(1f, Air.Wetness);
        Assert.True(Engine.FindFirst<Rainfall>()!.IsFalling);
        var streaks = All("Rain 1").Single().Transform.Position;
        // Only X and Z are compared, since the streaks may hang at another height than the camera.
        Assert.True(Vector2.Distance(new(streaks.X, streaks.Z), new(MainCamera.Transform.Position.X, MainCamera.Transform.Position.Z)) < 0.01f, "the rain does not fall round the camera");
        var rain = Engine.FindFirst<RainSound>()!.source!;
        Assert.True(rain.IsPlaying && rain.Volume > 0.3f, "the rain makes no sound");
        // The caption is read one frame after the sound has been found playing.
        Step();
        Assert.Contains("Rain falling", Engine.FindFirst<Prickle.Content.Interface.CaptionView>()!.Showing);

        // Turning weather off in the settings overrides the rain that was set, without another
        // call to Set.
        Engine.GetSystem<GameSettings>().Change(d => d.weather = false);
        Step();
        Assert.Equal(WeatherKind.Clear, Weather.Current);
        Assert.False(rain.IsPlaying);
        Assert.Equal(0f, Air.Wetness);
    }

    [Fact]
    public void In_the_winter_dressing_it_snows_instead_of_raining_without_the_rain_s_sound()
    {
        Weather.winterDressing!.SetActive(true);
        // Rain is still what is asked for; the active winter dressing turns it into snow.
        At(12f, WeatherKind.Rain);
        Assert.Equal(WeatherKind.Snow, Weather.Current);
        Assert.True(All("Snow 1").Single().ActiveSelf);
        Assert.Empty(All("Rain 1"));
        Assert.False(Engine.FindFirst<RainSound>()!.source!.IsPlaying);
    }

    [Fact]
    public void At_night_the_fireflies_come_out_the_sparrows_roost_and_the_built_house_s_windows_glow()
    {
        At(12f);
        var windows = Engine.FindFirst<HouseWindows>()!;
        Assert.All(Fireflies(), f => Assert.False(f.IsOut));
        At(23f);
        // Night alone does not light the windows; the house must also have been built.
        Assert.False(windows.IsLit, "the windows glow before there is a house");
        // Loading a saved build stage puts the house up without playing through the building.
        windows.house!.OnLoadData(new SavableDataHouseStepBuild { currentStage = 3 });
        Step();
        Assert.True(windows.IsLit);
        Assert.All(Fireflies(), f => Assert.True(f.IsOut));
        var sparrows = Engine.FindFirst<SparrowRoost>()!.sparrows;
        // The sparrows need time to reach their roost, while in the morning the roosting state
        // ends within the two frames of At.
        StepSeconds(6);
        Assert.All(sparrows, s => Assert.True(SparrowRoost.IsRoosting(s)));
        At(9f);
        Assert.All(sparrows, s => Assert.False(SparrowRoost.IsRoosting(s)));
        Assert.False(windows.IsLit);
    }

    [Fact]
    public void The_music_turns_to_the_night_tune_at_nightfall_and_back_at_first_light()
    {
        var audio = Engine.FindWithTag("AudioManager")!.GetComponent<AudioManager>()!;
        At(12f);
        Assert.False(audio.IsNightMusic);

        At(23f);
        Assert.True(audio.IsNightMusic);
        // The night flag changes at once, but the clip on the source is only checked after five
        // seconds, which leaves time for the change of tune.
        StepSeconds(5);
        Assert.Same(audio.nightMusicAudioClip, audio.musicAudioSource!.Clip);

        At(6f);
        Assert.False(audio.IsNightMusic);
    }
}
