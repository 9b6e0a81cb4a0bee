using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.Tools;

namespace Prickle.Game.Missions;

/// <summary>Make children: a screen says so for three seconds, and the hedgehog reaching this object's trigger volume (the bedroom) completes it.</summary>
public sealed class MissionMakeChildren : Behaviour, ICreated, IEnabled, IDisabled, ITriggerEnter
{
    private const float ScreenSeconds = 3f;

    public MissionComponent? missionComponent;
    public GameObject? missionScreen;
    public SimpleTimer? simpleTimer;

    public void OnCreated()
    {
        missionComponent = GetComponent<MissionComponent>();
        simpleTimer = GetComponent<SimpleTimer>();
    }

    public void OnEnabled()
    {
        missionScreen?.SetActive(true);
        simpleTimer?.StartTimer(HideScreen, ScreenSeconds);
    }

    public void OnDisabled() => HideScreen();

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) missionComponent?.AddProgress(1);
    }

    private void HideScreen() => missionScreen?.SetActive(false);
}
