namespace Prickle.Engine.Input;

/// <summary>
/// A screen that waits for the next key or pad button (to bind it) says so here, so that the
/// interface and the game leave that press alone: the focus does not walk on an arrow, Escape does
/// not take the player back a screen.
/// </summary>
public sealed partial class InputSystem
{
    private long _listeningFrom = -1;
    private long _listeningUntil = -1;

    /// <summary>
    /// True from <see cref="Listen"/> until the end of the frame that called <see cref="StopListening"/>,
    /// so whatever reads the same press later in that frame still knows it was taken.
    /// </summary>
    public bool Listening => _listeningFrom >= 0 && (_listeningUntil < 0 || _frame <= _listeningUntil);

    /// <summary>The frame count at which listening began; a press in that frame began it and is not an answer.</summary>
    public long ListeningSince => _listeningFrom;

    /// <summary>The current frame's number, counted by <see cref="ReadInput"/>.</summary>
    public long Frame => _frame;

    public void Listen()
    {
        _listeningFrom = _frame;
        _listeningUntil = -1;
    }

    public void StopListening()
    {
        if (_listeningFrom >= 0 && _listeningUntil < 0)
            _listeningUntil = _frame;
    }
}
