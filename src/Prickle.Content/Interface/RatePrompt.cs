using Prickle.Engine.Core;
using Prickle.Game;

namespace Prickle.Content.Interface;

/// <summary>The level's request to rate the game, with its links and its smiling star; it waits for the mission chain to be given.</summary>
public static class RatePrompt
{
    public static RateUs Build(Scene scene, ModalWindow? dialog)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject("RateUs");
        obj.AddComponent<WebLinks>();
        return obj.AddComponent(new RateUs { modalWindow = dialog, imageRateUs = HudPictures.RateUs(160) });
    }
}
