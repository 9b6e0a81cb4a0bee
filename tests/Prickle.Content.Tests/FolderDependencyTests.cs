using Prickle.Content.Scenes;
using Prickle.Testing;

namespace Prickle.Content.Tests;

/// <summary>
/// The content's folders (its namespaces) use each other only along the edges listed here, as the
/// game's do: a use that is not listed fails with the type that shows it. docs/ARCHITECTURE.md
/// draws the same graph.
/// </summary>
public sealed class FolderDependencyTests
{
    private const string Root = "Prickle.Content.";

    // Each folder and the folders it may use, bottom up; Scenes, which builds the two scenes from
    // all the others, is last.
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["Toolkit"] = [],
        ["Fonts"] = [],
        ["Texts"] = [],
        ["Controls"] = [],
        ["Models"] = ["Toolkit"],
        ["Interface"] = ["Controls", "Models", "Toolkit"],
        ["Ads"] = ["Interface", "Models", "Toolkit"],
        ["Meadow"] = ["Ads", "Interface", "Models", "Toolkit"],
        ["Sky"] = ["Meadow", "Toolkit"],
        ["Menu"] = ["Interface", "Meadow", "Models", "Toolkit"],
        ["Scenes"] = ["Ads", "Controls", "Interface", "Meadow", "Menu", "Models", "Sky", "Texts", "Toolkit"],
    };

    [Fact]
    public void Each_content_folder_uses_only_the_folders_it_is_allowed()
    {
        var unallowed = FolderGraph.Unallowed(typeof(SceneCatalog).Assembly, Root, Allowed);

        Assert.True(unallowed.Count == 0, "uses of content folders that the allowed list does not name:\n" + string.Join("\n", unallowed));
    }

    [Fact]
    public void Every_allowed_edge_is_still_used_so_the_list_stays_the_graph()
    {
        var unused = FolderGraph.Unused(typeof(SceneCatalog).Assembly, Root, Allowed);

        Assert.True(unused.Count == 0, "allowed edges nothing uses any more (take them off the list and the doc): " + string.Join(", ", unused));
    }

    [Fact]
    public void No_two_content_folders_depend_on_each_other_even_through_others()
    {
        var cycle = FolderGraph.Cycle(typeof(SceneCatalog).Assembly, Root);

        Assert.True(cycle is null, "the content's folders form a cycle: " + cycle);
    }
}
