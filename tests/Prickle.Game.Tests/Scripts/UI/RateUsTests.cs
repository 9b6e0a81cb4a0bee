/*
 * Checks the prompt that asks for a rating some time after a certain mission is completed. Chain
 * plays the missions, Prompt builds the component on an inactive object and enables it once wired,
 * and a real dialog window shows the question. A test completes a mission, steps past the delay of
 * ten seconds and then reads or clicks the dialog. Store pages are not looked at in a browser but
 * in the list of started processes.
 */
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.UI;

namespace Prickle.Game.Tests.Scripts.UI;

public sealed class RateUsTests : GameSceneTest
{
    private readonly Chain _chain = new();
    private readonly ModalWindow _dialog;
    private readonly Texture2D _picture = new("rate us", 2, 2, new Color32[4]);

    public RateUsTests()
    {
        // The prompt's text comes from the localisation, so the entry is needed before a test can
        // recognise the question by its words.
        Engine.GetSystem<Localization>().Add(Localization.English, [KeyValuePair.Create(TextKeys.RateUsGooglePlay, "Rate us!")]);
        var window = Create("dialog");
        window.AddComponent(new Animator());
        var view = Create("default view", window.Transform);
        _dialog = window.AddComponent(new ModalWindow
        {
            textObj = Create("text", view.Transform).AddComponent(new Label()),
            image = Create("image", view.Transform).AddComponent(new Image()),
            canvas = window.AddComponent(new Canvas()),
            DefaultView = view,
        });
    }

    private RateUs Prompt(IMissionChain? chain, ModalWindow? dialog)
    {
        var obj = Create("rate us");
        // Kept inactive while the parts go on, so that the prompt is enabled with its chain,
        // dialog and picture already set.
        obj.SetActive(false);
        obj.AddComponent<WebLinks>();
        var prompt = obj.AddComponent(new RateUs { missionManager = chain, modalWindow = dialog, imageRateUs = _picture });
        obj.SetActive(true);
        return prompt;
    }

    [Fact]
    public void Completing_the_sixth_mission_asks_for_a_rating_ten_seconds_later_and_the_fifth_does_not()
    {
        Prompt(_chain, _dialog);
        Step();

        _chain.Complete(5);
        StepSeconds(12);
        Assert.False(_dialog.IsOpen);

        _chain.Complete(6);
        // Stops at 9.9 seconds and then at 10.1, one on each side of the delay.
        StepSeconds(9.9);
        Assert.False(_dialog.IsOpen);
        StepSeconds(0.2);

        Assert.True(_dialog.IsOpen);
        Assert.Equal("Rate us!", _dialog.textObj!.Text);
        Assert.Same(_picture, _dialog.image!.Sprite);
        // Both completions log their index, also the one that asks nothing. The 5 shows that the
        // index is read while that mission is still the current one.
        Assert.Equal(["5", "6"], Log.Lines(LogLevel.Info).Where(l => l is "5" or "6"));
    }

    [Fact]
    public void A_dialog_open_when_the_prompt_is_due_is_answered_first_and_keeps_its_answers()
    {
        Prompt(_chain, _dialog);
        Step();
        var paid = 0;
        // Both answers add to the same counter, so a final 1 means that exactly one of them ran,
        // and ran once.
        _dialog.Show("A gift: 1000 coins!", null, () => paid++, () => paid++);
        _chain.Complete(6);
        // The prompt has been due for a second by now, but showing it would replace the gift's
        // text and its callbacks.
        StepSeconds(11);
        Assert.Equal("A gift: 1000 coins!", _dialog.textObj!.Text);

        _dialog.ClickOk();
        // The waiting prompt takes over within two frames of the answer and does not start its ten
        // seconds again.
        Step(2);
        Assert.Equal((1, true, "Rate us!"), (paid, _dialog.IsOpen, _dialog.textObj.Text));
    }

    [Fact]
    public void Ok_opens_the_store_page_of_this_game_and_close_only_closes()
    {
        Prompt(_chain, _dialog);
        Step();
        _chain.Complete(6);
        StepSeconds(10.1);

        _dialog.ClickCancel();
        Assert.False(_dialog.IsOpen);
        Assert.Empty(Processes.Started);

        // Closing the dialog does not use the prompt up: completing the mission again brings it
        // back after the same delay.
        _chain.Complete(6);
        StepSeconds(10.1);
        _dialog.ClickOk();

        var (_, arguments) = Assert.Single(Processes.Started);
        Assert.Equal([UrlOpener.StoreWebPage + ProductConfig.PRODUCT_NAME], arguments);
        Assert.False(_dialog.IsOpen);
    }

    [Fact]
    public void A_prompt_with_no_dialog_of_its_own_uses_the_one_loaded()
    {
        // The dialog from the constructor is in the scene but is not passed in, so the prompt has
        // to find it by itself.
        Prompt(_chain, null);
        Step();
        _chain.Complete(6);
        StepSeconds(10.1);

        Assert.True(_dialog.IsOpen);
    }

    [Fact]
    public void Without_a_mission_chain_it_waits_quietly()
    {
        var prompt = Prompt(null, _dialog);
        StepSeconds(1);

        Assert.False(_dialog.IsOpen);
        // A missing chain must not raise an error either, and the component stays enabled.
        Assert.Empty(Errors);
        Assert.True(prompt.IsActiveAndEnabled);
    }

    /// <summary>A stand-in for the mission manager: completes the mission at an index while it is current.</summary>
    private sealed class Chain : IMissionChain
    {
        public event Notify? OnCompleteMission;

        public int CurrentIndex { get; private set; }

        public void Complete(int index)
        {
            // The index is set before the event and moved on after it, so a handler that reads it
            // during Complete(6) sees 6, and anyone reading it later sees 7.
            CurrentIndex = index;
            OnCompleteMission?.Invoke();
            CurrentIndex = index + 1;
        }
    }
}
