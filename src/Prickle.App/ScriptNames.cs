using System.Reflection;
using Prickle.Content.Controls;
using Prickle.Content.Texts;
using Prickle.Game;

namespace Prickle.App;

/// <summary>
/// The virtual axes and buttons an input script may name (those of the game's control scheme and
/// the on-screen buttons of the HUD), and the texts a clicked button may show.
/// </summary>
internal sealed record ScriptNames(IReadOnlyCollection<string> Axes, IReadOnlyCollection<string> Buttons, IReadOnlySet<string> Texts)
{
    public static ScriptNames OfTheGame()
    {
        var bindings = ControlScheme.Create();
        // read from the constants themselves, so a button added there is known here at once
        var onScreen = typeof(InputNames.OnScreen)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!);
        return new ScriptNames(
            [.. bindings.Axes.Select(a => a.Name)],
            [.. bindings.Buttons.Select(b => b.Name).Concat(onScreen).Distinct(StringComparer.Ordinal)],
            GameTexts.All.Select(t => t.Key).ToHashSet(StringComparer.Ordinal));
    }
}
