using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Rendering;
using Prickle.Game.Missions;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.App.Bot;

/// <summary>The bot in the meadow: the screens it confirms, the breaks it takes (the menu, a restart), survival, progress and the soak after the end.</summary>
internal sealed partial class BotBrain
{
    private const int MaxRestarts = 6;
    private const float WorldReach = 150f;
    private const double GiveUpSeconds = 600;

    private double _confirmedAt;
    private double _wanderUntil;
    private Vector3 _wanderTo;
    private Vector3 _lastAt;
    private double _movedAt;
    private bool _steering;
    private GameObject? _onMushroom;
    private double _threwAt;
    private double _onMushroomSince;
    private readonly Dictionary<GameObject, double> _passedOver = [];

    private void Level(BotHands hands)
    {
        if (Player is not { } player) return;
        var at = player.Transform.Position;
        if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || !float.IsFinite(at.Z))
        {
            Fail($"the hedgehog's position is not a number in mission {_missionIndex}");
            return;
        }
        if (MathF.Abs(at.X) > WorldReach || MathF.Abs(at.Z) > WorldReach || at.Y < -30f)
        {
            Fail($"the hedgehog left the world at ({at.X:F1}, {at.Y:F1}, {at.Z:F1}) in mission {_missionIndex}");
            return;
        }
        var chain = Engine.FindWithTag(MissionManager.MissionsManagerTag)?.GetComponent<MissionManager>();
        Progress(chain, at);
        if (Failure is not null) return;
        if (Confirm(hands)) return;

        var now = Engine.Time.GameTimeAsDouble;
        if (now > _restartAt && report.Restarts < MaxRestarts)
        {
            report.Restarts++;
            Engine.RequestQuit();
            return;
        }
        if (now > _menuVisitAt)
        {
            _menuVisitAt = now + random.Range(120f, 300f);
            _menuDone = false;
            report.MenuVisits++;
            hands.Halt();
            hands.Key(Key.Escape);
            return;
        }

