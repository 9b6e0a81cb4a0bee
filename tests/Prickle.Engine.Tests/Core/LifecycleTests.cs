/*
 * Pins down when components get their lifecycle callbacks and in what order. Probes write to one
 * shared journal, the tests change objects or run frames with Step, and the whole journal is then
 * compared, so a missing, extra or misplaced callback fails the test. Many tests clear or filter
 * the journal first to keep setup entries out. CallbackProbe serves where a test must act, or
 * throw, in the middle of a frame.
 */
using Prickle.Engine.Core;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Core;

public sealed class LifecycleTests : SceneTest
{
    private readonly List<string> _journal = [];

    /// <summary>
    /// Leaves out the per-frame entries unless asked, so that journals do not depend on how many
    /// frames a test runs.
    /// </summary>
    private Probe AddProbe(GameObject obj, string label, bool enabled = true, bool recordSteps = false)
    {
        var probe = new Probe { Journal = _journal, Label = label, RecordSteps = recordSteps };
        // Must come before AddComponent, which enables a component at once on an active object.
        if (!enabled) probe.Enabled = false;
        return obj.AddComponent(probe);
    }

    [Fact]
    public void A_component_added_to_an_active_object_is_created_and_enabled_at_once_and_starts_before_its_first_frame()
    {
        var obj = Create("a");
        AddProbe(obj, "p", recordSteps: true);
        Assert.Equal(["p.created", "p.enabled"], _journal);

        Step(2);
        // Frame 1 has no room for a 0.02 s step yet; frame 2 has one.
        Assert.Equal(["p.created", "p.enabled", "p.first", "p.frame", "p.after", "p.physics", "p.frame", "p.after"], _journal);
    }

