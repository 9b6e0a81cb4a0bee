/*
 * Listens to the game services' unlock event from creation to destruction and queues a toast for
 * each id found in the catalogue.
 */
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Game;
using Prickle.Game.UI;

namespace Prickle.Content.Interface;

/// <summary>Posts "Achievement unlocked: NAME", in the current language, when the game services record a new achievement.</summary>
public sealed class AchievementToasts : Behaviour, ICreated, IDestroyed
{
    private IGameServices? services;

    public void OnCreated()
    {
        // Stays null when no game services are registered; both handlers then skip the event.
        services = Engine.FindSystem<IGameServices>();
        if (services is not null) services.AchievementUnlocked += Post;
    }

    public void OnDestroyed()
    {
        if (services is not null) services.AchievementUnlocked -= Post;
    }

    private void Post(string id)
    {
        // An id missing from the catalogue has no name to show, so it is dropped silently.
        if (AchievementCatalog.Find(id) is not { } achievement) return;
        var texts = Engine.GetSystem<Localization>();
        Engine.GetSystem<ToastQueue>().Show(texts.Format(TextKeys.ProfileToastUnlocked, texts.Get(achievement.NameKey)));
    }
}
