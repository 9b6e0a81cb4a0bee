using Prickle.Engine.Core;
using Prickle.Engine.Platform;

namespace Prickle.Content.Menu;

/// <summary>A screen filled from the local profile: filled again each time it opens and when the language changes.</summary>
public abstract class ProfileView : Behaviour, ICreated, IEnabled, IDisabled
{
    protected LocalGameProfile? profile;
    protected Localization? localization;

    public void OnCreated()
    {
        profile = Engine.FindSystem<LocalGameProfile>();
        localization = Engine.GetSystem<Localization>();
    }

    public void OnEnabled()
    {
        localization!.LanguageChanged += Render;
        Render();
    }

    public void OnDisabled() => localization!.LanguageChanged -= Render;

    protected abstract void Render();
}
