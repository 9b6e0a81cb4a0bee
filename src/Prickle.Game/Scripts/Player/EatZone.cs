using Prickle.Engine.Core;

namespace Prickle.Game.Player;

/// <summary>
/// A feeding area: the hedgehog that walks in takes a bite at once and then one every
/// <see cref="timeBetweenEat"/> seconds until it is full or walks out. One that stays inside
/// after being filled eats again only after leaving and coming back. Which bodies may eat is the
/// tag list of the trigger relay beside it.
/// </summary>
public sealed class EatZone : Behaviour, ICreated
{
    public float timeBetweenEat = 0.5f;
    public uint EatValue = 10;
    public PlayerHungry? playerHungry;

    private TimedTask? eating;

    public void OnCreated()
    {
        var relay = GetComponent<OnTriggerAction>();
        if (relay == null) return;
        relay.OnEnterWithParams += OnEnter;
        relay.OnExit += OnExit;
    }

    public void OnEnter(GameObject body)
    {
        Log.Info("OnEnter");
        playerHungry = body.GetComponent<PlayerHungry>();
        StopTask(eating);
        eating = playerHungry != null ? StartTask(Eating(playerHungry)) : null;
    }

    public void OnExit(GameObject body)
    {
        Log.Info("OnExit");
        if (playerHungry != null) playerHungry.isEating = false;
        StopTask(eating);
        eating = null;
    }

    private IEnumerator<Wait> Eating(PlayerHungry eater)
    {
        // starts past the interval, so the first bite is taken at once
        var timer = float.PositiveInfinity;
        while (true)
        {
            if (eater.hungry.Value == eater.hungry.MaxValue)
            {
                eater.isEating = false;
                yield break;
            }
            timer += Time.DeltaTime;
            if (timer >= timeBetweenEat)
            {
                timer = 0f;
                eater.Eat(EatValue);
            }
            yield return Wait.EndOfFrame;
        }
    }
}
