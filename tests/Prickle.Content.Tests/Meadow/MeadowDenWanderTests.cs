using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Game.NPC;

namespace Prickle.Content.Tests.Meadow;

/// <summary>
/// Ten minutes at the den with nobody near: every resident cockroach keeps wandering, and none
/// stands "walking" in place. The hedgehog stays at the start, so nothing chases it, and the
/// residents are kept awake as if the camera were close all along.
/// </summary>
public abstract class MeadowDenWanderTests : MeadowTest
{
    private const double Sample = 0.5;
    private readonly ulong seed;

    protected MeadowDenWanderTests(ulong seed) : base(seed) => this.seed = seed;

    [Fact]
    public void Every_resident_cockroach_keeps_moving_for_ten_minutes()
    {
        var residents = All(CockroachBuilder.Name).Select(r => r.GetComponent<AnotherCockroachNavigation>()!)
            .Where(r => r.Transform.Parent?.GameObject.Name == "Cockroaches").ToList();
        foreach (var roach in residents) roach.optimizeChecks = null;
        var last = residents.Select(r => r.Transform.Position).ToArray();
        var travelled = new float[residents.Count];
        var walkingInPlace = new double[residents.Count];
        var longest = new double[residents.Count];
        for (var t = 0.0; t < 600; t += Sample)
        {
            StepSeconds(Sample);
            for (var i = 0; i < residents.Count; i++)
            {
                var at = residents[i].Transform.Position;
                var moved = Vector3.Distance(at, last[i]);
                travelled[i] += moved;
                last[i] = at;
                walkingInPlace[i] = moved < 0.05f && residents[i].navAgent!.RemainingDistance >= 1f ? walkingInPlace[i] + Sample : 0;
                longest[i] = Math.Max(longest[i], walkingInPlace[i]);
            }
        }
        for (var i = 0; i < residents.Count; i++)
        {
            Assert.Equal(EnemyStatus.wander, residents[i].status);
            Assert.True(longest[i] <= 5, $"seed {seed}: cockroach {i} stood walking in place for {longest[i]} s, now at {last[i]}");
            // a leg of up to 5 from home at 1.2 a second, then a pause of one to four seconds
            Assert.True(travelled[i] > 100f, $"seed {seed}: cockroach {i} walked only {travelled[i]:0.0} in ten minutes");
        }
    }
}

public sealed class MeadowDenWanderSeed1Tests() : MeadowDenWanderTests(1);

public sealed class MeadowDenWanderSeed2Tests() : MeadowDenWanderTests(2);

public sealed class MeadowDenWanderSeed4Tests() : MeadowDenWanderTests(4);
