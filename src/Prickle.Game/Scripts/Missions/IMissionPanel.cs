namespace Prickle.Game.Missions;

/// <summary>The mission panel as a mission sees it: something to open when the hedgehog walks into the mission's place.</summary>
public interface IMissionPanel
{
    void ShowMissionPanel();
}
