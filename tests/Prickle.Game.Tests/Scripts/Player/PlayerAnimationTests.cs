/*
 * Checks that the hedgehog's movement, input events and health changes reach the animator's
 * parameters and the emotion particles. The constructor adds PlayerAnimation to the player and
 * runs one frame before a test acts. Continuous values are read after frames have passed, while
 * the triggers and hearts are checked right after the call that causes them.
 */
using System.Numerics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerAnimationTests : PresentationTest
{
    public PlayerAnimationTests()
    {
        Player.AddComponent(new PlayerAnimation { animator = Animator, playerEmotions = Emotions });
        Step();
    }

    /// <summary>
    /// Stick fully sideways turns on the spot: y stays 0 and Movement.isMoving is false, yet the
    /// animator's isMoving is true. Stick forward gives a y of 5, the speed itself and not the
    /// stick's 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f)]
    [InlineData(0f, 1f, 5f, 0f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Y_is_the_forward_speed_x_the_stick_and_turning_in_place_counts_as_moving(float horizontal, float vertical, float y, float x)
    {
        Deflect(horizontal, vertical);
        StepSeconds(0.5);

        Assert.Equal(y, Animator.GetFloat("y"), 1);
        Assert.Equal(x, Animator.GetFloat("x"), 3);
        Assert.Equal(horizontal != 0f || vertical != 0f, Animator.GetBool("isMoving"));
        Assert.Equal(vertical != 0f, Movement.isMoving);
    }

    [Fact]
    public void A_jump_is_shown_while_the_hedgehog_rises_and_no_longer_from_the_apex_on()
    {
        StepSeconds(0.6);
        Hub.onJumpDown();
        Step();
        Hub.onJumpUp();
        var rising = 0;
        while (Movement.playerVelocity.Y > 0f)
        {
            Step();
            // The speed is read again after the step because that frame may have passed the apex,
            // where the flag is allowed to be down.
            if (Movement.playerVelocity.Y > 0f && Animator.GetBool("isJump")) rising++;
        }
        Assert.True(rising > 5, $"shown rising on only {rising} frames");
        Step(2);
        Assert.False(Animator.GetBool("isJump"));
    }

    [Fact]
    public void A_bite_and_the_start_of_a_dig_set_their_triggers()
    {
        Hub.onAttackDown();
        Assert.True(Animator.ConsumeTrigger("Attack"));
        Assert.False(Animator.IsTriggerSet("Dirty"));

        Hub.onDirtyDown();
        Assert.True(Animator.IsTriggerSet("Dirty"));
    }

    [Fact]
    public void Healing_shows_hearts_and_damage_does_not()
    {
        // Taking 20 first leaves room below the maximum, so the cure of 5 is a real gain.
        Health.TakeDamage(20);
        Assert.False(Emotions.particlesystemHearts!.IsPlaying);

        Health.Cure(5);
        Assert.True(Emotions.particlesystemHearts.IsPlaying);
    }

    [Fact]
    public void Wading_into_water_splashes()
    {
        Water(new Vector3(0, 0, 1.5f), new Vector3(4, 1, 2));
        Deflect(0, 1);
        // Waits for up to two seconds for the movement to report water; the splash must be playing
        // by then, with no extra frame.
        Until(() => Movement.inWater, 2, "the hedgehog in the water");

        Assert.True(Emotions.particlesystemWaterSplash!.IsPlaying);
    }
}
