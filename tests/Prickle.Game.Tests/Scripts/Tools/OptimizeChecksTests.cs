/*
 * Checks how a creature's flag for a close camera follows its place and visibility, and in which
 * frames it is tested. The constructor builds a main camera and one creature whose slot lies out
 * of reach; the tests then move that creature or give it a slot. Frames runs one physics step per
 * frame, so a test can name the step in which the flag must turn. Game time matters too: during
 * the first five seconds every step tests, so the tests of the slot rule wait that time out first.
 */
using System.Numerics;
using Prickle.Engine.Rendering;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.Tools;

public sealed class OptimizeChecksTests : GameSceneTest
{
    private static readonly Mesh Body = new("body",
        [new(-0.2f, -0.2f, -0.2f), new(0.2f, 0.2f, 0.2f), new(0.2f, -0.2f, 0.2f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [default, default, default], [default, default, default], [0, 1, 2]);

    private static readonly Vector3 Close = new(0, 0, 5);
    private static readonly Vector3 FarInView = new(0, 0, 50);
    /// <summary>
    /// The camera stays where it was created and looks along +z, so a negative z puts the body out
    /// of its view.
    /// </summary>
    private static readonly Vector3 Behind = new(0, 0, -5);

    // no physics step in the test's frames ever falls on this slot
    private const int MaxFrames = 1_000_000;
    private const int NeverSlot = MaxFrames - 1;

    private readonly OptimizeChecks checks;

    public OptimizeChecksTests()
    {
        Create<Camera>("camera").GameObject.Tag = Camera.MainCameraTag;
        var creature = Create("cockroach");
        var renderer = creature.AddComponent(new MeshRenderer { Mesh = Body, SharedMaterial = new Material("shell") });
        // The period is given in the initialiser because creation draws the random slot from it.
        // The fixed slot follows afterwards, since the draw would replace an earlier one.
        checks = creature.AddComponent(new OptimizeChecks { bodyRenderer = renderer, MAX_FRAMES = MaxFrames });
        checks.currentFrameCheck = NeverSlot;
        MoveTo(FarInView);
    }

    private void MoveTo(Vector3 at) => checks.Transform.Position = at;

    // one physics step in every frame, so a frame number names one step
    private void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Engine.Tick(Time.FixedDeltaTime);
    }

    private void FramesUntilGameTime(float seconds)
    {
        while (Time.GameTime < seconds) Frames();
    }

    [Fact]
    public void The_slot_is_drawn_below_the_last_frame_of_the_period()
    {
        // With a period of 4 the draw gives 0, 1 or 2 and leaves out 3. Over 300 draws the chance
        // of missing one of the three is practically nil, so the exact set can be compared.
        var slots = Enumerable.Range(0, 300).Select(i => Create<OptimizeChecks>($"c{i}", c => c.MAX_FRAMES = 4).currentFrameCheck).ToHashSet();
        Assert.Equal([0, 1, 2], slots.Order());
    }

    [Fact]
    public void During_the_first_five_seconds_every_step_tests_and_afterwards_only_the_own_slot()
    {
        Frames(2);
        MoveTo(Close);
        Frames(2);
        Assert.True(checks.playerCameraIsClose);

        MoveTo(FarInView);
        Frames();
        // Waits past the opening five seconds and also more than five seconds past the last close
        // finding, so neither can explain what follows.
        FramesUntilGameTime(checks.timeClose + 5.1f);
        MoveTo(Behind);
        Frames(10);
        Assert.True(checks.playerCameraIsClose);

        // The nth frame from here has the number FrameCount + n, so with + 3 two frames leave the
        // flag alone and the third clears it.
        checks.currentFrameCheck = (int)((Time.FrameCount + 3) % MaxFrames);
        Frames(2);
        Assert.True(checks.playerCameraIsClose);
        Frames();
        Assert.False(checks.playerCameraIsClose);
    }

    [Fact]
    public void Seen_far_away_after_being_close_stays_close_until_a_test_finds_it_unseen()
    {
        FramesUntilGameTime(6f);
        MoveTo(Close);
        checks.currentFrameCheck = (int)((Time.FrameCount + 2) % MaxFrames);
        Frames(2);
        Assert.True(checks.playerCameraIsClose);
        var foundClose = checks.timeClose;

        MoveTo(FarInView);
        // The slot's frame has passed and comes round again only a million frames later, so no
        // test runs in these six seconds and timeClose keeps its value.
        FramesUntilGameTime(foundClose + 6f);
        Assert.True(checks.playerCameraIsClose);
        Assert.Equal(foundClose, checks.timeClose);

        MoveTo(Behind);
        checks.currentFrameCheck = (int)((Time.FrameCount + 2) % MaxFrames);
        Frames(2);
        Assert.False(checks.playerCameraIsClose);
    }

    [Fact]
    public void At_sixty_frames_a_second_every_slot_is_tested_within_one_period()
    {
        var sleepers = Enumerable.Range(0, 29).Select(slot =>
        {
            var obj = Create($"roach {slot}");
            obj.Transform.Position = FarInView;
            var renderer = obj.AddComponent(new MeshRenderer { Mesh = Body, SharedMaterial = new Material("shell") });
            var c = obj.AddComponent(new OptimizeChecks { bodyRenderer = renderer });
            // Slots 0 to 28 are handed out by hand, one per creature, to replace the random ones
            // drawn at creation.
            c.currentFrameCheck = slot;
            return c;
        }).ToList();
        StepSeconds(6);
        Assert.All(sleepers, c => Assert.False(c.playerCameraIsClose));

        sleepers.ForEach(c => c.Transform.Position = Close);
        // Gives 31 physics steps' worth of time, enough for each of the 29 slots to come up. The
        // comparison below lists the slots that turned close, so a skipped one shows by its
        // number.
        StepSeconds(31 * Time.FixedDeltaTime);

        Assert.Equal(Enumerable.Range(0, 29), sleepers.Where(c => c.playerCameraIsClose).Select(c => c.currentFrameCheck));
    }

    [Fact]
    public void Without_a_body_renderer_the_camera_counts_as_far()
    {
        MoveTo(Close);
        checks.bodyRenderer = null;
        // The flag is set beforehand so that the false below must come from the test. One frame is
        // enough, as the opening five seconds are still running.
        checks.playerCameraIsClose = true;
        Frames();
        Assert.False(checks.playerCameraIsClose);
    }

    [Fact]
    public void A_main_camera_made_after_the_creature_is_found_by_its_test()
    {
        var sleeper = Create("late");
        var renderer = sleeper.AddComponent(new MeshRenderer { Mesh = Body, SharedMaterial = new Material("shell") });
        // Takes the tag from the constructor's camera before the component is added, so that it
        // finds no main camera at creation and has to look again later.
        Camera.Main!.GameObject.Tag = "Untagged";
        var late = sleeper.AddComponent(new OptimizeChecks { bodyRenderer = renderer });
        Assert.True(late.mainCamera == null);
        var camera = Create<Camera>("camera 2");
        camera.GameObject.Tag = Camera.MainCameraTag;
        late.Transform.Position = Close;

        Frames(3);

        Assert.True(late.playerCameraIsClose);
        Assert.Same(camera.GameObject, late.mainCamera);
    }
}
