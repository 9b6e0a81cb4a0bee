using Prickle.Engine.Core;
using Prickle.Game;
using Prickle.Game.UI;

namespace Prickle.Content.Interface;

/// <summary>The level's request to rate the game, with its links and its smiling star, watching the story's mission chain.</summary>
public static class RatePrompt
{
    public static RateUs Build(Scene scene, ModalWindow? dialog, IMissionChain? missions)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var obj = scene.CreateObject("RateUs");
        obj.AddComponent<WebLinks>();
        return obj.AddComponent(new RateUs { modalWindow = dialog, missionManager = missions, imageRateUs = HudPictures.RateUs(160) });
    }
}
