using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Mathematics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerMenuAnimationTests : GameSceneTest
{
    private readonly PlayerMenuAnimation _animation;
    private readonly Animator _animator;

    public PlayerMenuAnimationTests()
    {
        var hedgehog = Create("menu hedgehog");
        _animator = hedgehog.AddComponent(new Animator());
        _animation = hedgehog.AddComponent(new PlayerMenuAnimation { animator = _animator });
        Step();
    }

    /// <summary>Turns the hedgehog by <paramref name="degrees"/> evenly over <paramref name="frames"/> frames, recording the smoothed rate after each.</summary>
    private List<float> Turn(float degrees, int frames)
    {
        var rates = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            _animation.Transform.Rotate(new Vector3(0, degrees / frames, 0));
            Step();
            rates.Add(_animation.rotationSpeed);
        }
        return rates;
    }

    [Fact]
    public void A_quarter_turn_in_half_a_second_raises_the_smoothed_rate_toward_180_degrees_a_second()
    {
        var rates = Turn(90f, 30);

        Assert.All(rates.Zip(rates.Skip(1)), pair => Assert.True(pair.Second > pair.First));
        Assert.InRange(rates[^1], 1f, 180f);
        // the default smoothing: 0.1 of the gap closed per second of frame time
        Assert.Equal(180f * (1f - MathF.Pow(1f - 0.1f / 60f, 30)), rates[^1], 0.05f);
        Assert.True(_animator.GetBool("isMoving"));
        // physics steps come before a frame's measuring, and not every frame has one: "x" lags a frame or two
        Assert.InRange(_animator.GetFloat("x"), rates[^3] * 0.1f, rates[^2] * 0.1f);
    }

    [Fact]
    public void Moving_shows_once_the_rate_passes_0_2_and_a_left_turn_gives_a_negative_x()
    {
        Assert.False(_animator.GetBool("isMoving"));
        _animation.speedSmooth = 8f;

        Turn(-90f, 30);
        Assert.True(_animator.GetBool("isMoving"));
        Assert.InRange(_animator.GetFloat("x"), -18f, -15f);

        Turn(0f, 90);
        Assert.False(_animator.GetBool("isMoving"));
        Assert.InRange(MathF.Abs(_animation.rotationSpeed), 0f, 0.2f);
    }

    [Fact]
    public void A_turn_made_while_the_game_is_stopped_is_not_measured_as_a_spin()
    {
        Time.TimeScale = 0f;
        Turn(90f, 10);
        Time.TimeScale = 1f;
        Step();

        Assert.Equal(0f, _animation.rotationSpeed);
        Assert.Equal(Rotations.FromEuler(0, 90, 0).Y, _animation.lastRotation.Y, 1e-4f);
    }
}
