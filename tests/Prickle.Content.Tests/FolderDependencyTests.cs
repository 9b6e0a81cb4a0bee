using Prickle.Content.Scenes;
using Prickle.Testing;

namespace Prickle.Content.Tests;

/// <summary>The content's folders (its namespaces) depend on each other in one direction only, as the engine's do.</summary>
public sealed class FolderDependencyTests
{
    [Fact]
    public void No_two_content_folders_depend_on_each_other_even_through_others()
    {
        var cycle = FolderGraph.Cycle(typeof(SceneCatalog).Assembly, "Prickle.Content.");

        Assert.True(cycle is null, "the content's folders form a cycle: " + cycle);
    }
}
