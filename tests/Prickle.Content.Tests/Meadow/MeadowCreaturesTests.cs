/*
 * Checks the meadow's inhabitants and landmarks by letting the built level run and watching what
 * they do. For the doctor and the sparrow the hedgehog is teleported into range and Until waits
 * for each state in turn; for the man and the fish it is put out of the way and their positions
 * are sampled over many seconds. The remaining tests measure the scene itself, with renderer
 * bounds for sizes and snow cover and with raycasts for solid walls.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Content.Tests.Meadow;

/// <summary>The meadow's other inhabitants in the real level: the doctor, the man, the sparrows and the fish.</summary>
public sealed class MeadowCreaturesTests : MeadowTest
{
    private Coins Wallet => Player.GetComponent<PlayerLinks>()!.playerCoins!.coins;

    [Fact]
    public void The_doctor_heals_the_hedgehog_a_point_a_coin_up_to_full_and_turns_back_to_his_post()
    {
        var doctor = Find(MeadowClinic.DoctorName).GetComponent<NpcDoctor>()!;
        var post = doctor.Transform.Rotation;
        Health.health.Value = 80;
        Wallet.Count = 50;

        // Just in front of the doctor; the half turn added to his yaw makes the hedgehog face him.
        var before = doctor.Transform.Position + doctor.Transform.Forward * 1.1f;
        Teleport(before, doctor.Transform.EulerAngles.Y + 180f);
        // The order of the waits matters: idle is also his state before the cure, so waiting for
        // it first would pass at once.
        Until(() => doctor.status == DoctorStatus.cure, 2, "the doctor starting to cure");
        Until(() => doctor.GetComponent<Engine.Audio.AudioSource>()!.IsPlaying, 1, "the doctor's chime");
        Until(() => doctor.status == DoctorStatus.idle, 5, "the doctor done");

        Assert.Equal(100, Health.health.Value);
        // From 80 to 100 is 20 points at a coin each, which leaves 50 - 20 = 30. The wallet holds
        // more than the cure costs, so full health ends it and not an empty purse.
        Assert.Equal(30ul, Wallet.Count);
        // Moves the hedgehog from 1.1 in front of him to about 4.9 behind, if he still faces the
        // same way. Once it is gone he should turn to the rotation noted at the start, and the
        // later wallet check shows he charges nothing more.
        Teleport(before - doctor.Transform.Forward * 6f);
        StepSeconds(4);
        Assert.True(Rotations.Angle(post, doctor.Transform.Rotation) < 0.2f, "the doctor did not face his post again");
        Assert.Equal(30ul, Wallet.Count);
    }

    [Fact]
    public void The_doctor_raises_his_paws_over_the_hedgehog_while_he_cures()
    {
        var doctor = Find(MeadowClinic.DoctorName).GetComponent<NpcDoctor>()!;
        // Takes the top of each arm and keeps the lower one, so both paws have to rise: tops at
        // 0.9 and 0.7 count as 0.7. Measured from the doctor's own position, so the height of the
        // ground drops out.
        float PawsHeight() => All("Doctor arm").Min(a => a.GetComponent<MeshRenderer>()!.WorldBounds.Max.Y) - doctor.Transform.Position.Y;
        var atRest = PawsHeight();
        // Leaves 40 points to heal, so that the cure is still going on when his paws are measured
        // a second later.
        Health.health.Value = 60;
        Teleport(doctor.Transform.Position + doctor.Transform.Forward * 1.1f, doctor.Transform.EulerAngles.Y + 180f);
        StepSeconds(1);

        Assert.Equal(DoctorStatus.cure, doctor.status);
        Assert.True(PawsHeight() > atRest + 0.05f, $"his paws reach {PawsHeight():0.00}, at rest {atRest:0.00}");
    }

    [Fact]
    public void The_man_stands_about_as_tall_as_a_grown_man_on_his_own_feet()
    {
        var man = Find(MeadowCottage.ManName);
        var parts = new List<MeshRenderer>();
        foreach (var name in new[] { "Man body", "Man leg", "Man arm" })
            parts.AddRange(All(name).Select(o => o.GetComponent<MeshRenderer>()!));
        // Joins the bounds of body, legs and arms: the highest edge is his height and the lowest
        // his soles, both taken from his own position. Soles near 0 mean he neither floats nor
        // sinks.
        var top = parts.Max(p => p.WorldBounds.Max.Y) - man.Transform.Position.Y;
        var soles = parts.Min(p => p.WorldBounds.Min.Y) - man.Transform.Position.Y;

        Assert.InRange(top, 1.7f, 1.9f);
        Assert.InRange(soles, -0.02f, 0.02f);
    }

    [Fact]
    public void The_man_strolls_about_his_door_on_the_walkable_ground_with_his_waypoint_hidden()
    {
        var man = Find(MeadowCottage.ManName);
        var home = man.GetComponent<NpcMan>()!.startPosition;
        Teleport(home + new Vector3(0, 0, -6f));
        // The search includes inactive objects because the waypoint is expected to be switched
        // off, and the usual search would pass it by.
        Assert.False(man.GetComponentInChildren<Spin>(includeInactive: true)!.GameObject.ActiveSelf);
        var walked = 0f;
        var last = man.Transform.Position;
        var animator = man.GetComponent<Animator>()!;
        var sawWalking = false;
        // Forty samples of half a second make 20 seconds. Summing straight lines between samples
        // can only understate the path, so the 3 units asked for at the end are a true minimum.
        for (var i = 0; i < 40; i++)
        {
            StepSeconds(0.5);
            var at = man.Transform.Position;
            walked += Vector3.Distance(last, at);
            last = at;
            // Gathered over all samples, because he may be standing still at any one of them; a
            // single sight of the walk is enough.
            sawWalking |= animator.IsInState(ManMotion.WalkState);
            Assert.True(Vector2.Distance(new(at.X, at.Z), new(home.X, home.Z)) < MeadowCottage.WanderRange + 5f, $"the man strayed to {at}");
            Assert.True(Engine.GetSystem<NavigationSystem>().Mesh!.IsOnMesh(at), $"the man left the walkable ground at {at}");
        }
        Assert.True(walked > 3f, $"the man walked only {walked:0.0}");
        Assert.True(sawWalking, "his walk never played");
    }

    [Fact]
    public void A_sparrow_flies_up_into_the_oak_when_the_hedgehog_comes_near_and_lands_back_on_its_spot()
    {
        var sparrows = All(MeadowOak.SparrowName);
        Assert.Equal(MeadowOak.SparrowCount, sparrows.Count);
        var sparrow = sparrows[0];
        // Two animators share the work: the parent's runs the flight path while the parent stays
        // at its spot, and the child's plays the body. Height and landing are therefore read from
        // the child and measured against the parent.
        var flyer = sparrow.Transform.GetChild(0);
        var path = sparrow.GetComponent<Animator>()!;
        var body = flyer.GetComponent<Animator>()!;
        var ground = sparrow.Transform.Position.Y;

        // Comes up from behind, 1.2 units off.
        Teleport(sparrow.Transform.Position - sparrow.Transform.Forward * 1.2f);
        Until(() => path.IsInState(SparrowMotion.FlightState), 2, "the sparrow taking off");
        Until(() => body.IsInState(NpcSparrow.FlyState), 1, "its wings beating");
        var highest = ground;
        // The condition also does work: each time it is polled it records the highest point so
        // far, since the peak is gone by the time the sparrow lands.
        Until(() =>
        {
            highest = MathF.Max(highest, flyer.Position.Y);
            return body.IsInState(NpcSparrow.WalkState);
        }, 8, "the sparrow landing");

        Assert.True(highest > ground + 3f, $"it rose only to {highest - ground:0.0} over the ground");
        // Gives the path animator a moment to leave the flight after the body has already gone
        // back to walking.
        StepSeconds(0.3);
        Assert.True(path.IsInState(NpcSparrow.MoveState));
        Assert.True(Vector3.Distance(flyer.Position, sparrow.Transform.Position) < 1f, "it landed away from its spot");
    }

    [Fact]
    public void The_fish_swim_about_under_the_pond_surface_while_the_hedgehog_is_on_the_bank()
    {
        var fish = All(MeadowFish.FishName);
        Assert.Equal(MeadowFish.Count, fish.Count);
        // on the south bank, away from the jetty in the east
        Teleport(new Vector3(MeadowTerrain.PondCentre.X, 0.05f, MeadowTerrain.PondCentre.Y - MeadowTerrain.PondRadius - 0.5f));
        var start = fish.Select(f => f.Transform.Position).ToList();
        for (var i = 0; i < 30; i++)
        {
            StepSeconds(1);
            foreach (var f in fish)
            {
                var p = f.Transform.Position;
                // Every fish is tested at every one of the 30 samples, so a single one surfacing
                // or leaving the pond fails the test.
                Assert.True(p.Y < MeadowTerrain.WaterLevel - 0.3f, $"a fish at {p} is not under water");
                Assert.True(MeadowTerrain.InPond(p.X, p.Z), $"a fish at {p} left the pond");
            }
        }
        // One fish more than 1 unit from its start will do, as others may have circled back. The
        // index pairs each fish with its start because both lists have the same order.
        Assert.Contains(fish, f => Vector3.Distance(f.Transform.Position, start[fish.IndexOf(f)]) > 1f);
    }

    [Fact]
    public void The_cottage_and_the_old_oak_stand_solid_in_the_hedgehog_s_way()
    {
        var physics = Engine.GetSystem<PhysicsSystem>();
        // from the east for the cottage, where the man never strolls; from the south for the oak
        foreach (var (from, way, name) in new[]
        {
            (new Vector3(MeadowCottage.CottageAt.X + 8f, 0.5f, MeadowCottage.CottageAt.Y), -Vector3.UnitX, "Cottage house"),
            (new Vector3(MeadowOak.OakAt.X, 0.5f, MeadowOak.OakAt.Y - 8f), Vector3.UnitZ, MeadowOak.OakName),
        })
        {
            // Starts 8 from the centre, half a unit up, and reaches 10. Triggers are ignored so
            // that only a solid collider counts, and the first one met must be the building or
            // tree itself.
            Assert.True(physics.Raycast(from, way, out var hit, 10f, PhysicsLayers.Everything, QueryTriggerInteraction.Ignore), $"nothing stops the way into the {name}");
            Assert.Equal(name, hit.Collider!.GameObject.Name);
        }
    }

    [Theory]
    [InlineData("Cottage house")]
    [InlineData(MeadowOak.OakName)]
    public void In_winter_snow_lies_on_the_cottage_and_the_oak_and_not_beside_them(string name)
    {
        var parts = new List<Transform>();
        Find("Level").GetComponentsInChildren(parts, includeInactive: true);
        // Searches below the level with inactive objects included, as the winter dressing is
        // switched on only here. Single also fails if the dressing is missing or there twice.
        parts.Single(t => t.GameObject.Name == WinterSnowOn.DressingName).GameObject.SetActive(true);
        Step();
        var under = Find(name).GetComponent<MeshRenderer>()!.WorldBounds;
        // The snow is found by the lower-cased name, so "Cottage house" leads to "Snow on the
        // cottage house"; renaming either object breaks the pair.
        var snow = Find($"Snow on the {name.ToLowerInvariant()}").GetComponent<MeshRenderer>()!.WorldBounds;

        Assert.True(snow.Max.Y >= under.Max.Y - 0.05f && snow.Max.Y <= under.Max.Y + 0.1f, $"the snow's top {snow.Max.Y:0.00} is not on the top {under.Max.Y:0.00}");
        // Compares world boxes: the snow may overhang by at most 0.1 on each side, but may cover
        // less.
        Assert.True(snow.Min.X >= under.Min.X - 0.1f && snow.Max.X <= under.Max.X + 0.1f && snow.Min.Z >= under.Min.Z - 0.1f && snow.Max.Z <= under.Max.Z + 0.1f, $"the snow {snow} reaches past {under}");
    }
}
