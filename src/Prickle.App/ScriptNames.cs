using System.Reflection;
using Prickle.Content.Controls;
using Prickle.Content.Texts;
using Prickle.Game.Player;

namespace Prickle.App;

/// <summary>
/// The virtual axes and buttons an input script may name (those of the game's control scheme, the
/// on-screen buttons of the HUD and the dialog's buttons), and the texts a clicked button may show.
/// </summary>
internal sealed record ScriptNames(IReadOnlyCollection<string> Axes, IReadOnlyCollection<string> Buttons, IReadOnlySet<string> Texts)
{
    public static ScriptNames OfTheGame()
    {
        var bindings = ControlScheme.Create();
        // read from the constants themselves, so a button added there is known here at once
        var named = Constants(typeof(InputNames.OnScreen)).Concat(Constants(typeof(InputNames.Dialog)));
        return new ScriptNames(
            [.. bindings.Axes.Select(a => a.Name)],
            [.. bindings.Buttons.Select(b => b.Name).Concat(named).Distinct(StringComparer.Ordinal)],
            GameTexts.All.Select(t => t.Key).ToHashSet(StringComparer.Ordinal));
    }

    private static IEnumerable<string> Constants(Type holder) =>
        holder.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => (string)f.GetRawConstantValue()!);
}
