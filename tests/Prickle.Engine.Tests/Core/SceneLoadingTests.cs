/*
 * Checks loading scenes in the background and at once, and what survives a load. Scenes are
 * registered under a name with a builder; an asynchronous load advances the builder as frames are
 * stepped, then activates the scene. The tests share ThreeSteps, a builder split in three parts.
 */
using Prickle.Engine.Core;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Core;

public sealed class SceneLoadingTests : SceneTest
{
    /// <summary>
    /// Each yield ends one frame's share of the work and gives the fraction built so far. The load
    /// reports 0.9 of it, so 1/3 shows as 0.3.
    /// </summary>
    private static IEnumerable<float> ThreeSteps(Scene scene)
    {
        scene.CreateObject("first");
        yield return 1f / 3f;
        scene.CreateObject("second");
        yield return 2f / 3f;
        scene.CreateObject("third");
        yield return 1f;
    }

    [Fact]
    public void Loading_in_the_background_reports_progress_up_to_nine_tenths_then_activates()
    {
        Engine.Scenes.Register("Level", ThreeSteps);
        var load = Engine.Scenes.LoadSceneAsync("Level");
        var seen = new List<float>();
        var completed = 0;
        load.Completed += _ => completed++;
        // Progress is read before each frame: three frames build and the fourth activates. The
        // limit of 6 ends the loop if the load never finishes.
        for (var i = 0; i < 6 && !load.IsDone; i++)
        {
            seen.Add(load.Progress);
            Step();
        }

        Assert.Equal([0f, 0.3f, 0.6f, 0.9f], seen.Select(p => MathF.Round(p, 2)));
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal(1, completed);
        Assert.Equal(3, load.Scene.RootCount);
        Assert.True(load.Scene.GetRoot(0).ActiveInHierarchy);
        // The background load adds its scene beside the current one, which stays active.
        Assert.Same(Scene, Engine.Scenes.ActiveScene);
    }

    [Fact]
    public void A_load_that_may_not_activate_waits_at_nine_tenths()
    {
        Engine.Scenes.Register("Level", ThreeSteps);
        var load = Engine.Scenes.LoadSceneAsync("Level");
        // Set before the first frame; ten frames are far more than the three parts need, so only
        // this flag holds the load back.
        load.AllowSceneActivation = false;
        Step(10);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);

        load.AllowSceneActivation = true;
        Step();
        Assert.True(load.IsDone);
    }

    [Fact]
    public void A_single_load_unloads_other_scenes_but_keeps_objects_marked_to_survive()
    {
        var kept = Create("kept");
        Engine.Scenes.KeepAcrossLoads(kept);
        var dropped = Create("dropped");
        Engine.Scenes.Register("Level", ThreeSteps);

        // Loads within the call: the checks below run without a Step, and the dropped object is
        // already gone.
        var level = Engine.Scenes.LoadScene("Level");

        Assert.True(dropped == null);
        Assert.False(kept == null);
        Assert.True(kept.ActiveInHierarchy);
        // Kept objects move to a scene of their own, which is why they outlive the unloading of
        // the one they were made in.
        Assert.Equal(SceneManager.KeptSceneName, kept.Scene.Name);
        Assert.Same(level, Engine.Scenes.ActiveScene);
        Assert.False(Scene.IsLoaded);
    }

    [Fact]
    public void Loading_an_unknown_scene_names_it()
    {
        // An unknown name fails at the call itself, not in a later frame.
        var error = Assert.Throws<ArgumentException>(() => Engine.Scenes.LoadSceneAsync("Nowhere"));
        Assert.Contains("'Nowhere'", error.Message, StringComparison.Ordinal);
    }
}
