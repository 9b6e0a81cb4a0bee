namespace Prickle.Game.NPC;

/// <summary>What a cockroach is doing; the numbers are the ones the game has always used.</summary>
public enum EnemyStatus
{
    wander = 0,
    pursuit = 1,
    attack = 2,
    forceAttack = 3,
    dead = 4,
}
