using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Input;
using Prickle.Engine.Platform;
using Prickle.Game;
using Prickle.Game.Environment;
using Prickle.Game.Menu;
using Prickle.Game.Missions;
using Prickle.Game.Player;
using Prickle.Game.Saving;
using Prickle.Game.UI;

namespace Prickle.App.Bot;

/// <summary>
/// Decides, frame by frame, what a player would press: answers whatever dialog is open, plays the
/// menu (the daily reward, a skin it can afford, Play), keeps the hedgehog fed and healed, and
/// otherwise works at the current mission. It reads the game as a player reads the screen and the
/// meadow, and acts only through <see cref="BotHands"/>. One brain lives for a whole bot run, across
/// the restarts; each engine is handed to it when its session begins.
/// </summary>
internal sealed partial class BotBrain(BotReport report, EngineRandom random, double soakSeconds, TextWriter progress)
{
    private const int Hungry = 35;
    private const int Hurt = 35;
    private const double StuckSeconds = 60;

    // coins kept back when shopping for skins: the house's three stages cost 600 while it is unbuilt, and the doctor a few more
    private const ulong HouseReserve = 600;
    private const ulong DoctorReserve = 100;

    private GameEngine? _engine;
    private BotHands? _hands;
    private BotRoute? _route;
    private readonly List<(double At, Func<bool> Act)> _steps = [];
    private double _restartAt;
    private double _menuVisitAt;
    private bool _menuDone;
    private bool _shoppedAtEnd;
    private ulong _coinsBefore;
    private double _dialogSince = double.NaN;
    private string? _dialogView;
    private int _dialogActs;

    // progress, to tell a mission that does not move
    private int _missionIndex = -1;
    private int _missionProgress = -1;
    private double _progressAt;
    private double _missionStartedAt;
    private bool _stuckTold;

    /// <summary>Game seconds played over all sessions before this one.</summary>
    private double _playedBefore;

    /// <summary>Where a window's picture goes as each mission begins; null for none.</summary>
    public string? Screenshots { get; init; }

    /// <summary>True once the chain has reached its end and the soak (if any) has run its time.</summary>
    public bool Finished { get; private set; }

    /// <summary>Why the run failed, once it has; the session ends at once.</summary>
    public string? Failure { get; private set; }

    private GameEngine Engine => _engine!;

    private double Played => _playedBefore + Engine.Time.GameTimeAsDouble;

    /// <summary>A new engine on the same data folder: the bot starts in its menu, and restarts it again some minutes of play later.</summary>
    public void Begin(GameEngine engine)
    {
        _engine = engine;
        _hands = new BotHands(engine);
        _route = new BotRoute(engine);
        _steps.Clear();
        _menuDone = false;
        _dialogSince = double.NaN;
        _restartAt = random.Range(150f, 420f);
        _menuVisitAt = random.Range(60f, 200f);
        // the timers below count the session's own game time, which starts again at 0
        _actedAt = _threwAt = _backOffUntil = _wanderUntil = _movedAt = _confirmedAt = 0;
        _steering = false;
        _shedStep = 0;
        _stagesSeen = -1;
        _onMushroom = null;
        _passedOver.Clear();
    }

    /// <summary>The session is over (a restart, the end, a failure): its game time counts toward the total.</summary>
    public void End() => _playedBefore += Engine.Time.GameTimeAsDouble;

    /// <summary>What the report keeps of the session just ended: the money, the experience, the chain's place and what it pays.</summary>
    public void Tally()
    {
        report.GameSeconds = _playedBefore;
        foreach (var id in Engine.FindSystem<LocalGameProfile>()?.Unlocked ?? []) report.Achievements.Add(id);
        report.MissionIndex = _missionIndex;
        if (GameState.commonComponents?.playerData is { } data)
        {
            report.Coins = data.playerCoins?.coins.Count ?? 0;
            report.Experience = data.playerXP?.xp.Value ?? 0;
        }
        if (Find<MissionManager>()?.childrenIterator is { } chain)
        {
            long coins = 0, experience = 0;
            for (var i = 0; i < chain.Count; i++)
            {
                if (chain.GetChild(i).GetComponent<MissionComponent>() is not { } mission) continue;
                coins += mission.rewardCoins;
                experience += mission.rewardXP;
            }
            (report.ChainCoins, report.ChainExperience) = (coins, experience);
        }
    }

