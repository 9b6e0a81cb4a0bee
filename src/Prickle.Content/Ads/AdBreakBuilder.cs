using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.Advertising;
using Prickle.Game.Menu;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Ads;

/// <summary>
/// Builds the break's layer above the shared dialog and gives the engine the desktop's
/// advertising that draws through it: a darkened screen, the card in the middle with its
/// picture, title and text, the advertisement's caption and countdown above it and the close
/// button at its corner. Rewarded breaks last 5 seconds, interstitial ones 3.
/// </summary>
public static class AdBreakBuilder
{
    /// <summary>Above the dialog (which opens at 99), below the focus ring.</summary>
    public const int SortingOrder = 500;

    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;

    private static readonly Vector2 CardSize = new(860, 420);

    public static readonly IReadOnlyDictionary<string, float> Placements = new Dictionary<string, float>
    {
        [AdConfig.androidPlacementIdRewarded] = RewardedSeconds,
        [AdConfig.iosPlacementIdRewarded] = RewardedSeconds,
        [AdConfig.androidPlacementIdInterstitial] = InterstitialSeconds,
        [AdConfig.iosPlacementIdInterstitial] = InterstitialSeconds,
    };

    /// <summary>Builds the layer in <paramref name="scene"/> and, unless the engine has advertising already (a test's), adds the breaks drawn on it.</summary>
    public static AdBreakView Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layer = scene.CreateObject("AdBreak");
        layer.Tag = GameMenu.MenuCanvasTag;
        layer.AddComponent<DontDestroy>();
        layer.AddComponent(new Canvas { SortingOrder = SortingOrder, MinimumRoom = CardSize + new Vector2(80, 200) });

        var root = UiKit.Element(layer, "Break", RectLayout.Stretch());
        UiKit.Picture(root, "Backdrop", RectLayout.Stretch(), null, Color.FromHex("#1b140e").WithAlpha(0.92f)).GameObject.AddComponent<ScreenDim>();
        UiKit.LocalizedText(root, "Caption", RectLayout.Anchored(new Vector2(0.5f, 0.5f), new Vector2(300, 40), new Vector2(-280, -CardSize.Y / 2 - 34)), TextKeys.AdTitle, 22, UiKit.Cream, TextAlignment.MiddleLeft);
        var countdown = UiKit.Text(root, "Countdown", RectLayout.Anchored(new Vector2(0.5f, 0.5f), new Vector2(300, 40), new Vector2(120, -CardSize.Y / 2 - 34)), "", 22, UiKit.Cream, TextAlignment.MiddleRight);

        var cardObject = UiKit.Element(root, "Card", RectLayout.Anchored(new Vector2(0.5f, 0.5f), CardSize));
        var face = cardObject.AddComponent(new Image { Sprite = UiKit.Panel(CardSize, 40, UiKit.Cream, UiKit.Bark, 4f) });
        var card = cardObject.AddComponent(new Button { TargetGraphic = face });
        var picture = UiKit.Picture(cardObject, "Picture", RectLayout.Anchored(new Vector2(0, 0.5f), new Vector2(300, 300), new Vector2(40, 0)), null, Color.White);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var title = UiKit.LocalizedText(cardObject, "Title", RectLayout.Anchored(new Vector2(1, 0.5f), new Vector2(460, 90), new Vector2(-40, -90)), "", 34, UiKit.Ink, TextAlignment.MiddleLeft);
        var text = UiKit.LocalizedText(cardObject, "Text", RectLayout.Anchored(new Vector2(1, 0.5f), new Vector2(460, 180), new Vector2(-40, 40)), "", 24, UiKit.Ink, TextAlignment.MiddleLeft);
        title.RaycastTarget = false;
        text.RaycastTarget = false;

        var close = UiKit.LocalizedButton(root, "ButtonClose", RectLayout.Anchored(new Vector2(0.5f, 0.5f), new Vector2(180, 60), new Vector2(CardSize.X / 2 - 90, CardSize.Y / 2 + 50)), TextKeys.AdClose, UiKit.Berry, Color.White, 26);
        root.SetActive(false);
        layer.AddComponent(new DialogButtons()).Bind(InputNames.Dialog.AdClose, close);

        var view = layer.AddComponent(new AdBreakView
        {
            Root = root,
            Card = card,
            CloseButton = close,
            Picture = picture,
            Title = title.GetComponent<LocalizedText>(),
            Text = text.GetComponent<LocalizedText>(),
            Countdown = countdown,
            Cards = AdCards.All(),
        });
        var engine = scene.Engine;
        if (engine.FindSystem<IAdvertising>() is null)
            engine.AddSystem(new AdBreaks(engine.Time, engine.FindSystem<ServiceFaults>() ?? new ServiceFaults(), view, Placements));
        return view;
    }
}
