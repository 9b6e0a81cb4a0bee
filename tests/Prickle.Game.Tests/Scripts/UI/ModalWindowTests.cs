/*
 * Drives the shared dialog window through its three views: a message with two buttons, an ads view
 * and a pin lock. The constructor wires the window, its views, the lock with its pad and an audio
 * manager by hand, then runs one frame. Tests open the window with a Show call, press buttons or
 * type digits, and read the outcome from the animator, the canvas order, the labels and the last
 * clip. The window holds callbacks and the lock holds typed digits between calls, so the order of
 * calls is what many of the tests are about.
 */
using System.Reflection;
using Prickle.Engine.Animation;
using Prickle.Engine.Audio;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Audio;
using Prickle.Game.UI;
using Prickle.Testing;

namespace Prickle.Game.Tests.Scripts.UI;

public class ModalWindowTests : SceneTest
{
    private readonly ModalWindow _window;
    private readonly Canvas _canvas;
    private readonly Animator _animator;
    private readonly LockUI _lock;
    private readonly PinPad _pad;
    private readonly AudioManager _audio;

    public ModalWindowTests()
    {
        var audio = Create("audio");
        audio.Tag = "AudioManager";
        _audio = audio.AddComponent(new AudioManager { efxSecondAudioSource = audio.AddComponent(new AudioSource()) });

        var root = Create("modal");
        root.AddComponent(new PlayOneShotEfx());
        // An order other than the 99 of an open window, so a test can see it raised and then put
        // back.
        _canvas = root.AddComponent(new Canvas { SortingOrder = 5 });
        _animator = root.AddComponent(new Animator());
        var defaultView = Create("default", root.Transform);
        var adsView = Create("ads", root.Transform);
        var lockView = Create("lock", root.Transform);
        _pad = Create("pad", lockView.Transform).AddComponent(new PinPad());
        _lock = lockView.AddComponent(new LockUI
        {
            pinPad = _pad,
            description = Create("description", lockView.Transform).AddComponent(new Label()),
            displayPin = Create("display", lockView.Transform).AddComponent(new Label()),
            onClickSound = new AudioClip("click", new float[10], 100),
            correctPin = new AudioClip("correct", new float[10], 100),
            wrongPin = new AudioClip("wrong", new float[10], 100),
        });
        _window = root.AddComponent(new ModalWindow
        {
            textObj = Create("text", defaultView.Transform).AddComponent(new Label()),
            image = Create("image", defaultView.Transform).AddComponent(new Image()),
            canvas = _canvas,
            DefaultView = defaultView,
            AdsView = adsView,
            LockView = lockView,
        });
        // The ads and lock views are hidden only once everything is wired, so their components
        // were added on active objects. The default view stays on.
        adsView.SetActive(false);
        lockView.SetActive(false);
        Step();
    }

    /// <summary>
    /// Reads the parameter that drives the animation and not the window's own state, so it shows
    /// what the window has told its animator.
    /// </summary>
    private bool IsOpen => _animator.GetBool("isOpen");

    private void Type(string digits)
    {
        foreach (var d in digits)
            _pad.OnClick(d - '0');
    }

    [Fact]
    public void Show_raises_the_window_with_its_text_and_a_button_runs_its_callback_then_closes()
    {
        // Each callback appends its own word, so the string shows which ones ran, how often and in
        // what order.
        var log = "";
        _window.Show("Want a gift?", null, () => log += "ok ", () => log += "cancel ");

        Assert.True(IsOpen);
        Assert.Equal(99, _canvas.SortingOrder);
        Assert.True(_window.DefaultView!.ActiveSelf);
        Assert.False(_window.LockView!.ActiveSelf);
        Assert.Equal("Want a gift?", _window.textObj!.Text);

        _window.ClickOk();
        Assert.Equal("ok ", log);
        Assert.False(IsOpen);
        Assert.Equal(5, _canvas.SortingOrder);
        Assert.True(_window.DefaultView.ActiveSelf);

        // the closing view may still be on screen: its buttons now do nothing
        _window.ClickOk();
        _window.ClickCancel();
        Assert.Equal("ok ", log);
    }

