/*
 * Assembles the dialog's object tree in code and returns the ModalWindow that drives it. Build
 * makes a root with the canvas and animator, then a backdrop and a panel whose three views share
 * the same area, and wires buttons and keys once the window exists. BuildLock fills the lock view;
 * Build then reads its pin pad back by child index, so the order in which the digit buttons are
 * made matters. The dialog starts closed, and PopupAnimation shows it when the root's Animator
 * says so.
 */
using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.UI;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Platform;
using Prickle.Game;
using Prickle.Game.Audio;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Content.Interface;

/// <summary>
/// Builds the shared dialog: a darkened backdrop and a panel holding the default view (picture,
/// text, confirm and close), the advertisement choice and the lock view with its ten-digit pad.
/// </summary>
public static class ModalWindowBuilder
{
    private static readonly Vector2 PanelSize = new(660, 470);

    /// <param name="sounds">Clicks and the right and wrong pin sounds, or null for silence.</param>
    public static ModalWindow Build(Scene scene, int sortingOrder, (Engine.Audio.AudioClip Click, Engine.Audio.AudioClip Correct, Engine.Audio.AudioClip Wrong)? sounds = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = scene.CreateObject("ModalWindow");
        // The canvas asks for 40 units more than the panel each way, 700 by 510, so a change of
        // PanelSize carries through.
        var canvas = root.AddComponent(new Canvas { SortingOrder = sortingOrder, MinimumRoom = PanelSize + new Vector2(40) });
        // PopupAnimation looks for the Animator on its own object, so both belong on the root;
        // without it the dialog would count as closed.
        root.AddComponent(new Animator());
        root.AddComponent(new PlayOneShotEfx());

        // Only the alpha is animated later, so the black set here is the colour that darkens the
        // scene.
        var backdrop = UiKit.Picture(root, "Backdrop", RectLayout.Stretch(), null, Color.Black.WithAlpha(0f));
        backdrop.GameObject.AddComponent<ScreenDim>();
        var panel = UiKit.Element(root, "Panel", new RectLayout { SizeDelta = PanelSize });
        panel.AddComponent(new Image { Sprite = UiKit.Panel(PanelSize, 40, UiKit.Cream, UiKit.Bark, 4f) });

        var defaultView = UiKit.Element(panel, "DefaultView", RectLayout.Stretch());
        var picture = UiKit.Picture(defaultView, "Picture", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(130, 130), new Vector2(0, 28)), null, Color.White);
        picture.PreserveAspect = true;
        // Stretched over the panel, the negative size takes a margin off: 660 - 80 by 470 - 260
        // leaves 580 by 210 for the text.
        var text = UiKit.Text(defaultView, "Text", new RectLayout { AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 1), SizeDelta = new Vector2(-80, -260), AnchoredPosition = new Vector2(0, 10) }, "", 30, UiKit.Ink);
        var ok = UiKit.LocalizedButton(defaultView, "ButtonOk", RectLayout.Anchored(new Vector2(0, 1), new Vector2(250, 76), new Vector2(50, -36)), TextKeys.DialogOk, UiKit.Leaf, Color.White);
        var close = UiKit.LocalizedButton(defaultView, "ButtonClose", RectLayout.Anchored(new Vector2(1, 1), new Vector2(250, 76), new Vector2(-50, -36)), TextKeys.DialogClose, UiKit.Berry, Color.White);

        var adsView = UiKit.Element(panel, "AdsView", RectLayout.Stretch());
        UiKit.LocalizedText(adsView, "Question", new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new Vector2(-80, -200), AnchoredPosition = new Vector2(0, -30) }, TextKeys.DialogAdsQuestion, 32, UiKit.Ink);
        UiKit.LocalizedButton(adsView, "ButtonWatch", RectLayout.Anchored(new Vector2(0, 1), new Vector2(250, 76), new Vector2(50, -36)), TextKeys.DialogWatchAd, UiKit.Leaf, Color.White);
        UiKit.LocalizedButton(adsView, "ButtonNo", RectLayout.Anchored(new Vector2(1, 1), new Vector2(250, 76), new Vector2(-50, -36)), TextKeys.DialogNoThanks, UiKit.Berry, Color.White);

        var lockView = UiKit.Element(panel, "LockView", RectLayout.Stretch());
        var lockUI = BuildLock(lockView, scene.Engine.GetSystem<Localization>(), sounds);

        var window = root.AddComponent(new ModalWindow
        {
            textObj = text,
            image = picture,
            buttonOk = ok,
            buttonClose = close,
            canvas = canvas,
            DefaultView = defaultView,
            AdsView = adsView,
            LockView = lockView,
        });
        ok.OnClick += window.ClickOk;
        close.OnClick += window.ClickCancel;
        var keys = root.AddComponent(new DialogButtons());
        keys.Bind(InputNames.Dialog.ModalOk, ok);
        keys.Bind(InputNames.Dialog.ModalCancel, close);
        // BuildLock adds the digit buttons from 0 to 9, so child 7 is digit 7; another child
        // placed before them would shift each key to the wrong digit.
        var pad = lockUI.pinPad!.Transform;
        for (var digit = 0; digit <= 9; digit++)
            keys.Bind(InputNames.Dialog.Pin(digit), pad.GetChild(digit).GameObject.GetComponent<Button>()!);
        var lockClose = UiKit.Button(lockView, "ButtonClose", RectLayout.Anchored(new Vector2(1, 0), new Vector2(64, 64), new Vector2(-18, 18)), "×", UiKit.Berry, Color.White, 40);
        lockClose.OnClick += window.Hide;

        // Animates the panel and backdrop but sits on the root, which stays active: on the panel,
        // it would stop running once it hid it.
        root.AddComponent(new PopupAnimation { Panel = panel.GetComponent<RectTransform>(), Backdrop = backdrop });
        defaultView.SetActive(false);
        adsView.SetActive(false);
        lockView.SetActive(false);
        return window;
    }

    private static LockUI BuildLock(GameObject lockView, Localization localization, (Engine.Audio.AudioClip Click, Engine.Audio.AudioClip Correct, Engine.Audio.AudioClip Wrong)? sounds)
    {
        // Measured down the 470-high panel, this line takes 22 to 66, the display 74 to 134 and
        // the pad 150 to 450, so a taller one needs the others moved.
        var description = UiKit.Text(lockView, "Description", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(520, 44), new Vector2(0, 22)), localization.Get(TextKeys.DialogEnterPin), 28, UiKit.Ink);
        var displayBack = UiKit.Picture(lockView, "DisplayBack", RectLayout.Anchored(new Vector2(0.5f, 0f), new Vector2(260, 60), new Vector2(0, 74)), UiKit.Panel(new Vector2(260, 60), 16, Color.FromHex("#3b2a1d"), UiKit.Bark, 2f), Color.White);
        var display = UiKit.Text(displayBack.GameObject, "Display", RectLayout.Stretch(), "", 40, Color.FromHex("#ffe7a8"));

        var padObject = UiKit.Element(lockView, "PinPad", RectLayout.Anchored(new Vector2(0.5f, 1f), new Vector2(330, 300), new Vector2(0, -20)));
        var pad = padObject.AddComponent(new PinPad());
        // a phone's layout: 1 to 9 in rows, 0 alone under them
        for (var digit = 0; digit <= 9; digit++)
        {
            // Digit 5 gives (4 % 3, 4 / 3), the middle column of the second row. Zero needs its
            // own case, as -1 % 3 is -1 and would put it left of the pad.
            var (column, row) = digit == 0 ? (1, 3) : ((digit - 1) % 3, (digit - 1) / 3);
            // Steps of 112 and 76 leave gaps of 12 and 10 between keys of 100 by 66; the last ones
            // end at 324 and 294, inside the pad's 330 by 300.
            var at = new Vector2(column * 112, row * 76);
            var key = UiKit.Button(padObject, $"Digit{digit}", RectLayout.Anchored(Vector2.Zero, new Vector2(100, 66), at), digit.ToString(), UiKit.Key, UiKit.Ink, 34);
            // The handler needs a copy for each pass: the loop variable is shared, so each key
            // would otherwise send 10.
            var d = digit;
            key.OnClick += () => pad.OnClick(d);
        }
        // With no sounds given, the three clips are null.
        return lockView.AddComponent(new LockUI
        {
            description = description,
            displayPin = display,
            pinPad = pad,
            onClickSound = sounds?.Click,
            correctPin = sounds?.Correct,
            wrongPin = sounds?.Wrong,
        });
    }
}
