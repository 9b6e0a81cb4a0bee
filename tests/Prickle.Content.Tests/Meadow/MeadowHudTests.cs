using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The level's interface, driven the way a player drives it: the pointer on its buttons, the keys, and what the bars and veils show.</summary>
public sealed class MeadowHudTests : MeadowTest
{
    [Fact]
    public void The_bars_follow_satiety_and_health_and_the_satiety_fill_greys_when_exhausted()
    {
        var satiety = Find("Satiety").GetComponent<Slider>()!;
        var health = Find("Health").GetComponent<Slider>()!;
        Assert.Equal(75, satiety.Value);
        Assert.Equal(100, health.Value);

        Hunger.hungry.Value = 5;
        Health.TakeDamage(30);
        StepSeconds(2);
        Assert.Equal(5, satiety.Value);
        Assert.Equal(70, health.Value);
        var grey = Find("Fill").GetComponent<Image>()!.Color;
        Assert.True(MathF.Abs(grey.R - LevelHud.SatietyExhaustedColour.R) < 0.05f && MathF.Abs(grey.G - LevelHud.SatietyExhaustedColour.G) < 0.05f, $"the fill is {grey}");
    }

    [Fact]
    public void Damage_flashes_the_screen_red_and_the_flash_fades()
    {
        var flash = Find("DamageFlash").GetComponent<Image>()!;
        Health.TakeDamage(10);
        StepSeconds(0.05);
        Assert.True(flash.Color.A > 0.05f && flash.Color.R > flash.Color.G, $"no red flash: {flash.Color}");
        StepSeconds(2);
        Assert.True(flash.Color.A < 0.02f, $"the flash stays: {flash.Color}");
    }

    [Fact]
    public void A_camera_under_the_pond_surface_shows_the_veil()
    {
        var camera = Engine.FindWithTag(Camera.MainCameraTag)!;
        var veil = Find("LevelHUD").Transform.GetChild(0).GameObject;
        Assert.False(veil.ActiveSelf);
        camera.GetComponent<CameraControll>()!.Enabled = false;
        camera.Transform.Position = new Vector3(MeadowTerrain.PondCentre.X, -0.6f, MeadowTerrain.PondCentre.Y);
        StepSeconds(0.1);
        Assert.True(veil.ActiveSelf);
    }

    [Theory]
    [InlineData(InputNames.OnScreen.Jump)]
    [InlineData(InputNames.OnScreen.Dig)]
    [InlineData(InputNames.OnScreen.Take)]
    [InlineData(InputNames.OnScreen.Attack)]
    [InlineData(InputNames.OnScreen.Throw)]
    public void Each_action_button_holds_its_virtual_button_while_the_mouse_holds_it(string name)
    {
        var button = Find($"Button {name}").GetComponent<RectTransform>()!;
        Step();
        Script.PointerDown(button.ScreenRect.Center);
        Step();
        Assert.True(Input.GetButton(name));
        Script.PointerUp();
        Step();
        Assert.False(Input.GetButton(name));
    }

    [Fact]
    public void The_jump_button_jumps_with_its_sound_and_a_key_digs_like_the_dig_button()
    {
        var jumps = 0;
        var heard = false;
        Movement.OnJump += () => jumps++;
        var hop = Player.GetComponent<JumpSound>()!.Source!;
        // added after the jump sound's own handler, so it hears what that one started
        Player.GetComponent<InputManager>()!.onJump += () => heard = hop.IsPlaying && hop.Clip?.Name == "jump";
        // no jump in the first half second of a run: the last one counts from time 0
        StepSeconds(0.6);
        Script.PointerDown(Find($"Button {InputNames.OnScreen.Jump}").GetComponent<RectTransform>()!.ScreenRect.Center);
        StepSeconds(0.2);
        Script.PointerUp();
        Assert.Equal(1, jumps);
        Assert.True(heard, "the jump made no sound");

        var begun = 0;
        Player.GetComponent<PlayerDirty>()!.OnBeginDirty += () => begun++;
        Script.Press(InputNames.Bound.Dig);
        Step();
        Script.Release(InputNames.Bound.Dig);
        Step();
        Assert.Equal(1, begun);
    }

    [Fact]
    public void The_hint_panel_lists_the_keys_and_its_key_hides_and_shows_it()
    {
        var hints = Find("Hints");
        var lines = new List<Label>();
        hints.GetComponentsInChildren(lines);
        Assert.Contains(lines, l => l.Text.Contains("Space", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Text.Contains("pad", StringComparison.Ordinal));

        Script.Tap(InputNames.Bound.Hints);
        Step();
        Assert.False(hints.ActiveSelf);
        Script.Tap(InputNames.Bound.Hints);
        Step();
        Assert.True(hints.ActiveSelf);
    }
}
