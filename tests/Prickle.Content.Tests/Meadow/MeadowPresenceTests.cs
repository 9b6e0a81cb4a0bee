/*
 * Checks what the player hears and sees of living things in the running meadow: the hedgehog's
 * bite and step sounds, the listener on the camera, and the health bar over a creature. Scripted
 * input or a directly placed creature sets up each case, some frames are stepped, and then the
 * audio sources or the interface are read. Sounds are told apart by clip name through Playing.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Meadow;
using Prickle.Engine.Audio;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Audio;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The hedgehog heard and the creatures' health seen, in the real meadow.</summary>
public sealed class MeadowPresenceTests : MeadowTest
{
    private AudioManager Audio => Engine.FindWithTag("AudioManager")!.GetComponent<AudioManager>()!;

    /// <summary>
    /// Gives null for a stopped source even if it still holds a clip, so a null result stands for
    /// silence and not for a missing clip.
    /// </summary>
    private static string? Playing(AudioSource source) => source.IsPlaying ? source.Clip?.Name : null;

    [Fact]
    public void Biting_plays_the_bite_on_the_second_effects_player_and_walking_loops_the_steps_on_the_first()
    {
        Script.Tap(InputNames.OnScreen.Attack);
        Step();
        Assert.Equal("bite", Playing(Audio.efxSecondAudioSource!));
        Assert.True(Player.GetComponent<Engine.Animation.Animator>()!.IsInState(HedgehogAnimation.States.Bite));

        Script.SetAxis(InputNames.Axes.Vertical, 1f);
        StepSeconds(0.5);
        var steps = Audio.efxAudioSource!;
        Assert.Equal("steps", Playing(steps));
        Assert.True(steps.Loop);
        // The steps are played at about three times the clip's own speed, so a pitch left at 1
        // fails here.
        Assert.InRange(steps.Pitch, 2.9f, 3.2f);

        Script.SetAxis(InputNames.Axes.Vertical, 0f);
        StepSeconds(0.5);
        // The steps loop and would never end by themselves; silence here means that standing still
        // stopped them.
        Assert.Null(Playing(steps));
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_camera_hears_and_the_hedgehogs_own_sounds_stay_flat()
    {
        var camera = Engine.FindWithTag(Camera.MainCameraTag)!;
        Assert.Same(camera.GetComponent<AudioListener>(), Engine.GetSystem<AudioSystem>().Listener);
        // A spatial blend of 0 makes a source fully two-dimensional, so its loudness doesn't
        // depend on how far the camera is from the hedgehog.
        Assert.All([Audio.efxAudioSource!, Audio.efxSecondAudioSource!], s => Assert.Equal(0f, s.SpatialBlend));
    }

    [Fact]
    public void A_creature_given_a_bar_shows_it_over_itself_below_the_hud_sized_by_its_distance()
    {
        var camera = Engine.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!;
        var creature = Meadow.CreateObject("Test creature");
        creature.Transform.Position = Player.Transform.Position + Player.Transform.Forward * 2f;
        var renderer = creature.AddComponent(new MeshRenderer { Mesh = Prickle.Content.Models.MeadowModels.Hedgehog(1, withLegs: true), SharedMaterial = new Material("test") });
        var health = creature.AddComponent(new PlayerHealth());
        var bar = HealthBarView.Attach(creature, renderer, height: 0.4f);
        health.TakeDamage(40);
        Step(3);

        var live = bar.sliderInstant!;
        Assert.True(live.GameObject.ActiveInHierarchy);
        // 40 damage from a full 100 leaves 60, and the instant slider shows it within the three
        // steps.
        Assert.Equal(60f, live.Value);
        var canvas = live.GameObject.Transform.Parent!.GetComponent<Canvas>()!;
        Assert.Equal(PlayerHealthBar.HealthBarsTag, canvas.Tag);
        Assert.True(canvas.SortingOrder < Find("LevelHUD").GetComponent<Canvas>()!.SortingOrder);

        var place = live.GetComponent<RectTransform>()!;
        var above = camera.WorldToScreenPoint(creature.Transform.Position + new Vector3(0, 0.4f, 0));
        // The point 0.4 above the creature, the height given to Attach, must project to within 2
        // pixels of the middle of the bar's edge at Y + Height.
        Assert.True(Vector2.Distance(new Vector2(above.X, above.Y), new Vector2(place.ScreenRect.Center.X, place.ScreenRect.Y + place.ScreenRect.Height)) < 2f);
        var near = place.SizeDelta;
        Assert.InRange(near.X, HealthBarView.Smallest.X, HealthBarView.Largest.X);

        // From 2 units ahead to 9: the width kept in near is the one the farther bar must fall
        // below.
        creature.Transform.Position = Player.Transform.Position + Player.Transform.Forward * 9f;
        Step(3);
        Assert.True(place.SizeDelta.X < near.X, "a farther creature has a smaller bar");
    }
}
