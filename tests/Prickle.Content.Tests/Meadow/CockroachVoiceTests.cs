/*
 * Checks which clip the cockroach's audio source plays as a chase starts, at a bite and at its
 * death. The constructor makes the roach from its template and sets a plain object tagged Player,
 * with health, three units away. The test triggers each event directly on the navigation and its
 * health, then reads Playing.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Testing;

namespace Prickle.Content.Tests.Meadow;

public sealed class CockroachVoiceTests : SceneTest
{
    private readonly AnotherCockroachNavigation roach;
    private readonly AudioSource source;
    private readonly GameObject hedgehog;

    public CockroachVoiceTests()
    {
        var template = CockroachBuilder.Template(new Material("plain"), MeadowDen.CoinTemplate(new Material("plain")));
        var obj = Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity, Create("holder").Transform);
        roach = obj.GetComponent<AnotherCockroachNavigation>()!;
        source = obj.GetComponent<AudioSource>()!;
        hedgehog = Create("hedgehog");
        hedgehog.Tag = "Player";
        hedgehog.Transform.Position = new Vector3(0, 0, 3);
        hedgehog.AddComponent(new PlayerHealth());
        Step();
    }

    /// <summary>
    /// Null when nothing sounds, so a clip that is still assigned after it ended does not count.
    /// </summary>
    private string? Playing => source.IsPlaying ? source.Clip?.Name : null;

    [Fact]
    public void It_hisses_as_it_starts_a_chase_and_at_a_bite_and_squeaks_as_it_dies()
    {
        Assert.Null(Playing);
        roach.autoAttack = true;
        roach.OnEnter(hedgehog);
        Step(2);
        Assert.Equal("cockroach hiss", Playing);

        // The chase and the bite share a clip, so the first hiss is cut off; still running, it
        // would pass for the second.
        source.Stop();
        roach.OnAttack!.Invoke();
        Assert.Equal("cockroach hiss", Playing);

        roach.botHealth!.Kill();
        Step(2);
        Assert.Equal("cockroach death", Playing);
    }
}
