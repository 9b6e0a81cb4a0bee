using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game.Settings;

namespace Prickle.Game.Menu;

/// <summary>A row of the settings screen that shows one setting: shown again whenever the settings or the language change while it is on screen, and when it comes back.</summary>
public abstract class SettingsRow : Behaviour, ICreated, IEnabled, IDisabled
{
    protected GameSettings? settings;
    protected Localization? localization;

    public virtual void OnCreated()
    {
        settings = Engine.GetSystem<GameSettings>();
        localization = Engine.GetSystem<Localization>();
    }

    public void OnEnabled()
    {
        settings!.Changed += Render;
        localization!.LanguageChanged += Render;
        Render();
    }

    public void OnDisabled()
    {
        settings!.Changed -= Render;
        localization!.LanguageChanged -= Render;
    }

    protected abstract void Render();
}
