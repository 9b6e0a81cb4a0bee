using Prickle.Engine.Core;
using Prickle.Game.NPC;
using Prickle.Game.Tools;

namespace Prickle.Game.Missions;

/// <summary>
/// A wave of cockroaches: three come, each death is a unit of progress, and the mission is over
/// when all are dead or <see cref="maxTimeOnMission"/> seconds have run out, which clears the rest.
/// </summary>
public sealed class MissionKillCockroach : Behaviour, ICreated, IEnabled, IDisabled
{
    private const int WaveSize = 3;

    public MissionComponent? missionComponent;
    public float maxTimeOnMission = 300f;
    public SpawnEnemy? spawnEnemy;
    public SimpleTimer? simpleTimer;
    public bool isStarted;

    public void OnCreated()
    {
        missionComponent = GetComponent<MissionComponent>();
        simpleTimer = GetComponent<SimpleTimer>();
    }

    public void OnEnabled()
    {
        if (isStarted || spawnEnemy == null) return;
        isStarted = true;
        spawnEnemy.StartSpawning(WaveSize);
        spawnEnemy.OnDeadOne += OnDeadOne;
        spawnEnemy.OnAllDead += OnEnd;
        simpleTimer?.StartTimer(OnEnd, maxTimeOnMission);
    }

    public void OnDisabled()
    {
        simpleTimer?.Reset();
        isStarted = false;
        if (spawnEnemy == null) return;
        spawnEnemy.OnAllDead -= OnEnd;
        spawnEnemy.OnDeadOne -= OnDeadOne;
    }

    private void OnDeadOne() => missionComponent?.AddProgress(1);

    private void OnEnd()
    {
        if (spawnEnemy != null)
        {
            spawnEnemy.ForceStop();
            spawnEnemy.Clear();
        }
        missionComponent?.ForceComplete();
    }
}
