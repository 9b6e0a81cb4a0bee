/*
 * Tests how the engine owns its systems: adding, looking up by type, refusing duplicates, and
 * disposing in reverse order of adding. Small private classes stand as systems, two of them
 * writing their names to a shared list when disposed. A further test builds the same objects under
 * two engines, one after the other, to show that instance numbers start afresh.
 */
using Prickle.Engine.Core;

namespace Prickle.Engine.Tests.Core;

public sealed class EngineSystemsTests
{
    private sealed class Owned(string name, List<string> disposed) : IDisposable
    {
        public void Dispose() => disposed.Add(name);
    }

    /// <summary>
    /// Does the same as Owned but is a separate type, because the engine refuses two systems of one
    /// type.
    /// </summary>
    private sealed class Other(string name, List<string> disposed) : IDisposable
    {
        public void Dispose() => disposed.Add(name);
    }

    private sealed class Plain;

    [Fact]
    public void Disposing_the_engine_disposes_its_systems_last_added_first_and_only_once()
    {
        var disposed = new List<string>();
        var engine = new GameEngine();
        engine.AddSystem(new Owned("physics", disposed));
        // A system without Dispose sits between the two others and must be passed over without
        // breaking the order.
        engine.AddSystem(new Plain());
        engine.AddSystem(new Other("audio", disposed));

        engine.Dispose();
        // The second call must add nothing to the list, and using the engine afterwards must
        // throw.
        engine.Dispose();

        Assert.Equal(["audio", "physics"], disposed);
        Assert.Throws<ObjectDisposedException>(() => engine.Tick(1 / 60.0));
        Assert.Throws<ObjectDisposedException>(() => engine.AddSystem(new Plain()));
    }

    [Fact]
    public void A_second_engine_in_the_process_numbers_its_objects_as_a_new_process_would()
    {
        // The engine is disposed when Build returns, so the second call starts with a new one.
        // Equal arrays mean the numbering does not run on from the first engine.
        static int[] Build()
        {
            using var engine = new GameEngine();
            var scene = engine.Scenes.CreateScene("s");
            var root = new GameObject("root", scene);
            var child = new GameObject("child", root.Transform);
            return [root.InstanceId, child.InstanceId, new GameObject("other", scene).InstanceId];
        }

        Assert.Equal(Build(), Build());
    }

    [Fact]
    public void A_missing_system_is_named_when_asked_for_and_never_made_on_the_spot()
    {
        using var engine = new GameEngine();

        var e = Assert.Throws<InvalidOperationException>(engine.GetSystem<Plain>);

        Assert.Contains("no Plain", e.Message, StringComparison.Ordinal);
        // Still null after the failed GetSystem, which shows that asking did not create the
        // system.
        Assert.Null(engine.FindSystem<Plain>());
    }

    [Fact]
    public void A_second_system_of_one_type_is_refused_rather_than_shadowed()
    {
        using var engine = new GameEngine();
        var first = engine.AddSystem(new Plain());

        Assert.Throws<InvalidOperationException>(() => engine.AddSystem(new Plain()));
        // The refused add must leave the first instance in place.
        Assert.Same(first, engine.GetSystem<Plain>());
    }
}
