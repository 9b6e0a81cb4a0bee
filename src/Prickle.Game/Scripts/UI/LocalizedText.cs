using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;

namespace Prickle.Game.UI;

/// <summary>A label that shows the text of its key in the current language, and again whenever the language changes.</summary>
public sealed class LocalizedText : Behaviour, ICreated, IEnabled, IDisabled
{
    public string key = "";
    public Label? label;

    private Localization? localization;

    public void OnCreated()
    {
        label ??= GetComponent<Label>();
        localization = Engine.GetSystem<Localization>();
    }

    public void OnEnabled()
    {
        localization!.LanguageChanged += Render;
        Render();
    }

    public void OnDisabled() => localization!.LanguageChanged -= Render;

    /// <summary>Shows another key's text from now on.</summary>
    public void SetKey(string newKey)
    {
        key = newKey;
        Render();
    }

    private void Render()
    {
        if (label != null && localization is not null) label.Text = localization.Get(key);
    }
}