    [Fact]
    public void A_disabled_component_is_created_but_not_enabled_and_starts_when_enabled_later()
    {
        var probe = AddProbe(Create("a"), "p", enabled: false, recordSteps: true);
        Step(2);
        Assert.Equal(["p.created"], _journal);

        // By the third frame 0.05 s have passed, which makes room for a second 0.02 s step, so
        // this single frame has a physics entry. The first-frame callback still comes before it.
        probe.Enabled = true;
        Step();
        Assert.Equal(["p.created", "p.enabled", "p.first", "p.physics", "p.frame", "p.after"], _journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivating_enables_it_without_creating_or_starting_again()
    {
        var parent = Create("parent");
        var child = Create("child", parent.Transform);
        AddProbe(parent, "parent");
        AddProbe(child, "child");
        Step();
        _journal.Clear();

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // Only the parent's own flag was changed; the child keeps its own and is inactive through
        // its parent.
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        // Runs a frame so that a repeated first-frame callback would show up in the journal.
        Step();

        Assert.Equal(["parent.disabled", "child.disabled", "parent.enabled", "child.enabled"], _journal);
    }

    [Fact]
    public void An_object_that_was_never_active_runs_nothing_even_when_destroyed()
    {
        var obj = Create("a");
        // Deactivated before the probe is added, so the probe is never created. Without a created
        // callback it gets no destroyed callback either.
        obj.SetActive(false);
        AddProbe(obj, "p");
        Step();
        Engine.Destroy(obj);
        Step();

        Assert.Empty(_journal);
        Assert.True(obj == null);
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_then_the_object_and_its_children_count_as_absent()
    {
        var parent = Create("parent");
        var child = Create("child", parent.Transform);
        var probe = AddProbe(parent, "parent");
        AddProbe(child, "child");
        var destroyer = Create<CallbackProbe>("destroyer");
        // Destroys from inside a frame callback, where the object must still compare as present
        // until the frame ends.
        destroyer.Frame = () =>
        {
            Engine.Destroy(parent);
            Assert.False(parent == null);
        };
        Step();
        // Drops the creation, enabling and first-frame entries and keeps only the teardown.
        _journal.RemoveAll(e => !e.EndsWith("disabled", StringComparison.Ordinal) && !e.EndsWith("destroyed", StringComparison.Ordinal));

        Assert.Equal(["parent.disabled", "parent.destroyed", "child.disabled", "child.destroyed"], _journal);
        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.True(probe == null);
        // Only the destroyer is left as a root.
        Assert.Equal(1, Scene.RootCount);
    }

    [Fact]
    public void A_disabled_component_is_not_disabled_again_when_destroyed()
    {
        var obj = Create("a");
        var probe = AddProbe(obj, "p");
        probe.Enabled = false;
        // Removes the entry made by disabling, so a second one during destruction would be seen.
        _journal.Clear();
        Engine.Destroy(probe);
        Step();

        Assert.Equal(["p.destroyed"], _journal);
        Assert.Null(obj.GetComponent<Probe>());
    }

    [Fact]
    public void A_scene_loaded_in_the_background_creates_and_enables_component_by_component_in_hierarchy_order_then_starts_them_all()
    {
        Engine.Scenes.Register("Level", scene =>
        {
            var root = scene.CreateObject("root");
            AddProbe(root, "root.a");
            AddProbe(root, "root.b");
            AddProbe(scene.CreateObject("leaf", root.Transform), "leaf");
            AddProbe(scene.CreateObject("second"), "second");
            // Still empty while the scene is being built: components added to a loading scene wait
            // for its activation.
            Assert.Empty(_journal);
        });
        var load = Engine.Scenes.LoadSceneAsync("Level");
        // The first frame builds the scene and stops at 0.9; the next one activates it. Creation
        // and enabling therefore happen together in the second frame.
        Step();
        Assert.Equal(0.9f, load.Progress);
        Assert.Empty(_journal);
        Step();
        Assert.True(load.IsDone);
        Step();

        Assert.Equal(
            ["root.a.created", "root.a.enabled", "root.b.created", "root.b.enabled", "leaf.created", "leaf.enabled",
             "second.created", "second.enabled", "root.a.first", "root.b.first", "leaf.first", "second.first"],
            _journal);
    }

    [Fact]
    public void A_component_that_deactivates_its_object_on_creation_is_not_enabled()
    {
        var obj = Create("a");
        // Being inactive delays creation until SetActive(true) below, which leaves time to set
        // OnCreatedAction.
        obj.SetActive(false);
        var probe = AddProbe(obj, "p");
        probe.OnCreatedAction = () => obj.SetActive(false);
        obj.SetActive(true);

        Assert.False(obj.ActiveInHierarchy);
        // There is no disabled entry either, since the probe was never enabled.
        Assert.Equal(["p.created"], _journal);
    }

    [Fact]
    public void Finding_sees_only_active_objects_while_getting_a_component_sees_disabled_ones_too()
    {
        var hidden = Create("hidden");
        hidden.Tag = "Player";
        AddProbe(hidden, "hidden");
        hidden.SetActive(false);
        var shown = Create("shown");
        shown.Tag = "Player";
        var disabled = AddProbe(shown, "disabled", enabled: false);

        Assert.Same(shown, Engine.FindWithTag("Player"));
        Assert.Same(disabled, Engine.FindFirst<Probe>());
        Assert.Same(disabled, shown.GetComponent<Probe>());
        Assert.NotNull(hidden.GetComponent<Probe>());
        // Without includeInactive the search passes over the inactive object even though it starts
        // there, unlike GetComponent above.
        Assert.Null(hidden.GetComponentInChildren<Probe>());
        Assert.NotNull(hidden.GetComponentInChildren<Probe>(includeInactive: true));
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_and_the_frame_goes_on()
    {
        Create<CallbackProbe>("thrower").Frame = () => throw new InvalidOperationException("boom");
        var after = AddProbe(Create("after"), "after", recordSteps: true);
        Step(2);

        Assert.Contains(_journal, e => e == "after.frame");
        // One error for each of the two frames: the thrower is not switched off after its first
        // exception.
        Assert.Equal(2, Errors.Count);
        Assert.Contains("InvalidOperationException in CallbackProbe (frame) on 'thrower': boom", Errors[0], StringComparison.Ordinal);
    }

    [Fact]
    public void Pause_and_quit_reach_created_components_of_active_objects_only()
    {
        // A disabled component on an active object still receives both messages. The other probe
        // was created too, but its object is inactive, so it receives none.
        AddProbe(Create("active"), "active", enabled: false);
        var inactive = Create("inactive");
        AddProbe(inactive, "inactive");
        inactive.SetActive(false);
        _journal.Clear();

        Engine.SendApplicationPause(true);
        Engine.SendApplicationQuit();

        Assert.Equal(["active.pause(True)", "active.quit"], _journal);
    }
}

/// <summary>Runs a given action every frame.</summary>
internal sealed class CallbackProbe : Behaviour, IFrameUpdate
{
    /// <summary>
    /// May stay null, in which case the frame callback does nothing.
    /// </summary>
    public Action? Frame { get; set; }

    public void OnFrame() => Frame?.Invoke();
}
