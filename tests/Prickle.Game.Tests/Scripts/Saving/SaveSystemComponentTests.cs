/*
 * Checks how a saveable component passes its object's position, rotation and the record of an
 * ISavable sibling to the store, and how it gets them back. A test builds objects with Saveable,
 * fills the save file through WriteStore or SaveAllGame, then loads with StartManager, which runs
 * one frame, or with LoadData directly. The store and its flags are static, so a test that saves
 * and then loads in the same run calls ResetStore between the two.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Game.Saving;

namespace Prickle.Game.Tests.Scripts.Saving;

public sealed class SaveSystemComponentTests : SaveSceneTest
{
    /// <summary>
    /// Notes what the component hands over, null included, so a test can tell a load that delivered
    /// nothing from one that never reached the object.
    /// </summary>
    private sealed class Probe : Behaviour, ISavable
    {
        public SavableDataHouseStepBuild record = new();
        public readonly List<object?> loaded = [];
        public int loadingFinished;

        public void OnLoadData(object? data)
        {
            loaded.Add(data);
            // Null or a record of another type is noted in loaded but leaves the current record in
            // place.
            if (data is SavableDataHouseStepBuild adopted)
            {
                // The instance itself is adopted, not a copy, so a later change to record also
                // changes the object that was handed in.
                record = adopted;
            }
        }

        public object? OnSave() => record;

        public void OnLoadingFinished() => loadingFinished++;
    }

    /// <summary>
    /// The flags argument switches position and rotation together. Probe is null when withProbe is
    /// false, hence the null-forgiving marks at the callers.
    /// </summary>
    private (SaveSystemComponent Saver, Probe? Probe) Saveable(string id, bool withProbe = true, bool flags = true)
    {
        var obj = Create("saveable " + id);
        // The probe comes first: the saveable component looks for it when it is created.
        var probe = withProbe ? obj.AddComponent<Probe>() : null;
        var saver = obj.AddComponent(new SaveSystemComponent { m_ID = id, savePosition = flags, saveRotation = flags });
        return (saver, probe);
    }

    /// <summary>
    /// Creating the manager does not load yet; the load runs in the frame stepped here. The pause
    /// test uses the gap between the two.
    /// </summary>
    private void StartManager()
    {
        Create<SaveSystemManager>("save manager");
        Step();
    }

    /// <summary>
    /// Goes through the real writer, and asserts its result so that a failed write shows up here
    /// and not as a puzzling load. Ids must differ, since ToDictionary throws on a duplicate key.
    /// </summary>
    private static void WriteStore(params (string Id, GameSaveItemRaw? Entry)[] entries)
    {
        var store = entries.ToDictionary(e => e.Id, e => (object?)e.Entry);
        Assert.True(SaveSystem2.SaveData(store));
    }

    /// <summary>
    /// Rotations are stored as Euler angles and come back with rounding, so the angle between the
    /// two is compared instead of their components.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(Rotations.Angle(expected, actual) < 0.01f, $"{expected} is not {actual}");

    [Fact]
    public void The_load_restores_rotation_and_record_at_once_and_position_at_the_end_of_the_frame()
    {
        WriteStore(("probe", new GameSaveItemRaw
        {
            position = [1f, 2f, 3f],
            rotation = [0f, 90f, 0f],
            data = new SavableDataHouseStepBuild { currentStage = 3 },
        }));
        var (saver, probe) = Saveable("probe");
        var restored = false;
        SaveSystemManagerStatic.OnSuccessLoad += () => restored = true;
        StartManager();

        Assert.True(restored);
        Assert.Equal(new Vector3(1, 2, 3), saver.Transform.Position);
        AssertSameRotation(Rotations.FromEuler(0, 90, 0), saver.Transform.Rotation);
        Assert.Equal(3, Assert.IsType<SavableDataHouseStepBuild>(Assert.Single(probe!.loaded)).currentStage);
        Assert.Equal(1, probe.loadingFinished);
        // The component holds the very entry that is in the store, not a copy of it.
        Assert.Same(SaveSystemManagerStatic.GetDataById("probe"), saver.gameSaveItemRaw);
    }

    [Fact]
    public void A_missing_id_logs_empty_data_keeps_the_object_as_it_is_and_the_next_save_adds_the_entry()
    {
        // An entry under another id makes the load itself succeed, so only the lookup of this id
        // comes up empty.
        WriteStore(("someone else", new GameSaveItemRaw()));
        var (saver, probe) = Saveable("probe");
        saver.Transform.Position = new Vector3(5, 0, 5);
        StartManager();

        Assert.True(Log.Contains(LogLevel.Info, "Empty data from probe"));
        Assert.Equal(new Vector3(5, 0, 5), saver.Transform.Position);
        Assert.Empty(probe!.loaded);

        // The pause triggers a save, which collects the position set above although the load had
        // no entry for this id.
        Engine.SendApplicationPause(true);
        var entry = Assert.IsType<GameSaveItemRaw>(ReadSaveFile()["probe"]);
        Assert.Equal([5f, 0f, 5f], entry.position!);
    }

    [Fact]
    public void Disabling_then_enabling_after_a_load_brings_back_exactly_what_was_there_at_disabling()
    {
        WriteStore(("probe", new GameSaveItemRaw { position = [0f, 0f, 0f], rotation = [0f, 0f, 0f], data = new SavableDataHouseStepBuild() }));
        var (saver, probe) = Saveable("probe");
        StartManager();
        saver.Transform.Position = new Vector3(7, 1, -2);
        saver.Transform.EulerAngles = new Vector3(10, 200, 0);
        var rotationAtDisable = saver.Transform.Rotation;
        probe!.record.currentStage = 2;

        // Disabling collects the state; the changes made while the object is inactive have to be
        // lost again when it is enabled.
        saver.GameObject.SetActive(false);
        saver.Transform.Position = Vector3.Zero;
        saver.Transform.Rotation = Quaternion.Identity;
        // A new instance is needed here: OnSave returned the old one itself, so changing that one
        // could change the collected state too.
        probe.record = new SavableDataHouseStepBuild();
        saver.GameObject.SetActive(true);
        Step();

        Assert.Equal(new Vector3(7, 1, -2), saver.Transform.Position);
        AssertSameRotation(rotationAtDisable, saver.Transform.Rotation);
        Assert.Equal(2, probe.record.currentStage);
    }

    [Fact]
    public void With_both_flags_off_the_entry_has_no_position_or_rotation_and_restoring_moves_nothing()
    {
        StartManager();
        var (saver, _) = Saveable("still", flags: false);
        saver.Transform.Position = new Vector3(3, 3, 3);
        SaveSystemManagerStatic.SaveAllGame();
        var entry = Assert.IsType<GameSaveItemRaw>(ReadSaveFile()["still"]);
        Assert.Equal((null, null), (entry.position, entry.rotation));

        // No save was found at the start, so isLoaded is still false. Setting it by hand puts the
        // switch off and on in the state that follows a load.
        SaveSystemManagerStatic.isLoaded = true;
        saver.Transform.Position = new Vector3(4, 4, 4);
        saver.GameObject.SetActive(false);
        saver.GameObject.SetActive(true);
        Step();
        Assert.Equal(new Vector3(4, 4, 4), saver.Transform.Position);
    }

    [Fact]
    public void An_object_without_a_savable_sibling_stores_null_data()
    {
        StartManager();
        Saveable("bare", withProbe: false);
        SaveSystemManagerStatic.SaveAllGame();
        Assert.Null(Assert.IsType<GameSaveItemRaw>(ReadSaveFile()["bare"]).data);
    }

    [Fact]
    public void Two_objects_sharing_an_id_both_restore_the_record_of_the_one_that_collected_last()
    {
        StartManager();
        Saveable("twin").Probe!.record.currentStage = 1;
        Saveable("twin").Probe!.record.currentStage = 2;
        // Both objects write to the one entry "twin". The stages collected are 1 and then 2, so 2
        // is what the file holds.
        SaveSystemManagerStatic.SaveAllGame();

        ResetStore();
        var first = Saveable("twin").Probe!;
        var second = Saveable("twin").Probe!;
        SaveSystemManagerStatic.LoadData();
        Assert.Equal(2, first.record.currentStage);
        Assert.Equal(2, second.record.currentStage);
    }

    [Fact]
    public void Saved_angles_lie_in_0_to_360_and_359_5_restores_the_rotation_of_minus_0_5()
    {
        StartManager();
        var (saver, _) = Saveable("turned");
        saver.Transform.Rotation = Rotations.FromEuler(-0.5f, -0.5f, 0);
        SaveSystemManagerStatic.SaveAllGame();
        var rotation = Assert.IsType<GameSaveItemRaw>(ReadSaveFile()["turned"]).rotation!;
        // The -0.5 set above has to be saved as 359.5. IsNegative also catches a negative zero,
        // which passes the test for at least 0.
        Assert.All(rotation, angle => Assert.True(angle >= 0 && angle < 360 && !float.IsNegative(angle), $"{angle}"));
        Assert.Equal(359.5f, rotation[1], 0.01f);

        // Replaces the file with exact angles, so the restoring half does not depend on what the
        // saving half wrote.
        WriteStore(("turned", new GameSaveItemRaw { rotation = [359.5f, 359.5f, 0f] }));
        ResetStore();
        var (restored, _) = Saveable("turned");
        SaveSystemManagerStatic.LoadData();
        AssertSameRotation(Rotations.FromEuler(-0.5f, -0.5f, 0), restored.Transform.Rotation);
    }

    [Fact]
    public void An_inactive_object_at_the_load_gets_rotation_and_record_then_its_position_when_enabled()
    {
        WriteStore(("sleeper", new GameSaveItemRaw { position = [9f, 0f, 9f], rotation = [0f, 45f, 0f], data = new SavableDataHouseStepBuild { currentStage = 4 } }));
        var (saver, probe) = Saveable("sleeper");
        saver.GameObject.SetActive(false);
        StartManager();
        // Only the position waits for the object to be enabled; rotation and record reach it while
        // it is inactive.
        Assert.Equal(Vector3.Zero, saver.Transform.Position);
        AssertSameRotation(Rotations.FromEuler(0, 45, 0), saver.Transform.Rotation);
        Assert.Equal(4, probe!.record.currentStage);
        Assert.Empty(Errors);

        saver.GameObject.SetActive(true);
        Step();
        Assert.Equal(new Vector3(9, 0, 9), saver.Transform.Position);
    }

    [Fact]
    public void Pausing_before_the_load_writes_nothing_and_afterwards_every_pause_and_the_quit_write_the_store()
    {
        Saveable("probe");
        Create<SaveSystemManager>("save manager");
        // The manager exists but has not loaded, so a save now could replace the player's progress
        // with an unfilled store.
        Engine.SendApplicationPause(true);
        Assert.False(File.Exists(SavePath));

        Step();
        Engine.SendApplicationPause(false);
        Assert.False(File.Exists(SavePath));
        Engine.SendApplicationPause(true);
        Assert.True(ReadSaveFile().ContainsKey("probe"));

        // With the file gone, only a write made by the quit can bring it back.
        File.Delete(SavePath);
        Engine.SendApplicationQuit();
        Assert.True(ReadSaveFile().ContainsKey("probe"));
    }

    [Fact]
    public void A_destroyed_component_no_longer_takes_part_in_saves()
    {
        StartManager();
        var (saver, _) = Saveable("gone");
        Engine.Destroy(saver.GameObject);
        Step();
        // Empties the store of anything the component left in it, so "gone" could return only if
        // the component were still asked to save.
        SaveSystemManagerStatic.gameSave.Clear();
        SaveSystemManagerStatic.SaveAllGame();
        Assert.False(ReadSaveFile().ContainsKey("gone"));
    }

    [Fact]
    public void A_new_component_gets_a_fresh_lower_case_guid_and_regenerating_replaces_it()
    {
        // Built without a game object, which shows that the id comes from construction and not
        // from being added to a scene.
        var saver = new SaveSystemComponent();
        var first = saver.ID;
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", first);
        saver.RegenerateGUID();
        Assert.NotEqual(first, saver.ID);
    }
}
