using Prickle.Engine.Core;
using Prickle.Testing;

namespace Prickle.Engine.Tests;

/// <summary>
/// The engine's folders (its namespaces) depend on each other in one direction only: a cycle
/// means neither can change or be tested without the other. References are read from signatures
/// and from method bodies, so a fully qualified name in code counts as much as a using.
/// </summary>
public sealed class FolderDependencyTests
{
    [Fact]
    public void No_two_engine_folders_depend_on_each_other_even_through_others()
    {
        var cycle = FolderGraph.Cycle(typeof(GameEngine).Assembly, "Prickle.Engine.");

        Assert.True(cycle is null, "the engine's folders form a cycle: " + cycle);
    }

    [Theory]
    [InlineData("A>B B>C", false)]
    [InlineData("A>B B>A", true)]
    [InlineData("A>B B>C C>A D>A", true)]
    [InlineData("A>B A>C B>D C>D", false)]
    public void The_cycle_finder_sees_cycles_through_any_number_of_folders(string edges, bool cyclic)
    {
        var graph = edges.Split(' ').Select(e => e.Split('>')).GroupBy(e => e[0], e => e[1])
            .ToDictionary(g => g.Key, g => (IEnumerable<string>)g.ToList());

        Assert.Equal(cyclic, FolderGraph.FindCycle(graph) is not null);
    }

    [Theory]
    [InlineData("Built", "Made")]
    [InlineData("Asked", "Named")]
    public void References_only_inside_method_bodies_count(string from, string to)
    {
        var graph = FolderGraph.Of(typeof(FolderFixture.Built.Builder).Assembly, "FolderFixture.");

        Assert.Contains(to, graph[from].Keys);
    }

    [Fact]
    public void The_allowed_list_check_names_each_unlisted_use_and_each_edge_listed_for_nothing()
    {
        var assembly = typeof(FolderFixture.Built.Builder).Assembly;
        var allowed = new Dictionary<string, string[]> { ["Built"] = ["Made"], ["Named"] = ["Made"] };

        Assert.Equal(
            ["Asked -> Named (FolderFixture.Asked.Asker uses FolderFixture.Named.Thing)", "Named -> (root) (FolderFixture.Named.Thing uses FolderFixture.Shared)"],
            FolderGraph.Unallowed(assembly, "FolderFixture.", allowed));
        Assert.Equal(["Named -> Made"], FolderGraph.Unused(assembly, "FolderFixture.", allowed));
    }
}
