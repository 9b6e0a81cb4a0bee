using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Audio;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Game.Tests.Scripts.UI;

/// <summary>The menu's common object with the run's wallet, experience and audio manager, and counters that follow them.</summary>
public abstract class CounterFixture : GameSceneTest
{
    protected CounterFixture()
    {
        var common = Create("common");
        common.Tag = "AudioManager";
        Wallet = common.AddComponent<PlayerCoins>();
        Experience = common.AddComponent<PlayerXP>();
        Effects = common.AddComponent(new AudioSource());
        var audio = common.AddComponent(new AudioManager { efxSecondAudioSource = Effects });
        Common = common.AddComponent(new CommonComponents { playerData = common.AddComponent(new PlayerData { playerCoins = Wallet, playerXP = Experience }), audioManager = audio });
        Engine.GetSystem<Localization>().Add(Localization.English, [KeyValuePair.Create(TextKeys.HudLevel, "Level {0}"), KeyValuePair.Create(TextKeys.HudExperience, "{0} XP")]);
        Engine.GetSystem<Localization>().Add(Localization.Russian, [KeyValuePair.Create(TextKeys.HudLevel, "Уровень {0}"), KeyValuePair.Create(TextKeys.HudExperience, "Опыт: {0}")]);
    }

    protected PlayerCoins Wallet { get; }

    protected PlayerXP Experience { get; }

    protected AudioSource Effects { get; }

    protected CommonComponents Common { get; }

    protected AudioClip Cash { get; } = new("cash", new float[100], 100);

    /// <summary>
    /// An object with both counters and, after them, their waiter, made inactive and then shown: when the
    /// common components are already published, the counters' own refresh and the waiter's both run.
    /// </summary>
    protected (CoinsRenderer Coins, XpRenderer Xp) Counters()
    {
        var obj = Create("counters");
        obj.SetActive(false);
        obj.AddComponent<PlayOneShotEfx>();
        var coins = obj.AddComponent(new CoinsRenderer { coinsText = Label(obj, "coins", "-"), cashAudio = Cash, playCashSound = true });
        var xp = obj.AddComponent(new XpRenderer { XPText = Label(obj, "xp", "-"), LvlText = Label(obj, "level", "-"), LvlImageObj = Create("bar", obj.Transform).AddComponent(new Image { FillMethod = FillMethod.Horizontal }) });
        obj.AddComponent<GetCommonComponents>();
        obj.SetActive(true);
        return (coins, xp);
    }

    protected static int Handlers(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;

    private Label Label(GameObject parent, string name, string text) => Create(name, parent.Transform).AddComponent(new Label { Text = text });
}