    public void Think(InputSystem input)
    {
        var hands = _hands!;
        hands.Begin(input);
        report.Frame(Engine.LastTimings.SimulationSeconds);
        report.MaybeTell(progress, _missionIndex, Played);
        if (Failure is not null || Finished || Engine.QuitRequested) return;
        if (RunSteps()) return;
        if (Dialog(hands)) return;
        if (Engine.FindSystem<AdBreaks>()?.Current is { } shown)
        {
            // a break runs its time; one that can be closed early is left to end, as most players wait
            if (shown.Ended) hands.Tap(InputNames.Dialog.AdClose);
            return;
        }
        var menu = Engine.FindWithTag(GameMenu.GameMenuTag)?.GetComponent<GameMenu>();
        if (menu is null) return;
        switch (menu.menuScreen)
        {
            case MenuScreen.loading:
                return;
            case MenuScreen.hide:
                Level(hands);
                return;
            default:
                Menu(hands, menu);
                return;
        }
    }

    private bool RunSteps()
    {
        if (_steps.Count == 0) return false;
        if (Engine.Time.UnscaledTimeAsDouble < _steps[0].At) return true;
        var (_, act) = _steps[0];
        _steps.RemoveAt(0);
        act();
        return true;
    }

    /// <summary>Queues clicks half a second apart, as a player's hand moves from button to button.</summary>
    private void Then(params Func<bool>[] acts)
    {
        var at = Engine.Time.UnscaledTimeAsDouble;
        foreach (var act in acts)
        {
            at += 0.5;
            _steps.Add((at, act));
        }
    }

    private void Menu(BotHands hands, GameMenu menu)
    {
        _hands!.Halt();
        if (menu.menuScreen != MenuScreen.main)
        {
            hands.Click(TextKeys.MenuBack);
            return;
        }
        // what the menu offers depends on the save, which a player's first look waits for
        if (!SaveSystemManagerStatic.loadingFinished) return;
        if (!_menuDone)
        {
            _menuDone = true;
            // counted by what the game paid and sold, not by the clicks
            if (Find<DailyStreak>() is { CanGetMoney: true })
            {
                Then(() => hands.Click(TextKeys.MenuDailyReward),
                    () => { _coinsBefore = Coins; return hands.Press("ButtonCollect"); },
                    () => { if (Coins > _coinsBefore) report.DailyRewards++; return hands.Click(TextKeys.MenuBack); });
            }
            if (AffordableSkin() is { } skin)
            {
                var changer = Find<SkinChanger>()!;
                var wanted = changer.skins[(changer.currentSkinId + skin) % changer.countSkins];
                var pages = new List<Func<bool>> { () => hands.Click(TextKeys.MenuSkins) };
                for (var i = 0; i < skin; i++) pages.Add(() => hands.Press("ButtonNext"));
                pages.Add(() => hands.Click(TextKeys.MenuSkinBuy));
                pages.Add(() => { if (wanted.isOwn) report.SkinsBought++; return hands.Click(TextKeys.MenuBack); });
                Then([.. pages]);
            }
            return;
        }
        hands.Click(TextKeys.MenuPlay);
    }

    private ulong Coins => GameState.commonComponents?.playerData?.playerCoins?.coins.Count ?? 0;

    /// <summary>How many pages on from the worn skin lies one the bot can buy and still pay for the house and the doctor, or null.</summary>
    private int? AffordableSkin()
    {
        var changer = Find<SkinChanger>();
        var data = GameState.commonComponents?.playerData;
        if (changer is null || data?.playerCoins is null || data.playerXP is null) return null;
        var reserve = DoctorReserve + (Find<HouseStepBuild>() is { IsCompleted: true } ? 0 : HouseReserve);
        for (var step = 1; step < changer.countSkins; step++)
        {
            var skin = changer.skins[(changer.currentSkinId + step) % changer.countSkins];
            if (!skin.isOwn && skin.level >= 0 && data.playerCoins.coins.Count >= (ulong)skin.price + reserve && data.playerXP.xp.Level >= (ulong)skin.level)
                return step;
        }
        return null;
    }

