using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Game.Menu;
using Prickle.Game.Missions;
using Prickle.Game.Saving;

namespace Prickle.Content.Menu;

/// <summary>
/// Fills the menu's journal whenever it opens: from the meadow's chain once the meadow has been
/// built (it stays built, hidden, while the menu shows), else from the chain's place in the save,
/// which tells how many missions are done.
/// </summary>
public sealed class MenuJournal : Behaviour, IEnabled
{
    public GameMenu? menu;
    public JournalList? list;

    public void OnEnabled()
    {
        if (list == null) return;
        if (menu?.levelRoot?.GetComponentInChildren<MissionManager>(includeInactive: true) is { } chain)
            list.Show(MissionJournal.Of(chain));
        else
            list.ShowSaved(MissionJournal.SavedIndex(SaveSystemManagerStatic.gameSave));
    }
}
