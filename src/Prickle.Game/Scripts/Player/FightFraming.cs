using System.Numerics;
using Prickle.Engine.Core;

namespace Prickle.Game.Player;

/// <summary>
/// Tells the camera what the hedgehog fights: the creature it bites, or the nearest enemy when it
/// is bitten. The camera frames the two until the foe dies, goes, walks off out of reach or no
/// bite has passed between them for a few seconds of game time.
/// </summary>
public sealed class FightFraming : Behaviour, IFirstFrame, IFrameUpdate, IDestroyed
{
    public CameraControll? cameraControll;
    public GameObject? player;
    public string enemyTag = "Enemy";
    public float reach = 2.5f;
    public float letGoSeconds = 3f;

    private readonly List<GameObject> enemies = [];
    private PlayerAttack? attack;
    private PlayerHealth? health;
    private GameObject? foe;
    private float lastBite;

    public void OnFirstFrame()
    {
        cameraControll ??= GetComponent<CameraControll>();
        player ??= Engine.FindWithTag("Player");
        attack = player?.GetComponent<PlayerAttack>();
        health = player?.GetComponent<PlayerHealth>();
        if (attack != null) attack.OnAttackedObject += OnBites;
        if (health != null) health.OnTakeDamage += OnBitten;
    }

    public void OnDestroyed()
    {
        if (attack != null) attack.OnAttackedObject -= OnBites;
        if (health != null) health.OnTakeDamage -= OnBitten;
    }

    public void OnFrame()
    {
        if (foe == null || player == null)
            return;
        var over = !foe.ActiveInHierarchy
            || foe.GetComponent<PlayerHealth>() is { health.isDead: true }
            || Vector3.Distance(foe.Transform.Position, player.Transform.Position) > reach
            || Time.GameTime > lastBite + letGoSeconds;
        if (over)
            Engage(null);
    }

    private void OnBites(GameObject target)
    {
        if (target.Tag == enemyTag) Engage(target);
    }

    // the bite does not say who bit: the nearest living enemy in reach did
    private void OnBitten()
    {
        if (player == null) return;
        Engine.FindAllWithTag(enemyTag, enemies);
        GameObject? nearest = null;
        var best = reach;
        foreach (var enemy in enemies)
        {
            if (enemy.GetComponent<PlayerHealth>() is { health.isDead: true }) continue;
            var d = Vector3.Distance(enemy.Transform.Position, player.Transform.Position);
            if (d > best) continue;
            best = d;
            nearest = enemy;
        }
        enemies.Clear();
        if (nearest != null) Engage(nearest);
    }

    private void Engage(GameObject? enemy)
    {
        foe = enemy;
        lastBite = Time.GameTime;
        cameraControll?.Frame(enemy);
    }
}
