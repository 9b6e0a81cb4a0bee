/*
 * Checks PlayerHealth together with its screen flash, its slider and the Health model it wraps.
 * Hits and cures go through the component and reach the model and the slider at once, while the
 * flash waits for physics: a hit raises the damaged flag, and the next physics step turns it into
 * colour. That is why the flash tests call PhysicsSteps.
 */
using Prickle.Engine.Mathematics;
using Prickle.Engine.UI;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerHealthTests : HedgehogTest
{
    /// <summary>
    /// Not handed to the component, so it has to match the flash colour PlayerHealth uses by
    /// default.
    /// </summary>
    private static readonly Color Flash = new(1f, 0f, 0f, 0.1f);
    private readonly Image flashImage;
    private readonly Slider slider;
    private readonly PlayerHealth health;

    public PlayerHealthTests()
    {
        flashImage = Create<Image>("damage flash", image => image.Color = Color.Clear);
        slider = Create<Slider>("health slider", s => s.MaxValue = 100);
        health = Player.AddComponent(new PlayerHealth { showFlashScreen = true, damageImage = flashImage, healthSlider = slider });
        Step();
    }

    [Fact]
    public void A_killing_blow_is_announced_before_the_model_changes_and_then_again_by_the_model()
    {
        health.health.Value = 30;
        var events = new List<string>();
        health.OnTakeDamage += () => events.Add($"hit at {health.health.Value}");
        health.health.OnChange += () => events.Add($"change to {health.health.Value}");
        health.health.OnDie += () => events.Add("die");
        health.health.OnTakeDamage += () => events.Add("model hit");

        health.Kill();

        // The component's event still sees 30; the model then reports its change, the death and
        // the hit, in that order.
        Assert.Equal(["hit at 30", "change to 0", "die", "model hit"], events);
        Assert.Equal(0, slider.Value);
    }

    [Fact]
    public void A_hit_on_a_dead_creature_raises_nothing_and_does_not_flash()
    {
        health.Kill();
        // Lets any flash from the killing blow fade first: 0.1 × 0.9 to the 29th power is about
        // 0.005, under the 0.01 limit below, whereas a new flash would put it back to 0.1.
        PhysicsSteps(30);
        var events = 0;
        health.OnTakeDamage += () => events++;
        health.health.OnChange += () => events++;

        health.TakeDamage(10);
        PhysicsSteps(1);

        Assert.Equal(0, events);
        Assert.False(health.damaged);
        Assert.True(flashImage.Color.A < 0.01f);
    }

    [Fact]
    public void Two_hits_in_one_physics_step_flash_for_one_step_then_fade_to_transparent()
    {
        health.TakeDamage(10);
        health.TakeDamage(10);
        PhysicsSteps(1);
        Assert.Equal(Flash, flashImage.Color);
        Assert.Equal(80, health.health.Value);

        PhysicsSteps(1);
        // each step fades the flash a fifth of a second's worth (5 × 0.02) toward transparent, keeping its colour
        Assert.Equal(Flash.A * 0.9f, flashImage.Color.A, 5);
        Assert.Equal(Flash.R, flashImage.Color.R, 5);

        // A hundred more steps bring 0.09 down to about 0.0000024.
        PhysicsSteps(100);
        Assert.True(flashImage.Color.A < 1e-5f);
    }

    [Fact]
    public void Without_a_flash_image_a_hit_stays_unseen_and_the_flag_stays_up()
    {
        health.damageImage = null;
        health.TakeDamage(10);
        PhysicsSteps(3);
        Assert.True(health.damaged);
    }

    [Fact]
    public void A_cure_at_full_health_changes_nothing_but_refreshes_the_slider()
    {
        Assert.Equal(100, slider.Value);
        // Set wrong by hand, so that only a rewrite by the cure can bring back 100 while the model
        // stays unchanged.
        slider.Value = 40;

        health.Cure(5);

        Assert.Equal(100, health.health.Value);
        Assert.Equal(100, slider.Value);
    }

    [Fact]
    public void A_cure_brings_a_dead_creature_back()
    {
        health.Kill();
        health.Cure(20);
        // A dead creature ignores hits, so 20 - 5 = 15 shows that it is alive again.
        health.TakeDamage(5);
        Assert.Equal(15, health.health.Value);
    }

    [Fact]
    public void A_model_given_after_creation_is_shown_by_the_slider()
    {
        var old = health.health;
        health.health = new Health(60, 80);
        Assert.Equal(60, slider.Value);

        health.TakeDamage(10);
        // The replaced model must no longer drive the slider, which stays at 60 - 10 = 50 instead
        // of dropping to 5.
        old.Value = 5;

        Assert.Equal(50, slider.Value);
    }
}
