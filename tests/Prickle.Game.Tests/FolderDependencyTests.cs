using Prickle.Testing;

namespace Prickle.Game.Tests;

/// <summary>
/// The game's folders (its namespaces; "(root)" is the core, <c>Prickle.Game</c> itself) use each
/// other only along the edges listed here, read from signatures and method bodies. A use that is
/// not listed fails with the type that shows it; docs/ARCHITECTURE.md draws the same graph.
/// </summary>
public sealed class FolderDependencyTests
{
    private const string Root = "Prickle.Game.";

    // Each folder and the folders it may use, bottom up: a folder names only folders above it in
    // this list. A new use of another folder is a choice: add it here (and to the architecture
    // doc) only if it keeps the graph free of cycles and the lower folder still knows nothing of
    // the higher one.
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        [FolderGraph.Root] = [],
        ["Settings"] = [],
        ["Tools"] = [FolderGraph.Root],
        ["Saving"] = [FolderGraph.Root, "Tools"],
        ["Audio"] = [FolderGraph.Root, "Tools"],
        ["Effects"] = ["Settings"],
        ["Player"] = [FolderGraph.Root, "Settings", "Saving", "Audio"],
        ["UI"] = [FolderGraph.Root, "Tools", "Saving", "Audio", "Player"],
        ["Advertising"] = [FolderGraph.Root, "Player", "UI"],
        ["Notifications"] = ["Audio", "Player", "UI"],
        ["Environment"] = [FolderGraph.Root, "Settings", "Saving", "Audio", "Player", "UI"],
        ["NPC"] = [FolderGraph.Root, "Tools", "Saving", "Player", "UI"],
        ["Missions"] = [FolderGraph.Root, "Tools", "Saving", "Audio", "Player", "UI", "Environment", "NPC"],
        ["Menu"] = [FolderGraph.Root, "Settings", "Tools", "Saving", "Audio", "Player", "UI", "Advertising", "Notifications"],
    };

    [Fact]
    public void Each_game_folder_uses_only_the_folders_it_is_allowed()
    {
        var unallowed = FolderGraph.Unallowed(typeof(GameHub).Assembly, Root, Allowed);

        Assert.True(unallowed.Count == 0, "uses of game folders that the allowed list does not name:\n" + string.Join("\n", unallowed));
    }

    [Fact]
    public void Every_allowed_edge_is_still_used_so_the_list_stays_the_graph()
    {
        var unused = FolderGraph.Unused(typeof(GameHub).Assembly, Root, Allowed);

        Assert.True(unused.Count == 0, "allowed edges nothing uses any more (take them off the list and the doc): " + string.Join(", ", unused));
    }

    [Fact]
    public void No_two_game_folders_depend_on_each_other_even_through_others()
    {
        var listed = FolderGraph.FindCycle(Allowed.ToDictionary(p => p.Key, p => (IEnumerable<string>)p.Value));
        var cycle = FolderGraph.Cycle(typeof(GameHub).Assembly, Root);

        Assert.True(listed is null, "the allowed list has a cycle: " + (listed is null ? "" : string.Join(" -> ", listed)));
        Assert.True(cycle is null, "the game's folders form a cycle: " + cycle);
    }
}
