using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Advertising;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Ads;

/// <summary>
/// Places the advertising in the scenes: the ads manager with its two placements and the break's
/// layer among the menu's objects of the whole run, and the restore offer in the world, wired to
/// the shared dialog's advertisement buttons.
/// </summary>
public static class AdsObjects
{
    public const string ButtonWatch = "ButtonWatch";
    public const string ButtonNo = "ButtonNo";

    public static initAd Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        AdBreakBuilder.Build(scene);
        var obj = scene.CreateObject("initAd");
        obj.Tag = initAd.InitAdTag;
        obj.AddComponent<DontDestroy>();
        return obj.AddComponent(new initAd
        {
            rewardedAd = obj.AddComponent(new RewardedAd()),
            interstitialAd = obj.AddComponent(new InterstitialAd()),
        });
    }

    /// <summary>The restore offer; the dialog's buttons answer it, as the level is never unloaded.</summary>
    public static Game.Advertising.Ads BuildRestoreOffer(Scene scene, ModalWindow? dialog)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var offer = scene.CreateObject("Ads").AddComponent(new Game.Advertising.Ads { modalWindow = dialog, imageRestore = RestorePicture.Paint(128) });
        if (dialog?.AdsView is { } view)
        {
            var keys = dialog.GetComponent<DialogButtons>();
            if (AdsViewButton(view, ButtonWatch) is { } watch)
            {
                watch.OnClick += offer.ChooseWatchAd;
                keys?.Bind(InputNames.Dialog.AdWatch, watch);
            }
            if (AdsViewButton(view, ButtonNo) is { } no)
            {
                no.OnClick += offer.ChooseDie;
                keys?.Bind(InputNames.Dialog.AdDie, no);
            }
        }
        return offer;
    }

    private static Button? AdsViewButton(GameObject view, string name) => view.Transform.Find(name)?.GameObject.GetComponent<Button>();
}
