/*
 * Changes one setting or one player value at a time in the running meadow and reads what the HUD
 * then shows: active marks, label texts, image colours and bar positions. Settings go through
 * GameSettings.Change, as in the game, so the tests also cover the way from a setting to the
 * element that obeys it. Expected strengths are shares of the HUD's own colour constants, so a
 * retuned constant does not break them, but a changed share does.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Meadow;
using Prickle.Content.Tests.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Player;
using Prickle.Game.Settings;

namespace Prickle.Content.Tests.Accessibility;

/// <summary>
/// Every colour the HUD tells something with has a second cue, the palette setting recolours the
/// bars, and the "Flashes and shake" setting tones down what it says.
/// </summary>
public sealed class ColourAndComfortTests : MeadowTest
{
    private GameObject Bar(string name) => Find("LevelHUD").Transform.Find(name)!.GameObject;

    /// <summary>
    /// The mark is a child of its bar and is found while hidden too, which lets the tests assert
    /// that it is inactive.
    /// </summary>
    private GameObject Mark(string bar) => Bar(bar).Transform.Find("Mark")!.GameObject;

    private void Set(Action<SettingsData> edit) => Engine.GetSystem<GameSettings>().Change(edit);

    /// <summary>
    /// Compares red, green and blue within 0.03 each and ignores alpha, so a fading element still
    /// counts as its colour.
    /// </summary>
    private static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) < 0.03f && MathF.Abs(a.G - b.G) < 0.03f && MathF.Abs(a.B - b.B) < 0.03f;

    [Fact]
    public void An_exhausted_hedgehog_has_a_word_on_its_grey_satiety_bar()
    {
        Assert.False(Mark("Satiety").ActiveSelf);
        // 5 lies on the exhausted side of the limit and 60 on the other, so the test does not
        // depend on the exact threshold.
        Hunger.hungry.Value = 5;
        Step();
        Assert.True(Mark("Satiety").ActiveSelf);
        Assert.Equal("Exhausted", Mark("Satiety").GetComponentInChildren<Label>()!.Text);

        Hunger.hungry.Value = 60;
        Step();
        Assert.False(Mark("Satiety").ActiveSelf);
    }

    /// <summary>
    /// flashShare is the part of the flash's full alpha that the setting leaves, and shakes says
    /// whether the bar may move at all. The "Hurt!" mark is expected in all three cases, since it
    /// is the cue that remains when the flash is off.
    /// </summary>
    [Theory]
    [InlineData(FlashesAndShake.Full, 1f, true)]
    [InlineData(FlashesAndShake.Reduced, 0.35f, true)]
    [InlineData(FlashesAndShake.Off, 0f, false)]
    public void A_hit_marks_the_health_bar_whatever_the_setting_and_flashes_and_shakes_as_strongly_as_it_lets(FlashesAndShake setting, float flashShare, bool shakes)
    {
        Set(d => d.flashesAndShake = setting);
        var flash = Find("DamageFlash").GetComponent<Image>()!;
        var bar = Bar("Health").GetComponent<RectTransform>()!;
        // Taken before the hit, as the bar's place to measure the swing from and to return to.
        var rest = bar.AnchoredPosition;

        Health.TakeDamage(10);
        Step();
        var swing = 0f;
        for (var i = 0; i < 8; i++)
        {
            // The largest sideways offset over eight frames is kept, because a shaking bar can
            // pass through its resting place in any single frame.
            swing = MathF.Max(swing, MathF.Abs(bar.AnchoredPosition.X - rest.X));
            Step();
        }

        Assert.True(Mark("Health").ActiveSelf);
        Assert.Equal("Hurt!", Mark("Health").GetComponentInChildren<Label>()!.Text);
        Assert.Equal(shakes, swing > 1f);
        // The frames already stepped come on top of MarkSeconds, so the mark's time is surely over
        // here, and the bar must be back exactly at rest.
        StepSeconds(HurtCue.MarkSeconds);
        Assert.False(Mark("Health").ActiveSelf);
        Assert.Equal(rest, bar.AnchoredPosition);

        // the flash is set by the next fixed step, which a frame of 1/60 s does not always run
        var stepped = Time.FixedTime;
        Health.TakeDamage(10);
        do Step(); while (Time.FixedTime == stepped);
        // The alpha may lie between 80 and 100 % of its share. For Reduced that is 0.28 to 0.35 of
        // FlashColour.A; for Off both ends are 0, and the 0.001 margin only absorbs rounding.
        Assert.InRange(flash.Color.A, LevelHud.FlashColour.A * flashShare * 0.8f - 0.001f, LevelHud.FlashColour.A * flashShare + 0.001f);
    }

    /// <summary>
    /// Unlike the flash, the veil keeps a quarter of its strength at Off, because it tells the
    /// player that the view is under water.
    /// </summary>
    [Theory]
    [InlineData(FlashesAndShake.Full, 1f)]
    [InlineData(FlashesAndShake.Reduced, 0.5f)]
    [InlineData(FlashesAndShake.Off, 0.25f)]
    public void The_underwater_veil_is_as_strong_as_the_setting_lets_it_and_never_gone(FlashesAndShake setting, float share)
    {
        Set(d => d.flashesAndShake = setting);
        // The camera is moved and not the hedgehog, to half a unit below the water level.
        // PondCentre is a point on the ground plane, so its Y becomes the world's Z.
        var camera = Engine.GetSystem<RenderSystem>().MainCamera!;
        var veil = Find("LevelHUD").Transform.Find("UnderwaterVeil")!.GameObject;

        // the water is probed on the fixed step, before the camera follows the hedgehog again
        camera.Transform.Position = new Vector3(MeadowTerrain.PondCentre.X, MeadowTerrain.WaterLevel - 0.5f, MeadowTerrain.PondCentre.Y);
        Step();

        Assert.True(veil.ActiveSelf);
        Assert.Equal(LevelHud.VeilColour.A * share, veil.GetComponent<Image>()!.Color.A, 3);
    }

    [Fact]
    public void With_the_mouse_look_toggled_the_controls_panel_says_a_click_starts_it()
    {
        var look = new List<Label>();
        // The labels are collected once and read again after the change, so the same label must
        // have changed its text in place.
        Find("Hints").GetComponentsInChildren(look);
        Assert.Contains(look, l => l.Text.StartsWith("hold right mouse button", StringComparison.Ordinal));
        Set(d => d.toggleLook = true);
        Step();
        Assert.True(Engine.GetSystem<Prickle.Engine.Input.InputSystem>().MouseLookToggles);
        Assert.Contains(look, l => l.Text.StartsWith("click right mouse button", StringComparison.Ordinal));
    }

    [Fact]
    public void The_colour_blind_palette_recolours_the_hedgehogs_bars_and_the_creatures_at_once()
    {
        var healthFill = Bar("Health").GetComponent<Slider>()!.FillRect!.GetComponent<Image>()!;
        var satietyFill = Bar("Satiety").GetComponent<Slider>()!.FillRect!.GetComponent<Image>()!;
        var bars = Engine.FindWithTag(PlayerHealthBar.HealthBarsTag)!.Transform;
        // The creature's bar exists before the palette changes, so the test shows that bars
        // already on the screen are recoloured, not just new ones.
        var creatureBar = Engine.Instantiate(HealthBarView.Template, Vector3.Zero, Quaternion.Identity, bars).GetComponent<HealthBarView>()!;
        Step();
        Assert.True(Near(healthFill.Color, HudPalette.Health) && Near(satietyFill.Color, HudPalette.Satiety));
        Assert.True(Near(creatureBar.fill!.Color, HudPalette.CreatureHealth));

        Set(d => d.colourBlindPalette = true);
        StepSeconds(2);
        Assert.True(Near(healthFill.Color, HudPalette.SafeHealth), $"health is {healthFill.Color}");
        Assert.True(Near(satietyFill.Color, HudPalette.SafeSatiety), $"satiety is {satietyFill.Color}");
        // Creatures have a colour of their own in the normal palette but share the hedgehog's
        // SafeHealth in this one.
        Assert.True(Near(creatureBar.fill!.Color, HudPalette.SafeHealth));

        // Turning the setting off again must bring the normal colours back.
        Set(d => d.colourBlindPalette = false);
        StepSeconds(2);
        Assert.True(Near(healthFill.Color, HudPalette.Health) && Near(satietyFill.Color, HudPalette.Satiety));
    }
}
