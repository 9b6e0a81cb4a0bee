using Prickle.Engine.Core;

namespace Prickle.Game.NPC;

/// <summary>
/// Fills its spawn points with cockroaches that come straight for the hedgehog, replaces each one
/// killed until <see cref="countSpawn"/> have died, and counts the kills for the kill mission.
/// One spawner serves one wave: its counters are never reset.
/// </summary>
public sealed class SpawnEnemy : Behaviour, IFirstFrame
{
    public GameObject? parentObject;
    public ObjectTemplate? enemyTemplate;
    public List<GameObject> spawnPoints = [];
    public int countSpawn = 3;
    public Notify? OnFinishSpawn;
    public Notify? OnAllDead;
    public Notify? OnDeadOne;
    public int countSpawned;
    public int maxSpawnCount;
    public int countDead;
    public bool forceStop;

    private bool slotsCounted;

    public void OnFirstFrame() => CountSlots();

    public void StartSpawning(int countToSpawn)
    {
        // a mission may start the wave before this spawner's first frame: its slots are counted then
        CountSlots();
        forceStop = false;
        countSpawn = countToSpawn;
        Spawning();
    }

    public void ForceStop() => forceStop = true;

    /// <summary>Removes every cockroach of the wave, living or dead.</summary>
    public void Clear()
    {
        if (parentObject == null) return;
        var parent = parentObject.Transform;
        var children = new List<Transform>();
        for (var i = 0; i < parent.ChildCount; i++) children.Add(parent.GetChild(i));
        foreach (var child in children)
        {
            Engine.Destroy(child.GameObject);
            child.SetParent(null);
        }
    }

    private void CountSlots()
    {
        if (slotsCounted) return;
        slotsCounted = true;
        maxSpawnCount = spawnPoints.Count;
    }

    // The count is tested once, before the loop: the first pass fills every free point, last
    // point first, even when there are more points than cockroaches to kill.
    private void Spawning()
    {
        if (forceStop) return;
        if (enemyTemplate == null)
        {
            Log.Error("SpawnEnemy has no cockroach template to spawn.");
            return;
        }
        if (countSpawned >= countSpawn)
        {
            OnFinishSpawn?.Invoke();
            return;
        }
        while (maxSpawnCount > 0)
        {
            Spawn(enemyTemplate, spawnPoints[maxSpawnCount - 1]);
            countSpawned++;
            maxSpawnCount--;
        }
    }

    private void Spawn(ObjectTemplate template, GameObject? point)
    {
        var at = point != null ? point.Transform : Transform;
        var enemy = Engine.Instantiate(template, at.Position, at.Rotation, parentObject?.Transform);
        var navigation = enemy.GetComponent<AnotherCockroachNavigation>();
        if (navigation == null) return;
        navigation.SwitchStatusTo(EnemyStatus.forceAttack);
        navigation.OnDead += () => OnDeadEnemy(navigation);
    }

    private void OnDeadEnemy(AnotherCockroachNavigation enemy)
    {
        enemy.OnDead = null;
        Log.Info($"{countDead} : {countSpawn}");
        countDead++;
        OnDeadOne?.Invoke();
        if (countDead < countSpawn)
        {
            maxSpawnCount++;
            Spawning();
        }
        else
        {
            OnAllDead?.Invoke();
        }
    }
}
