namespace Prickle.Engine.Platform;

/// <summary>What draws a break of <see cref="AdBreaks"/>: the game's own card over everything, its countdown and a close button.</summary>
public interface IAdBreakView
{
    /// <summary>Shows the break; the view reads its time left each frame and calls its <see cref="AdBreak.Click"/> and <see cref="AdBreak.Close"/>.</summary>
    void Open(AdBreak adBreak);

    void Close();
}
