using System.Text.Json;

namespace Prickle.App.Tests;

/// <summary>
/// The family tour played by the host as a player would, from a save holding 1000 coins: the
/// hedgehog eats on the way, marries the girl with a flower, fights a den cockroach that she
/// finishes, buys the house's three stages and opens the shed with the grave's pin; the next run
/// reads it all back from the save file.
/// </summary>
public sealed class FamilyTourTests : IDisposable
{
    private static readonly string Tour = Path.Combine(AppContext.BaseDirectory, "Scripts", "family-tour.txt");

    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-family-").FullName;

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void The_hedgehog_marries_fights_beside_her_builds_the_house_opens_the_shed_and_the_next_run_finds_it_all()
    {
        ScriptedRuns.WriteSave(_directory, 1000);

        var played = Run(2300, Tour);
        var wife = played.GetProperty("wife");
        Assert.Equal((true, false, true), (wife.GetProperty("married").GetBoolean(), wife.GetProperty("dead").GetBoolean(), wife.GetProperty("following").GetBoolean()));
        var house = played.GetProperty("house");
        Assert.Equal((3, true), (house.GetProperty("builtStages").GetInt32(), house.GetProperty("completed").GetBoolean()));
        // 600 for the house, a coin of the shed's and the first mission's reward for the three mushrooms
        Assert.Equal(500, played.GetProperty("coins").GetInt64());
        Assert.Equal(JsonValueKind.Null, played.GetProperty("modal").ValueKind);
        Assert.Equal(0, played.GetProperty("log").GetProperty("error").GetInt32());

        var again = Run(30, null);
        wife = again.GetProperty("wife");
        Assert.Equal((true, true), (wife.GetProperty("married").GetBoolean(), wife.GetProperty("following").GetBoolean()));
        Assert.Equal(3, again.GetProperty("house").GetProperty("builtStages").GetInt32());
        Assert.Equal(500, again.GetProperty("coins").GetInt64());
    }

    private JsonElement Run(long frames, string? script) => ScriptedRuns.Tour(_directory, frames, script);
}
