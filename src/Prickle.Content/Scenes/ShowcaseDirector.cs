using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Game.Audio;
using Prickle.Game.UI;

namespace Prickle.Content.Scenes;

/// <summary>
/// Plays the showcase by frame count, so a screenshot of a given frame always shows the same
/// thing: the meadow alone at first, the message dialog from frame 60, the pin pad with two
/// digits typed from frame 150.
/// </summary>
public sealed class ShowcaseDirector : Behaviour, IFirstFrame, IFrameUpdate
{
    public const int DialogFrame = 60;

    public const int LockFrame = 150;

    private long _startFrame;

    public ModalWindow? Window { get; set; }

    public ParticleBurst? Hearts { get; set; }

    public AudioManager? Audio { get; set; }

    public Texture2D? Gift { get; set; }

    public void OnFirstFrame()
    {
        _startFrame = Time.FrameCount;
        Audio?.PlayMenuMusic();
        Hearts?.Play();
    }

    public void OnFrame()
    {
        var frame = Time.FrameCount - _startFrame;
        if (frame % 90 == 0)
            Hearts?.Play();
        if (frame == DialogFrame)
            Window?.Show("A gift is waiting for you at the old oak!\nТебя ждёт подарок у старого дуба!", Gift, null, null);
        if (frame == LockFrame && Window != null)
        {
            var lockUI = Window.ShowLock("8062", "The shed is locked. Код от сарая?");
            lockUI?.pinPad?.OnClick(8);
            lockUI?.pinPad?.OnClick(0);
        }
    }
}
