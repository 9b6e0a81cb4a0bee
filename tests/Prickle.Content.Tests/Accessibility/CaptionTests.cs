/*
 * Plays real events in the meadow (a hit, coins, a cockroach, a music box, the doctor) and
 * compares the lines the caption view shows just after each. Sounds with a place in the world
 * carry an arrow for their side, while the hurt and coin lines are expected without one. The steps
 * of the first test build on each other: the view fills up, drops its oldest line and finally runs
 * empty, so their order matters.
 */
using Prickle.Content.Interface;
using Prickle.Content.Tests.Meadow;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.Audio;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Game.Settings;

namespace Prickle.Content.Tests.Accessibility;

/// <summary>The sounds that tell the player something, said in captions in the meadow as they sound.</summary>
public sealed class CaptionTests : MeadowTest
{
    private CaptionView View => Engine.FindFirst<CaptionView>()!;

    private void Captions(bool on) => Engine.GetSystem<GameSettings>().Change(d => d.captions = on);

    /// <summary>
    /// Works out the expected arrow from the main camera as it stands at the moment of the call, so
    /// call it after the step that shows the caption, with nothing moved in between.
    /// </summary>
    private string Arrow(Prickle.Engine.Core.Component source)
    {
        var camera = Engine.GetSystem<RenderSystem>().MainCamera!.Transform;
        return CaptionDirection.Arrow(CaptionDirection.Of(camera.Position, camera.Rotation, source.Transform.Position));
    }

    [Fact]
    public void Each_sound_that_tells_something_shows_its_caption_with_the_side_it_came_from()
    {
        Captions(true);
        Health.TakeDamage(10);
        Step();
        Assert.Contains("Hedgehog hurt", View.Showing);

        Player.GetComponent<PlayerLinks>()!.playerCoins!.coins.Add(3);
        Step();
        Assert.Contains("Coins jingle", View.Showing);

        var roach = Engine.FindFirst<AnotherCockroachNavigation>()!;
        roach.autoAttack = true;
        roach.OnEnter(Player);
        Step(2);
        // Trim removes the leading space that would remain if the arrow were an empty string.
        Assert.Contains($"{Arrow(roach)} Cockroach hissing".Trim(), View.Showing);
        // Three sounds have filled the view, so the music box's line below has to push out the
        // oldest, "Hedgehog hurt".
        Assert.Equal(CaptionView.Lines, View.Showing.Count());

        var box = Engine.FindFirst<PlayAudioWhenTriggered>()!;
        box.OnTriggerEnter(Player.GetComponent<CharacterController>()!);
        Step();
        Assert.Contains($"{Arrow(box)} Music box playing".Trim(), View.Showing);
        Assert.DoesNotContain("Hedgehog hurt", View.Showing);

        var doctor = Engine.FindFirst<NpcDoctor>()!;
        Teleport(doctor.Transform.Position + doctor.Transform.Forward * 1.2f);
        StepSeconds(1);
        Assert.Contains($"{Arrow(doctor)} Doctor's healing chime".Trim(), View.Showing);

        StepSeconds(CaptionView.ShowSeconds + 0.5);
        Assert.Empty(View.Showing);
    }

    [Fact]
    public void A_sound_heard_again_renews_its_line_and_with_captions_off_nothing_shows_or_waits()
    {
        Captions(true);
        Health.TakeDamage(5);
        Step();
        // The second hit comes one second before the first line would end. After 1.5 s more the
        // first hit is ShowSeconds + 0.5 s old, so the line is there only because it was renewed,
        // and the exact list shows it was not doubled.
        StepSeconds(CaptionView.ShowSeconds - 1);
        Health.TakeDamage(5);
        Step();
        StepSeconds(1.5);
        Assert.Equal(["Hedgehog hurt"], View.Showing);

        Captions(false);
        Step();
        Assert.Empty(View.Showing);
        Health.TakeDamage(5);
        Step();
        Assert.Empty(View.Showing);
        // An empty queue means no old caption is left to appear when captions are turned on again.
        Assert.Equal(0, Engine.GetSystem<CaptionQueue>().Count);
    }

    [Fact]
    public void Captions_are_off_until_the_player_turns_them_on() =>
        Assert.False(new SettingsData().captions);
}