    [Fact]
    public void A_message_without_a_picture_hides_the_picture_instead_of_drawing_a_blank_square()
    {
        _window.Show("no picture", null, null, null);
        Assert.False(_window.image!.Enabled);
        var sprite = new Texture2D("picture", 1, 1, [default]);
        // Shown without a hide in between, so this also proves that the picture switched off by
        // the first message comes back.
        _window.Show("a picture", sprite, null, null);
        Assert.True(_window.image.Enabled);
        Assert.Same(sprite, _window.image.Sprite);
    }

    [Fact]
    public void A_callback_that_reopens_the_window_is_closed_by_the_hide_that_follows_and_its_callbacks_are_forgotten()
    {
        var second = 0;
        // The click runs this callback first and hides the window afterwards. The inner call
        // therefore leaves its text behind, but the window ends up closed and the second callback
        // is dropped before it can run.
        _window.Show("first", null, () => _window.Show("second", null, () => second++, null), null);

        _window.ClickOk();

        Assert.False(IsOpen);
        Assert.Equal("second", _window.textObj!.Text);
        _window.ClickOk();
        Assert.Equal(0, second);
    }

    [Fact]
    public void Without_a_cancel_callback_the_close_button_just_closes()
    {
        _window.Show("text", null, null, null);
        _window.ClickCancel();
        Assert.False(IsOpen);
    }

    [Fact]
    public void The_ads_view_keeps_the_stored_callbacks()
    {
        var ok = 0;
        _window.Show("text", null, () => ok++, null);
        // Swaps the view without taking callbacks of its own, so the button still answers for the
        // earlier Show call. That is why Show has to come first.
        _window.ShowAds();

        Assert.True(_window.AdsView!.ActiveSelf);
        Assert.False(_window.DefaultView!.ActiveSelf);
        _window.ClickOk();
        Assert.Equal(1, ok);
    }

    [Fact]
    public void Opening_the_lock_twice_subscribes_the_hide_once_and_the_right_pin_unlocks_on_the_fourth_digit()
    {
        _window.ShowLock("1234", "The shed");
        var lockUI = _window.ShowLock("1234", "The shed");
        var unlocks = 0;
        lockUI!.OnUnlock += () => unlocks++;

        Assert.Same(_lock, lockUI);
        Assert.Equal("The shed", _lock.description!.Text);
        // Outside its class an event can only be subscribed to, so the handlers are read by
        // reflection from the private field that carries the event's name.
        var handlers = (Delegate?)typeof(LockUI).GetField(nameof(LockUI.OnUnlock), BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(_lock);
        // One handler is the window's hide and one is the counter added above. A second hide
        // subscribed by the second opening would make it 3.
        Assert.Equal(2, handlers!.GetInvocationList().Length);

        // Three digits are shown but not judged; the comparison waits for the fourth.
        Type("123");
        Assert.True(IsOpen);
        Assert.Equal("123", _lock.displayPin!.Text);
        Type("4");
        Assert.Equal(1, unlocks);
        Assert.False(IsOpen);
        Assert.Equal(_lock.correctPin, _audio.efxSecondAudioSource!.Clip);
        Assert.Equal("", _lock.displayPin.Text);

        // The pad is pressed directly, so the digit arrives although the window is closed. An
        // entry of just 5 shows that the unlock cleared the four digits before it.
        Type("5");
        Assert.Equal("5", _lock.currentPin);
    }

    [Fact]
    public void A_wrong_pin_plays_the_wrong_sound_clears_the_entry_and_keeps_the_screen_open()
    {
        var lockUI = _window.ShowLock("8062", "grave");
        var unlocks = 0;
        lockUI!.OnUnlock += () => unlocks++;

        // Differs from the right pin in its last digit only, so a match on the first three is not
        // enough.
        Type("8061");

        Assert.Equal(0, unlocks);
        Assert.True(IsOpen);
        Assert.Equal("", _lock.currentPin);
        Assert.Equal(_lock.wrongPin, _audio.efxSecondAudioSource!.Clip);
    }

    [Fact]
    public void A_partial_pin_is_kept_between_openings_even_for_another_lock()
    {
        _window.ShowLock("8062", "shed");
        Type("12");
        _window.Hide();

        var lockUI = _window.ShowLock("1299", "gate");
        var unlocks = 0;
        lockUI!.OnUnlock += () => unlocks++;
        // The two digits typed for the first lock survive both the hide and the new opening. With
        // 99 they make 1299, which opens the second lock after only two presses.
        Assert.Equal("12", _lock.currentPin);
        Type("99");

        Assert.Equal(1, unlocks);
    }
}
