using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Game.Tools;

namespace Prickle.Game.Missions;

/// <summary>
/// The child is born: a screen for three seconds, then the wife has the child, once in this
/// component's life; the hedgehog reaching this object's trigger volume completes it.
/// </summary>
public sealed class MissionChildMade : Behaviour, ICreated, IEnabled, IDisabled, ITriggerEnter
{
    private const float ScreenSeconds = 3f;

    public MissionComponent? missionComponent;
    public GameObject? missionScreen;
    public SimpleTimer? simpleTimer;
    public bool screenShowed;

    public void OnCreated()
    {
        missionComponent = GetComponent<MissionComponent>();
        simpleTimer = GetComponent<SimpleTimer>();
    }

    public void OnEnabled()
    {
        if (screenShowed) return;
        simpleTimer?.StartTimer(OnEndScreen, ScreenSeconds);
        missionScreen?.SetActive(true);
    }

    public void OnDisabled() => missionScreen?.SetActive(false);

    public void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag("Player")) missionComponent?.AddProgress(1);
    }

    private void OnEndScreen()
    {
        screenShowed = true;
        Engine.FindWithTag("Wife")?.GetComponent<NpcGirl>()?.MakeChild();
        missionScreen?.SetActive(false);
        GooglePlayServices.Try(services => services.UnlockAchievement(GPGSIds.achievement_the_birth_of_a_child));
    }
}
