/*
 * Tests a house that is built one stage at a time, from its first frame to a loaded save. The
 * constructor wires the build sound to a second effects source under the AudioManager tag and ties
 * each stage to one part object, so Shown reads the house's progress from which parts are active.
 * Tests run a frame with Step, then build or load, and compare the saved stage, the visible parts
 * and the number of changes raised.
 */
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Game.Audio;
using Prickle.Game.Environment;
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.Environment;

public sealed class HouseStepBuildTests : GameSceneTest
{
    private readonly AudioClip knock = new("build", new float[10], 100);
    private readonly AudioSource effects;
    private readonly GameObject[] parts;
    private readonly HouseStepBuild house;
    private int changes;

    public HouseStepBuildTests()
    {
        var audio = Create("audio");
        audio.Tag = "AudioManager";
        effects = audio.AddComponent(new AudioSource());
        audio.AddComponent(new AudioManager { efxSecondAudioSource = effects });
        parts = [Create("floor"), Create("walls"), Create("roof")];
        var obj = Create("house");
        obj.AddComponent(new PlayOneShotEfx());
        // The stages follow the order of the parts and are priced 100, 200 and 300.
        house = obj.AddComponent(new HouseStepBuild
        {
            AudioBuild = knock,
            stages = [.. parts.Select((p, i) => new HouseStage { price = (uint)(100 * (i + 1)), obj = p })],
        });
        // Subscribed before any frame runs, so the change raised on the first frame is counted
        // too.
        house.OnStageChange += () => changes++;
    }

    private bool[] Shown => [.. parts.Select(p => p.ActiveSelf)];

    [Fact]
    public void The_first_frame_shows_only_built_stages_and_each_build_shows_one_more_with_its_sound_up_to_the_last()
    {
        Step();
        Assert.Equal([false, false, false], Shown);
        Assert.Equal(1, changes);
        Assert.Same(house.stages[0], house.NextStage);

        house.BuildNextStage();
        Assert.Equal([true, false, false], Shown);
        Assert.Same(knock, effects.Clip);
        Assert.Same(house.stages[1], house.NextStage);

        house.BuildNextStage();
        house.BuildNextStage();
        Assert.True(house.IsCompleted);
        // With nothing left to build, NextStage stays on the last stage; only an empty list gives
        // null.
        Assert.Same(house.stages[2], house.NextStage);

        // Silences the earlier builds, so that IsPlaying below can only come from the fourth call.
        effects.Stop();
        house.BuildNextStage();
        Assert.Equal(3, house.savableDataHouseStepBuild.currentStage);
        Assert.Equal([true, true, true], Shown);
        Assert.True(effects.IsPlaying);
        // One change from the first frame and one from each of the four build calls, the last of
        // which adds no stage.
        Assert.Equal(5, changes);
    }

    [Fact]
    public void A_house_without_stages_counts_as_completed_and_has_no_next_stage()
    {
        house.stages.Clear();
        Step();
        Assert.True(house.IsCompleted);
        Assert.Null(house.NextStage);
        house.BuildNextStage();
        Assert.Equal(0, house.savableDataHouseStepBuild.currentStage);
    }

    /// <summary>
    /// A saved 7 is kept in the record though only three parts can show, while -2 is raised to 0
    /// with a warning.
    /// </summary>
    [Theory]
    [InlineData(2, 2, new[] { true, true, false })]
    [InlineData(3, 3, new[] { true, true, true })]
    [InlineData(7, 7, new[] { true, true, true })]
    [InlineData(-2, 0, new[] { false, false, false })]
    public void A_loaded_record_is_adopted_and_the_stages_follow_it(int saved, int adopted, bool[] shown)
    {
        Step();
        var record = new SavableDataHouseStepBuild { currentStage = saved };
        house.OnLoadData(record);

        // The house takes over the very object it was given, so the correction of a negative stage
        // is visible in the caller's record.
        Assert.Same(record, house.OnSave());
        Assert.Equal(adopted, record.currentStage);
        Assert.Equal(shown, Shown);
        Assert.Equal(saved < 0, Log.Contains(LogLevel.Warning, "The house ignores a saved stage"));
    }

    [Fact]
    public void A_foreign_record_or_none_leaves_the_house_as_it_is()
    {
        Step();
        house.BuildNextStage();
        house.OnLoadData(null);
        house.OnLoadData(new SavableDataPlotScreen { countShowed = 3 });

        // The stage built before the two loads must survive both of them.
        Assert.Equal(1, house.savableDataHouseStepBuild.currentStage);
        Assert.True(Log.Contains(LogLevel.Warning, "The house ignores a saved SavableDataPlotScreen"));
    }
}
