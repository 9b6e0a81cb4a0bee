using System.Text.Json;

namespace Prickle.App.Tests;

public sealed class RuntimeSettingsTests
{
    // the game's runtime settings as the build writes them beside the executable (packaging/Runtime.props)
    private static JsonElement GameSettings()
    {
        using var file = File.OpenRead(Path.Combine(AppContext.BaseDirectory, "prickle.runtimeconfig.json"));
        using var document = JsonDocument.Parse(file);
        return document.RootElement.GetProperty("runtimeOptions").GetProperty("configProperties").Clone();
    }

    [Fact]
    public void The_game_runs_with_warm_code_and_a_collector_that_hands_back_what_loading_left()
    {
        var settings = GameSettings();

        Assert.Equal(0, settings.GetProperty("System.Runtime.TieredCompilation.CallCountingDelayMs").GetInt32());
        Assert.False(settings.GetProperty("System.Runtime.TieredPGO").GetBoolean());
        Assert.Equal(7, settings.GetProperty("System.GC.ConserveMemory").GetInt32());
        // one heap and no collector threads of its own for each of the machine's cores
        Assert.False(settings.TryGetProperty("System.GC.Server", out var server) && server.GetBoolean());
    }
}
