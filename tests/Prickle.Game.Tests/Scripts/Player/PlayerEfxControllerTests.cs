/*
 * Checks which clips the hedgehog's two effects players carry as it acts. The looping movement
 * sounds, steps and turning, go to FirstEfx, and one-off sounds such as bites, hits and throws go
 * to SecondEfx, where a new one replaces the last. The tests act through the hub, the stick or the
 * components themselves, then read the players with Playing and the captions with Captions.
 */
using System.Numerics;
using Prickle.Engine.Audio;
using Prickle.Game.Audio;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerEfxControllerTests : PresentationTest
{
    private readonly PlayerEfxController efx;
    private readonly PlayerBag bag;
    private readonly CaptionQueue captions;

    public PlayerEfxControllerTests()
    {
        captions = Engine.AddSystem(new CaptionQueue());
        var slots = Create("bag", Player.Transform);
        // One slot only, so a single object fills the bag and the next one is refused.
        Create("slot", slots.Transform);
        bag = Player.AddComponent(new PlayerBag { bag = slots });
        efx = Player.AddComponent(new PlayerEfxController
        {
            audioClipMove = Clip("steps"),
            audioClipJump = Clip("jump"),
            audioClipAttack = Clip("bite"),
            audioClipEat = Clip("eat"),
            audioClipDirty = Clip("dig"),
            audioClipWaterSplash = Clip("splash"),
            audioClipTakeDamage = Clip("hurt"),
            audioClipTake = Clip("take"),
            audioClipThrow = Clip("throw"),
            audioClipTurn = Clip("turn"),
        });
        Step();
    }

    private List<string> Captions()
    {
        var keys = new List<string>();
        // Take gives null once the queue is empty, which ends the loop; a later call returns only
        // captions queued since.
        while (captions.Take() is { } caption)
            keys.Add(caption.Key);
        return keys;
    }

    /// <summary>
    /// A stopped source gives null even if it still holds a clip, so null means silence.
    /// </summary>
    private string? Playing(AudioSource source) => source.IsPlaying ? source.Clip?.Name : null;

    [Fact]
    public void Each_action_plays_its_clip_on_the_second_effects_player_cutting_off_the_last()
    {
        var heard = new List<string?>();
        void Hear(Action act)
        {
            act();
            heard.Add(Playing(SecondEfx));
        }

        Hear(Hub.onAttackDown);
        Hear(() => Hunger.Eat(10));
        Hear(() => Health.TakeDamage(5));
        // A cure has no clip of its own: the second "hurt" in the list is the hit's clip still
        // playing.
        Hear(() => Health.Cure(5));
        Hear(() => { StepSeconds(0.6); Hub.onJumpDown(); Step(); Hub.onJumpUp(); });

        Assert.Equal(["bite", "eat", "hurt", "hurt", "jump"], heard);
        Assert.Null(Playing(FirstEfx));
    }

    [Fact]
    public void A_dig_is_heard_only_when_it_leaves_a_mound()
    {
        // The press alone is silent; the clip waits for the end of the dig, which has to come
        // within a second.
        Hub.onDirtyDown();
        Assert.Null(Playing(SecondEfx));
        Until(() => Playing(SecondEfx) == "dig", 1, "the dig sound");
    }

    [Fact]
    public void Walking_loops_the_steps_with_a_pitch_rising_by_ground_speed_and_stopping_restores_the_pitch()
    {
        Deflect(0, 1);
        StepSeconds(0.5);
        Assert.Equal("steps", Playing(FirstEfx));
        // 5 units a second straight ahead: 5 × 0.5 + 0.6
        Assert.Equal(3.1f, FirstEfx.Pitch, 1);

        // At 0.4 of full deflection the speed is 0.4 × 5 = 2, so the pitch falls to 1.6.
        Deflect(0, 0.4f);
        StepSeconds(0.5);
        Assert.Equal(2 * 0.5f + 0.6f, FirstEfx.Pitch, 1);

        ReleaseStick();
        StepSeconds(0.1);
        Assert.Null(Playing(FirstEfx));
        Assert.False(efx.isPlayedMove);
        Assert.Equal(1f, FirstEfx.Pitch);
    }

    [Fact]
    public void Turning_in_place_shuffles_on_the_steps_player_until_it_stops_or_sets_off()
    {
        Deflect(1, 0);
        StepSeconds(0.5);
        Assert.Equal("turn", Playing(FirstEfx));
        // Half a second of turning queues one caption, not one per frame.
        Assert.Equal([TextKeys.CaptionTurn], Captions());

        // With forward input added, the steps replace the shuffle; back in a pure turn, the pitch
        // must be 1 again and not the one left by walking.
        Deflect(0.5f, 1);
        StepSeconds(0.3);
        Assert.Equal("steps", Playing(FirstEfx));
        Deflect(1, 0);
        StepSeconds(0.3);
        Assert.Equal("turn", Playing(FirstEfx));
        Assert.Equal(1f, FirstEfx.Pitch);

        ReleaseStick();
        StepSeconds(0.1);
        Assert.Null(Playing(FirstEfx));
        Assert.False(efx.isPlayedTurn);
    }

    [Fact]
    public void Flying_through_the_air_is_silent()
    {
        Deflect(0, 1);
        StepSeconds(0.6);
        Hub.onJumpDown();
        Step();
        Hub.onJumpUp();
        // The stick stays forward throughout, so it is being off the ground that silences the
        // steps, and they return after landing without new input.
        Step(3);
        Assert.False(Movement.groundedPlayer);
        Assert.Null(Playing(FirstEfx));
        Until(() => Movement.groundedPlayer, 3, "landing");
        Step(3);
        Assert.Equal("steps", Playing(FirstEfx));
    }

    [Fact]
    public void Taking_and_throwing_sound_with_their_captions_only_when_something_goes_in_or_out()
    {
        var stick = Create("stick");
        stick.Transform.Position = new Vector3(3, 0.1f, 3);
        bag.ThrowLastObject();
        Assert.Null(Playing(SecondEfx));

        bag.TakeObject(stick, false);
        Assert.Equal("take", Playing(SecondEfx));
        // Without this stop the first take's clip could still be playing and hide whether the
        // refused take made a sound.
        SecondEfx.Stop();
        bag.TakeObject(Create("another"), false);
        Assert.Null(Playing(SecondEfx));

        bag.ThrowLastObject();
        Assert.Equal("throw", Playing(SecondEfx));
        // Four calls but two captions: the throw from an empty bag and the take into a full one
        // queue nothing.
        Assert.Equal([TextKeys.CaptionTake, TextKeys.CaptionThrow], Captions());
    }

    [Fact]
    public void Hiding_the_hedgehog_mid_stride_stops_its_steps()
    {
        Deflect(0, 1);
        StepSeconds(0.3);
        // No frame runs after this, so the loop and its flag have to be cleared within the
        // SetActive call itself.
        Player.SetActive(false);

        Assert.Null(Playing(FirstEfx));
        Assert.False(efx.isPlayedMove);
    }
}