    private bool Dialog(BotHands hands)
    {
        var dialog = Engine.FindFirst<ModalWindow>();
        var view = dialog is { IsOpen: true }
            ? dialog.LockView is { ActiveSelf: true } ? "lock" : dialog.AdsView is { ActiveSelf: true } ? "ads" : "default"
            : null;
        if (view != _dialogView)
        {
            _dialogView = view;
            _dialogSince = Engine.Time.UnscaledTimeAsDouble;
            _dialogActs = 0;
            // every other death is answered by watching the break, the others by starting again
            if (view == "ads") report.Died(Played, _missionIndex, report.Deaths.Count % 2 == 0 ? "watch" : "start again");
        }
        if (view is null) return false;
        hands.Halt();
        var open = Engine.Time.UnscaledTimeAsDouble - _dialogSince;
        switch (view)
        {
            case "lock":
                // the pin is written on the grave beside the shed; a player reads it there
                if (NearestLock()?.pin is { Length: > 0 } pin && _dialogActs < pin.Length && open > 0.5 + _dialogActs * 0.25)
                    hands.Tap(Pins[pin[_dialogActs++] - '0']);
                else if (open > 6) hands.Tap(InputNames.Dialog.ModalCancel);
                break;
            case "ads":
                var watch = report.Deaths[^1].Answer == "watch";
                if (_dialogActs == 0 && open > 1)
                {
                    _dialogActs++;
                    hands.Tap(watch ? InputNames.Dialog.AdWatch : InputNames.Dialog.AdDie);
                }
                else if (_dialogActs == 1 && open > 5)
                {
                    // the break could not be shown: start again
                    _dialogActs++;
                    report.Deaths[^1] = report.Deaths[^1] with { Answer = "watch failed, start again" };
                    hands.Tap(InputNames.Dialog.AdDie);
                }
                break;
            default:
                if (_dialogActs == 0 && open > 0.8) { _dialogActs++; hands.Tap(InputNames.Dialog.ModalOk); }
                else if (_dialogActs == 1 && open > 3) { _dialogActs++; hands.Tap(InputNames.Dialog.ModalCancel); }
                break;
        }
        return true;
    }

    private UnlockWithPinpad? NearestLock()
    {
        var player = Player;
        UnlockWithPinpad? best = null;
        var distance = float.MaxValue;
        foreach (var lockOf in All<UnlockWithPinpad>())
        {
            var d = player is null ? 0 : Vector3.Distance(lockOf.Transform.Position, player.Transform.Position);
            if (d < distance) (best, distance) = (lockOf, d);
        }
        return best;
    }

    private static readonly string[] Pins =
    [
        InputNames.Dialog.Pin0, InputNames.Dialog.Pin1, InputNames.Dialog.Pin2, InputNames.Dialog.Pin3, InputNames.Dialog.Pin4,
        InputNames.Dialog.Pin5, InputNames.Dialog.Pin6, InputNames.Dialog.Pin7, InputNames.Dialog.Pin8, InputNames.Dialog.Pin9,
    ];

    private GameObject? Player => Engine.FindWithTag("Player");

    private IEnumerable<GameObject> Roots()
    {
        for (var s = 0; s < Engine.Scenes.LoadedCount; s++)
        {
            var scene = Engine.Scenes.GetLoaded(s);
            for (var r = 0; r < scene.RootCount; r++) yield return scene.GetRoot(r);
        }
    }

    /// <summary>Every active component of the type, in every loaded scene.</summary>
    private List<T> All<T>() where T : class
    {
        var all = new List<T>();
        var some = new List<T>();
        foreach (var root in Roots())
        {
            root.GetComponentsInChildren(some);
            all.AddRange(some);
        }
        return all;
    }

    // the menu's objects sleep while the meadow shows, and the bot reads them all the same
    private T? Find<T>() where T : class
    {
        foreach (var root in Roots())
        {
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        }
        return null;
    }

    private void Fail(string why)
    {
        Failure ??= why;
        Engine.RequestQuit();
    }
}
