/*
 * Checks which sound each action plays and on which of two audio sources. Footsteps loop on the
 * first source with a pitch that follows ground speed; one-off actions share the second, where a
 * new clip replaces the last. The constructor gives each clip a distinct name, and tests identify
 * what is heard by that name through Playing.
 */
using Prickle.Engine.Audio;
using Prickle.Game;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerEfxControllerTests : PresentationTest
{
    private readonly PlayerEfxController efx;

    public PlayerEfxControllerTests()
    {
        efx = Player.AddComponent(new PlayerEfxController
        {
            audioClipMove = Clip("steps"),
            audioClipJump = Clip("jump"),
            audioClipAttack = Clip("bite"),
            audioClipEat = Clip("eat"),
            audioClipDirty = Clip("dig"),
            audioClipWaterSplash = Clip("splash"),
            audioClipTakeDamage = Clip("hurt"),
        });
        Step();
    }

    /// <summary>
    /// Gives null for a stopped source even if a clip is still assigned, so silence and sound
    /// compare directly.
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
        // Healing has no sound of its own, so the "hurt" clip from the line before is still
        // playing and appears twice in the list.
        Hear(() => Health.Cure(5));
        Hear(() => { StepSeconds(0.6); Hub.onJumpDown(); Step(); Hub.onJumpUp(); });

        Assert.Equal(["bite", "eat", "hurt", "hurt", "jump"], heard);
        Assert.Null(Playing(FirstEfx));
    }

    [Fact]
    public void A_dig_is_heard_only_when_it_leaves_a_mound()
    {
        Hub.onDirtyDown();
        // The press alone is silent; the sound waits for the mound.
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

        // A deflection of 0.4 gives a speed of 2, hence a pitch of 1.6.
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
    public void Turning_in_place_and_flying_through_the_air_are_silent()
    {
        Deflect(1, 0);
        StepSeconds(0.5);
        // Turning does not count as movement over the ground, so the step loop must not start.
        Assert.Null(Playing(FirstEfx));

        Deflect(0, 1);
        StepSeconds(0.6);
        Hub.onJumpDown();
        Step();
        Hub.onJumpUp();
        Step(3);
        Assert.False(Movement.groundedPlayer);
        Assert.Null(Playing(FirstEfx));
        Until(() => Movement.groundedPlayer, 3, "landing");
        // The stick is still held forward, so the steps must resume by themselves after landing.
        Step(3);
        Assert.Equal("steps", Playing(FirstEfx));
    }

    [Fact]
    public void Hiding_the_hedgehog_mid_stride_stops_its_steps()
    {
        Deflect(0, 1);
        StepSeconds(0.3);
        Player.SetActive(false);

        // No frame runs after hiding, so deactivation itself has to stop the loop and clear the
        // flag.
        Assert.Null(Playing(FirstEfx));
        Assert.False(efx.isPlayedMove);
    }
}
