/*
 * Builds a group of 2000 children under one object, runs a frame and counts the children still
 * active, so ObjectsRandomActive is checked both as a share and as a repeatable draw. The share
 * test uses the fixture's scene, while the seed test builds its own engines through Thinned, which
 * share nothing but the Group helper.
 */
using Prickle.Engine.Core;

namespace Prickle.Game.Tests.Scripts;

public sealed class ObjectsRandomActiveTests : GameSceneTest
{
    private const int Children = 2000;

    private static List<GameObject> Group(Scene scene, uint percentageLeave)
    {
        var group = scene.CreateObject("mushrooms");
        var children = Enumerable.Range(0, Children).Select(i => scene.CreateObject($"mushroom {i}", group.Transform)).ToList();
        group.AddComponent(new ObjectsRandomActive { percentageLeave = percentageLeave });
        return children;
    }

    [Theory]
    [InlineData(0u, 1, 45)]
    [InlineData(20u, 340, 500)]
    [InlineData(99u, Children, Children)]
    [InlineData(100u, Children, Children)]
    public void Each_child_stays_with_a_chance_of_one_more_than_the_percentage_in_a_hundred(uint percentageLeave, int fewest, int most)
    {
        var children = Group(Scene, percentageLeave);
        Assert.All(children, c => Assert.True(c.ActiveSelf));

        Step();

        // The chance is percentageLeave + 1 in 100: 0 leaves about 20 of 2000, 20 leaves about
        // 420, and 99 already leaves them all.
        Assert.InRange(children.Count(c => c.ActiveSelf), fewest, most);
    }

    [Fact]
    public void A_run_with_the_same_seed_thins_the_same_children()
    {
        static bool[] Thinned(ulong seed)
        {
            using var engine = new GameEngine(seed);
            var children = Group(engine.Scenes.CreateScene("Test"), 20);
            engine.Tick(1 / 60.0);
            return [.. children.Select(c => c.ActiveSelf)];
        }

        Assert.Equal(Thinned(7), Thinned(7));
        Assert.NotEqual(Thinned(7), Thinned(8));
        // Thinned has built and disposed engines of its own, so the fixture's engine is made the
        // current one again.
        Engine.MakeCurrent();
    }
}
