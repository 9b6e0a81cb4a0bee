using Prickle.Engine.Platform;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

/// <summary>A run with scripted game services behind the services component, published through the hub as the menu does.</summary>
public abstract class ServicesTest : GameSceneTest
{
    protected const string Meal = GPGSIds.achievement_the_first_meal;
    protected const string Grave = GPGSIds.achievement_you_found_the_grave;
    protected const string Board = GPGSIds.leaderboard_your_level_in_the_game;

    protected ServicesTest()
    {
        Client = Engine.AddSystem(new ScriptedGameServices());
        var common = Create("common");
        Services = common.AddComponent(new GooglePlayServices());
        Common = common.AddComponent(new CommonComponents { googlePlayServices = Services });
    }

    protected ScriptedGameServices Client { get; }

    protected GooglePlayServices Services { get; }

    protected CommonComponents Common { get; }

    protected static ServiceAchievement[] List(params (string Id, bool Done)[] records) =>
        [.. records.Select(r => new ServiceAchievement(r.Id, r.Done))];

    /// <summary>Log lines of the services, in order, as "level: text".</summary>
    protected List<string> Lines() => [.. Log.Entries.Select(e => $"{e.Level}: {e.Message}")];
}