        var atEnd = chain?.CurrentMission?.GetComponent<MissionEndOfGame>() is not null;
        report.ChainEnded |= atEnd;
        // the story's coins buy a skin at its end, so a whole run also goes through the shop
        if (atEnd && !_shoppedAtEnd && report.SkinsBought == 0 && AffordableSkin() is not null)
        {
            _shoppedAtEnd = true;
            _menuDone = false;
            report.MenuVisits++;
            hands.Halt();
            hands.Key(Key.Escape);
            return;
        }
        if (atEnd && soakSeconds <= 0)
        {
            Finished = true;
            Engine.RequestQuit();
            return;
        }
        if (soakSeconds > 0 && Played >= soakSeconds)
        {
            Finished = true;
            Engine.RequestQuit();
            return;
        }
        if (Survive(hands, player, chain)) return;
        if (now < _wanderUntil)
        {
            Go(hands, player, _wanderTo, 0.8f);
            return;
        }
        if (atEnd || chain?.CurrentMission is null)
        {
            Soak(hands, player);
            return;
        }
        Mission(hands, player, chain.CurrentMission);
    }

    /// <summary>Closes a story screen and confirms a mission's success panel, as a player presses Enter to go on.</summary>
    private bool Confirm(BotHands hands)
    {
        var story = All<PlotScreen>().Exists(screen => screen.IsShown);
        var success = Find<MissionPanelUI>()?.successAnimator is { } animator && animator.GetBool(MissionPanelUI.OpenParameter);
        if (!story && !success) return false;
        hands.Halt();
        var now = Engine.Time.UnscaledTimeAsDouble;
        if (now - _confirmedAt > 1.5)
        {
            _confirmedAt = now;
            hands.Tap(InputNames.Bound.Submit);
        }
        return true;
    }

    /// <summary>Food when hungry, the doctor when hurt and able to pay; true while it sees to that.</summary>
    private bool Survive(BotHands hands, GameObject player, MissionManager? chain)
    {
        var hunger = player.GetComponent<PlayerHungry>()?.hungry;
        var eating = chain?.CurrentMission?.GetComponent<MissionEat>() is not null;
        if (hunger is not null && hunger.Value < Hungry && !eating)
        {
            Eat(hands, player);
            return true;
        }
        var health = player.GetComponent<PlayerHealth>()?.health;
        var coins = GameState.commonComponents?.playerData?.playerCoins?.coins.Count ?? 0;
        if (health is not null && health.Value < Hurt && coins >= 40 && Find<NpcDoctor>() is { } doctor)
        {
            // he cures whoever stands before him, a point a coin
            Go(hands, player, doctor.Transform.Position + doctor.Transform.Forward * 0.8f, 0.4f);
            return true;
        }
        return false;
    }

    private void Eat(BotHands hands, GameObject player)
    {
        var at = player.Transform.Position;
        var hunger = player.GetComponent<PlayerHungry>()?.hungry;
        var bag = player.GetComponent<PlayerBag>();
        var now = Engine.Time.GameTimeAsDouble;
        // the mushrooms it carries are eaten by throwing one down and walking over it
        if (hunger is not null && hunger.Value + PlayerHungry.DefaultCalories <= hunger.MaxValue
            && bag?.units.Exists(u => u != null && u.CompareTag("Mushroom")) == true && now - _threwAt > 3)
        {
            _threwAt = now;
            hands.Halt();
            hands.Act(InputNames.OnScreen.Throw);
            return;
        }
        // not the ones riding in its own bag
        if (Nearest("Mushroom", at, m => !m.Transform.IsChildOf(player.Transform) && (!_passedOver.TryGetValue(m, out var until) || until < now)) is not { } mushroom)
        {
            Go(hands, player, new Vector3(MeadowFood.AppleTreeAt.X, 0, MeadowFood.AppleTreeAt.Y), 0.6f);
            return;
        }
        // a mushroom that would overfill the hedgehog goes into the bag instead: it walks about the grove until there is room
        var calories = mushroom.GetComponent<FoodObject>()?.calories ?? PlayerHungry.DefaultCalories;
        if (hunger is not null && hunger.Value + calories > hunger.MaxValue)
        {
            _wanderTo = mushroom.Transform.Position + new Vector3(random.Range(-5f, 5f), 0f, random.Range(-5f, 5f));
            _wanderUntil = Engine.Time.GameTimeAsDouble + 3;
            return;
        }
        if (!Go(hands, player, mushroom.Transform.Position, 0.1f)) return;
        // one it stands on and does not eat (lifted into a full bag, left on its back) is passed over for a while
        if (_onMushroom != mushroom) (_onMushroom, _onMushroomSince) = (mushroom, now);
        else if (now - _onMushroomSince > 1.5) _passedOver[mushroom] = now + 60;
    }

    /// <summary>After the end: the meadow's life for as long as the soak lasts: wandering, eating, a fight at the den now and then.</summary>
    private void Soak(BotHands hands, GameObject player)
    {
        var at = player.Transform.Position;
        if (Nearest("Enemy", at) is { } enemy && Vector3.Distance(enemy.Transform.Position, at) < 4f && Alive(enemy))
        {
            Fight(hands, player, enemy);
            return;
        }
        _wanderTo = new Vector3(random.Range(-45f, 45f), 0f, random.Range(-45f, 45f));
        _wanderUntil = Engine.Time.GameTimeAsDouble + random.Range(8f, 20f);
    }

    /// <summary>
    /// Walks toward <paramref name="goal"/> along the mesh (or <paramref name="straight"/> at it, through a
    /// doorway the mesh does not know); true once within <paramref name="arrive"/>. A hedgehog that does
    /// not move for a while while walking jumps.
    /// </summary>
    private bool Go(BotHands hands, GameObject player, Vector3 goal, float arrive, bool straight = false)
    {
        var at = player.Transform.Position;
        var flat = new Vector2(goal.X - at.X, goal.Z - at.Z).Length();
        if (flat < arrive)
        {
            if (at.Y - goal.Y > 0.6f)
            {
                // above it (on a roof, a rock): off the edge first, as a player steps down
                _wanderTo = at + new Vector3(random.Range(-4f, 4f), 0f, random.Range(-4f, 4f));
                _wanderUntil = Engine.Time.GameTimeAsDouble + 2;
                return false;
            }
            hands.Halt();
            _steering = false;
            return true;
        }
        var now = Engine.Time.GameTimeAsDouble;
        if (!_steering || Vector3.Distance(at, _lastAt) > 0.3f)
        {
            _lastAt = at;
            _movedAt = now;
        }
        _steering = true;
        // held up on the way: a jump over what is in the way, but not beside the goal, where it would land on the shed
        if (now - _movedAt > 1.5 && flat > 3f)
        {
            _movedAt = now;
            hands.Tap(InputNames.Bound.Jump);
        }
        hands.Steer(player.Transform, straight ? goal : _route!.Next(at, goal));
        return false;
    }

    /// <summary>Counts the chain's progress: a mission done, its time, and a mission that does not move.</summary>
    private void Progress(MissionManager? chain, Vector3 at)
    {
        if (chain?.CurrentMission is not { } mission) return;
        var index = chain.CurrentIndex;
        if (index != _missionIndex)
        {
            if (_missionIndex >= 0 && index == _missionIndex + 1) report.MissionDone(_missionIndex, Played - _missionStartedAt);
            _missionIndex = index;
            _missionProgress = mission.progress;
            if (Screenshots is { } shots)
                Engine.FindSystem<RenderSystem>()?.RequestScreenshot(Path.Combine(shots, $"mission-{index:00}-session-{report.Sessions + 1}.png"));
            _missionStartedAt = _progressAt = Played;
            _stuckTold = false;
            return;
        }
        if (mission.progress != _missionProgress)
        {
            _missionProgress = mission.progress;
            _progressAt = Played;
            _stuckTold = false;
            return;
        }
        if (mission.GetComponent<MissionEndOfGame>() is not null) return;
        var still = Played - _progressAt;
        if (still > StuckSeconds && !_stuckTold)
        {
            _stuckTold = true;
            report.Stuck(index, at, Played);
            // a few steps elsewhere, as a player who is lost looks about
            _wanderTo = at + new Vector3(random.Range(-6f, 6f), 0f, random.Range(-6f, 6f));
            _wanderUntil = Engine.Time.GameTimeAsDouble + 4;
        }
        if (still > GiveUpSeconds) Fail($"mission {index} made no progress for {GiveUpSeconds:F0} game seconds at ({at.X:F1}, {at.Z:F1})");
    }

    private GameObject? Nearest(string tag, Vector3 from, Func<GameObject, bool>? which = null)
    {
        var found = new List<GameObject>();
        Engine.FindAllWithTag(tag, found);
        GameObject? best = null;
        var distance = float.MaxValue;
        foreach (var obj in found)
        {
            if (which is not null && !which(obj)) continue;
            var d = Vector3.DistanceSquared(obj.Transform.Position, from);
            if (d < distance) (best, distance) = (obj, d);
        }
        return best;
    }

    private static bool Alive(GameObject enemy) =>
        enemy.GetComponent<AnotherCockroachNavigation>() is not { status: EnemyStatus.dead };
}
