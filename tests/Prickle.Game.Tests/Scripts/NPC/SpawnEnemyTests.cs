/*
 * Checks the cockroach spawner: how many it puts out, where, when it replaces the dead and which
 * events it raises. Spawner builds one with the given number of points, records its events and
 * runs its first frame; StartSpawning then fills the points. KillOne empties the event list before
 * each kill, so a test sees only what that kill caused. Spawned roaches are children of wave and
 * stay there after death, which is why Living filters them by status.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;
using Prickle.Game.NPC;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.NPC;

public sealed class SpawnEnemyTests : GameSceneTest
{
    private readonly GameObject wave;
    private readonly List<string> events = [];

    public SpawnEnemyTests()
    {
        wave = Create("wave");
    }

    private static ObjectTemplate Roach() => new("Cockroach", obj =>
    {
        obj.AddComponent(new NavMeshAgent());
        obj.AddComponent(new PlayerHealth { health = new Health(10, 10) });
        obj.AddComponent(new AnotherCockroachNavigation());
    });

    private SpawnEnemy Spawner(int points)
    {
        var spawner = Create<SpawnEnemy>("spawner", s =>
        {
            s.parentObject = wave;
            s.enemyTemplate = Roach();
            for (var i = 0; i < points; i++)
            {
                var point = Create($"point {i}");
                // The points stand two units apart along x, so a position tells which point was
                // used.
                point.Transform.Position = new Vector3(i * 2, 0, 0);
                s.spawnPoints.Add(point);
            }
        });
        spawner.OnFinishSpawn += () => events.Add("finish");
        spawner.OnDeadOne += () => events.Add("dead one");
        spawner.OnAllDead += () => events.Add("all dead");
        // The first frame runs here, so tests that use this helper start their wave on a spawner
        // that is already running.
        Step();
        return spawner;
    }

    private List<AnotherCockroachNavigation> Living()
    {
        var result = new List<AnotherCockroachNavigation>();
        for (var i = 0; i < wave.Transform.ChildCount; i++)
        {
            var roach = wave.Transform.GetChild(i).GetComponent<AnotherCockroachNavigation>()!;
            if (roach.status != EnemyStatus.dead) result.Add(roach);
        }
        return result;
    }

    private void KillOne()
    {
        events.Clear();
        // The last living child is the newest one, so with a single point this hits the latest
        // replacement.
        Living()[^1].botHealth!.Kill();
    }

    /// <summary>
    /// The wave size is 3 in each row. With one point, a kill brings a replacement until the third
    /// death. With three points nobody is replaced. With five points all five are filled, and "all
    /// dead" comes after the third kill although two are still alive.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 1, 1, 0 }, new[] { "dead one", "dead one", "dead one all dead" })]
    [InlineData(3, 3, new[] { 2, 1, 0 }, new[] { "dead one finish", "dead one finish", "dead one all dead" })]
    [InlineData(5, 5, new[] { 4, 3, 2 }, new[] { "dead one finish", "dead one finish", "dead one all dead" })]
    public void A_wave_of_three_fills_every_point_and_replaces_the_dead_until_three_have_died(int points, int atOnce, int[] livingAfterKills, string[] eventsAfterKills)
    {
        var spawner = Spawner(points);
        spawner.StartSpawning(3);

        var living = Living();
        Assert.Equal(atOnce, living.Count);
        Assert.All(living, r => Assert.Equal(EnemyStatus.forceAttack, r.status));
        // The first child stands at the last point, so filling starts from the end of the list.
        Assert.Equal(spawner.spawnPoints[^1].Transform.Position, wave.Transform.GetChild(0).Position);
        for (var kill = 0; kill < 3; kill++)
        {
            KillOne();
            Assert.Equal(eventsAfterKills[kill], string.Join(' ', events));
            Assert.Equal(livingAfterKills[kill], Living().Count);
        }
        // Dead roaches are still children: one point gives three in turn, and five points give
        // five at once.
        Assert.Equal(Math.Max(points, 3), wave.Transform.ChildCount);
        Assert.Equal(["0 : 3", "1 : 3", "2 : 3"], Log.Lines(Prickle.Engine.Core.LogLevel.Info).Where(l => l.Contains(" : ")));
    }

    [Fact]
    public void With_one_point_each_replacement_comes_at_that_point()
    {
        var spawner = Spawner(1);
        spawner.StartSpawning(3);
        KillOne();
        var replacement = Assert.Single(Living());
        Assert.Equal(spawner.spawnPoints[0].Transform.Position, replacement.Transform.Position);
    }

    [Fact]
    public void After_a_force_stop_kills_still_count_but_nobody_replaces_them()
    {
        var spawner = Spawner(1);
        spawner.StartSpawning(3);
        spawner.ForceStop();
        KillOne();
        Assert.Equal("dead one", string.Join(' ', events));
        Assert.Empty(Living());
        // One of three was spawned and killed; with the stop in force there is neither a
        // replacement nor a finish or "all dead" event.
        Assert.Equal((1, 1), (spawner.countDead, spawner.countSpawned));
    }

    [Fact]
    public void A_dead_cockroach_is_counted_once_even_when_its_health_reports_dying_again()
    {
        var spawner = Spawner(3);
        spawner.StartSpawning(3);
        var roach = Living()[0];
        roach.botHealth!.Kill();
        // Writing zero again makes the health report a second death for the same roach, which must
        // not raise the count to 2.
        roach.botHealth.health.Value = 0;
        Assert.Equal(1, spawner.countDead);
    }

    [Fact]
    public void Clear_removes_the_living_and_the_dead()
    {
        var spawner = Spawner(3);
        spawner.StartSpawning(3);
        KillOne();
        // The list is copied before Clear, since the children can no longer be reached through
        // wave afterwards.
        var roaches = Enumerable.Range(0, wave.Transform.ChildCount).Select(i => wave.Transform.GetChild(i).GameObject).ToList();

        spawner.Clear();
        Assert.Equal(0, wave.Transform.ChildCount);
        Step();
        // The roaches leave wave at once but are gone only after a frame. The == operator is used
        // because a destroyed object compares equal to null while the reference itself still
        // exists.
        Assert.All(roaches, r => Assert.True(r == null));
    }

    [Fact]
    public void A_wave_started_before_the_spawners_first_frame_still_fills_its_points()
    {
        var spawner = Create<SpawnEnemy>("spawner", s =>
        {
            s.parentObject = wave;
            s.enemyTemplate = Roach();
            s.spawnPoints.Add(Create("point"));
            s.spawnPoints.Add(Create("point"));
        });
        // No frame has run yet, so the spawner has to cope with a wave asked for before it has
        // started.
        spawner.StartSpawning(3);
        Step();
        Assert.Equal(2, Living().Count);
        Assert.Equal(0, spawner.maxSpawnCount);
    }

    [Fact]
    public void A_spawner_without_a_template_says_so()
    {
        var spawner = Spawner(2);
        // The template is taken away after the first frame, so the message must come from
        // StartSpawning itself.
        spawner.enemyTemplate = null;
        spawner.StartSpawning(3);
        Assert.Contains("SpawnEnemy has no cockroach template to spawn.", Errors);
        Assert.Equal(0, spawner.countSpawned);
    }
}
