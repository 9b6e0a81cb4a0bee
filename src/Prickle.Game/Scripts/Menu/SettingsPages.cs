using Prickle.Engine.Core;

namespace Prickle.Game.Menu;

/// <summary>The settings screen opens on its main page, even when it was left with the key bindings or the accessibility panel open.</summary>
public sealed class SettingsPages : Behaviour, IEnabled
{
    public GameObject? page;
    public GameObject? bindings;
    public GameObject? accessibility;

    public void OnEnabled()
    {
        if (bindings != null) bindings.SetActive(false);
        if (accessibility != null) accessibility.SetActive(false);
        if (page != null) page.SetActive(true);
    }
}
