using System.Text.Json;

namespace Prickle.App.Tests;

/// <summary>
/// The economy tour played by the host as a player would: two mornings' daily rewards with the
/// clock moved between them, a skin bought and worn into the meadow, and the gift the first
/// morning's notification brought; the next run finds the streak and the skin in the save.
/// </summary>
public sealed class EconomyTourTests : IDisposable
{
    private static readonly string Tour = Path.Combine(AppContext.BaseDirectory, "Scripts", "economy-tour.txt");

    private readonly string _directory = Directory.CreateTempSubdirectory("prickle-economy-").FullName;

    public void Dispose()
    {
        Directory.Delete(_directory, recursive: true);
    }

    [Fact]
    public void Two_mornings_rewards_buy_the_fast_skin_the_meadow_wears_it_the_gift_pays_once_and_the_next_run_keeps_it_all()
    {
        ScriptedRuns.WriteSave(_directory, 100, xp: 250);

        var played = Run(600, Tour);
        var streak = played.GetProperty("streak");
        Assert.Equal((2, false), (streak.GetProperty("day").GetInt32(), streak.GetProperty("canCollect").GetBoolean()));
        var skins = played.GetProperty("skins");
        Assert.Equal([0, 2], skins.GetProperty("owned").EnumerateArray().Select(e => e.GetInt32()));
        Assert.Equal(2, skins.GetProperty("selected").GetInt32());
        Assert.Equal(6.25, skins.GetProperty("playerSpeed").GetDouble(), 3);
        // 100 + 100 + 150 − 300 + the gift's 1000
        Assert.Equal(1050, played.GetProperty("coins").GetInt64());
        Assert.Equal(JsonValueKind.Null, played.GetProperty("modal").ValueKind);
        Assert.Equal(0, played.GetProperty("log").GetProperty("error").GetInt32());
        Assert.Equal(0, played.GetProperty("log").GetProperty("warning").GetInt32());

        var again = Run(40, null);
        Assert.Equal(2, again.GetProperty("streak").GetProperty("day").GetInt32());
        Assert.Equal(2, again.GetProperty("skins").GetProperty("selected").GetInt32());
        Assert.Equal(1050, again.GetProperty("coins").GetInt64());
    }

    private JsonElement Run(long frames, string? script) => ScriptedRuns.Tour(_directory, frames, script, startScene: null);
}
