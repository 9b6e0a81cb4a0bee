using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game;
using Prickle.Game.UI;

namespace Prickle.Content.Ads;

/// <summary>
/// Draws the desktop's advertisement break over everything: one of the game's cards in turn, the
/// seconds left and a close button. The card and the button answer the break; a keyboard or pad
/// player finds the focus on the close button.
/// </summary>
public sealed class AdBreakView : Behaviour, ICreated, IFrameUpdate, IAdBreakView
{
    public GameObject? Root { get; set; }

    public Button? Card { get; set; }

    public Button? CloseButton { get; set; }

    public Image? Picture { get; set; }

    public LocalizedText? Title { get; set; }

    public LocalizedText? Text { get; set; }

    public Label? Countdown { get; set; }

    public IReadOnlyList<AdCard> Cards { get; set; } = [];

    private Localization? localization;
    private UiSystem? ui;
    private InputSystem? input;
    private int shownCards;

    /// <summary>The break on the screen, or null.</summary>
    public AdBreak? Showing { get; private set; }

    /// <summary>The card on the screen (or shown last).</summary>
    public AdCard? CurrentCard { get; private set; }

    public void OnCreated()
    {
        localization = Engine.GetSystem<Localization>();
        ui = Engine.GetSystem<UiSystem>();
        input = Engine.GetSystem<InputSystem>();
        if (Card != null) Card.OnClick += () => Showing?.Click();
        if (CloseButton != null) CloseButton.OnClick += () => Showing?.Close();
    }

    public void Open(AdBreak adBreak)
    {
        ArgumentNullException.ThrowIfNull(adBreak);
        var steering = ScreenFocus.SteeringByKeys(ui!, input!);
        Showing = adBreak;
        if (Cards.Count > 0)
        {
            CurrentCard = Cards[shownCards++ % Cards.Count];
            Picture?.Sprite = CurrentCard.Picture;
            Title?.SetKey(CurrentCard.TitleKey);
            Text?.SetKey(CurrentCard.TextKey);
        }
        Root?.SetActive(true);
        ShowCountdown();
        if (steering) ui!.SetFocus(CloseButton);
    }

    public void Close()
    {
        Showing = null;
        Root?.SetActive(false);
        if (ui!.Focused is { } focused && Root != null && focused.Transform.IsChildOf(Root.Transform))
            ui.SetFocus(null);
    }

    public void OnFrame() => ShowCountdown();

    private void ShowCountdown()
    {
        if (Showing is { } running && Countdown != null)
            Countdown.Text = localization!.Format(TextKeys.AdEndsIn, (int)MathF.Ceiling(running.Remaining));
    }
}
