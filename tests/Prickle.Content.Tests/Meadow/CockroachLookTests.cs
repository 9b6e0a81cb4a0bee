/*
 * Checks the cockroach's shape and animation by measuring the model: world bounds for its size and
 * its contact with the ground, local rotations and positions for its moves. The constructor places
 * one at the origin and switches off the components that could write animator parameters. The
 * tests then set those parameters themselves, step some frames and compare the pose with limits or
 * with one taken at rest.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;
using Prickle.Testing;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The cockroach made from its template, seen by a camera so that its moves are posed.</summary>
public sealed class CockroachLookTests : SceneTest
{
    private readonly GameObject roach;
    private readonly Animator animator;

    public CockroachLookTests()
    {
        var camera = Create<Camera>("camera");
        // Position plus view direction gives (0, 0.1, 0), just above the spot where the roach
        // stands, so it is in the middle of the picture.
        camera.Transform.SetPositionAndRotation(new Vector3(0, 0.6f, -1.2f), Rotations.LookRotation(new Vector3(0, -0.5f, 1.2f)));
        var template = CockroachBuilder.Template(new Material("plain"), MeadowDen.CoinTemplate(new Material("plain")));
        roach = Engine.Instantiate(template, Vector3.Zero, Quaternion.Identity, Create("holder").Transform);
        animator = roach.GetComponent<Animator>()!;
        // the parameters are the test's alone: nothing that would write them from the standing agent
        roach.GetComponent<NpcAnimation>()!.Enabled = false;
        roach.GetComponent<AnotherCockroachNavigation>()!.Enabled = false;
        Step();
    }

    private Bounds All()
    {
        var renderers = new List<Renderer>();
        roach.GetComponentsInChildren(renderers);
        // The box starts inside out, so that the first renderer replaces both corners, whatever
        // its bounds are.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            min = Vector3.Min(min, r.WorldBounds.Min);
            max = Vector3.Max(max, r.WorldBounds.Max);
        }
        return Bounds.FromMinMax(min, max);
    }

    /// <summary>
    /// Lists each part with its lowest height for a failure message, so that the message tells
    /// which part sank.
    /// </summary>
    private string Lowest()
    {
        var renderers = new List<Renderer>();
        roach.GetComponentsInChildren(renderers);
        return string.Join(", ", renderers.Select(r => $"{r.GameObject.Name} {r.WorldBounds.Min.Y:F3}"));
    }

    /// <summary>
    /// Takes the shell's direct children by name and in child order, which the tripod test relies
    /// on when it picks legs by index.
    /// </summary>
    private List<Transform> Legs()
    {
        var shell = roach.Transform.Find("Cockroach model/Shell")!;
        var legs = new List<Transform>();
        for (var i = 0; i < shell.ChildCount; i++)
        {
            if (shell.GetChild(i).GameObject.Name == "Cockroach leg") legs.Add(shell.GetChild(i));
        }
        return legs;
    }

    [Fact]
    public void It_is_half_the_hedgehogs_length_standing_on_its_legs()
    {
        var body = roach.Transform.Find("Cockroach model/Shell")!.GetComponent<Renderer>()!.WorldBounds;
        var all = All();
        // The limits grow with the model's scale, so resizing the whole roach passes while changed
        // proportions fail.
        var s = CockroachBuilder.ModelScale;
        Assert.InRange(body.Max.Z - body.Min.Z, 0.25f * s, 0.33f * s);
        Assert.InRange(all.Max.Y, 0.08f * s, 0.15f * s);
        Assert.InRange(all.Min.Y, -0.01f * s, 0.01f * s);
        Assert.True(all.Max.Z - body.Max.Z > 0.2f * s, "the antennae reach well past the head");
        Assert.Equal(6, Legs().Count);
    }

    [Fact]
    public void It_scuttles_on_alternating_tripods_as_fast_as_it_runs()
    {
        var legs = Legs();
        // ToList fixes the rest pose now; a lazy query would read the legs again later, when they
        // have already moved.
        var rest = legs.Select(l => l.LocalRotation).ToList();
        animator.SetFloat("speed", 1.2f);
        Step(4);
        var turned = legs.Select((l, i) => Rotations.Angle(rest[i], l.LocalRotation)).ToList();
        Assert.All(turned, a => Assert.True(a > 1f, $"every leg moves: {string.Join(", ", turned)}"));
        // front and back left with the right middle lift together, the others push on the ground
        var lift = legs.Select(l => Vectors.Angle(Vector3.UnitY, l.Up)).ToList();
        // Legs 0, 2 and 4 form one tripod and 1, 3 and 5 the other. Within each side the outer two
        // must differ from the middle one in the same direction: tilts of 30, 20 and 28 pass, 30,
        // 20 and 12 do not.
        Assert.True(Math.Sign(lift[0] - lift[1]) == Math.Sign(lift[2] - lift[1]) && Math.Sign(lift[4] - lift[3]) == Math.Sign(lift[4] - lift[5]));

        animator.SetFloat("speed", 0f);
        // Thirty frames let the stride fade out, after which each leg must be within a degree of
        // its rest.
        Step(30);
        Assert.All(legs.Select((l, i) => Rotations.Angle(rest[i], l.LocalRotation)), a => Assert.True(a < 1f));
    }

    [Fact]
    public void Dead_it_lies_on_its_back_and_alive_again_it_stands()
    {
        var shell = roach.Transform.Find("Cockroach model/Shell")!;
        animator.SetBool("isDead", true);
        StepSeconds(1);
        // An angle of 180 from straight up is exactly upside down, so up to 10 degrees of lean are
        // allowed.
        Assert.True(Vectors.Angle(Vector3.UnitY, shell.Up) > 170f, $"{animator.CurrentStateName(0)} {shell.Up} {shell.LocalEulerAngles}");
        Assert.True(All().Min.Y > -0.02f, $"not sunk into the ground: {Lowest()}");

        animator.SetBool("isDead", false);
        StepSeconds(1);
        Assert.True(Vectors.Angle(Vector3.UnitY, shell.Up) < 10f);
    }

    [Theory]
    [InlineData("damageLeft", -1)]
    [InlineData("damageRight", 1)]
    public void A_blow_jerks_it_toward_its_side_and_a_bite_lunges_forward(string side, int sign)
    {
        var shell = roach.Transform.Find("Cockroach model/Shell")!;
        var rest = shell.LocalPosition;
        // Both triggers are set before the next frame, so the controller finds the side together
        // with the blow.
        animator.SetTrigger(side);
        animator.SetTrigger("damage");
        Step(8);
        Assert.Equal(sign, Math.Sign(shell.LocalPosition.X - rest.X));
        // The second lets the blow's jerk die away, so that the offset measured next against the
        // same rest position is the bite's own.
        StepSeconds(1);
        animator.SetTrigger("attack");
        Step(8);
        Assert.True(shell.LocalPosition.Z - rest.Z > 0.02f);
    }
}
