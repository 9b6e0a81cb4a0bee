/*
 * Builds the scene that tests of places share: the texts, a modal window with a default and a lock
 * view, a wallet starting at zero coins, and a hedgehog parked out of reach. A derived test adds
 * its place with Place, sets the coins, moves the hedgehog with WalkTo and reads the result from
 * the dialog and the wallet. The objects are made in the constructor, so they exist before a
 * derived constructor's body runs.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Game.Tests.Scripts.Environment;

/// <summary>A scene with the shared dialog and its lock screen, and a hedgehog with a wallet that walks in and out of places.</summary>
public abstract class EnvironmentTest : GameSceneTest
{
    protected static readonly Vector3 Away = new(20, 0, 0);

    protected EnvironmentTest()
    {
        // The price goes between the first two texts. The first has no trailing space, yet the
        // dialog reads "Build for 200 coins?", so the code that joins them adds one.
        Engine.GetSystem<Localization>().Add(Localization.English,
        [
            KeyValuePair.Create(TextKeys.PayForBuild1, "Build for"),
            KeyValuePair.Create(TextKeys.PayForBuild2, " coins?"),
            KeyValuePair.Create(TextKeys.NotEnoughMoneyForBuild, "Too few coins."),
            KeyValuePair.Create("lock_a", "Lock A"),
            KeyValuePair.Create("lock_b", "Lock B"),
        ]);
        var root = Create("dialog");
        var defaultView = Create("default", root.Transform);
        var lockView = Create("lock", root.Transform);
        Pad = Create("pad", lockView.Transform).AddComponent(new PinPad());
        Lock = lockView.AddComponent(new LockUI
        {
            pinPad = Pad,
            description = Create("description", lockView.Transform).AddComponent(new Label()),
            displayPin = Create("display", lockView.Transform).AddComponent(new Label()),
        });
        Dialog = root.AddComponent(new ModalWindow
        {
            textObj = Create("text", defaultView.Transform).AddComponent(new Label()),
            image = Create("image", defaultView.Transform).AddComponent(new Image()),
            DefaultView = defaultView,
            LockView = lockView,
        });
        lockView.SetActive(false);

        Wallet = Create<PlayerCoins>("player data", w => w.coins = new Coins(0));
        Hedgehog = Create("hedgehog");
        Hedgehog.Tag = "Player";
        Hedgehog.Transform.Position = Away;
        Hedgehog.AddComponent(new Rigidbody { IsKinematic = true });
        Hedgehog.AddComponent(new SphereCollider { Radius = 0.2f });
        Hedgehog.AddComponent(new PlayerLinks()).playerCoins = Wallet;
    }

    protected ModalWindow Dialog { get; }

    protected LockUI Lock { get; }

    protected PinPad Pad { get; }

    protected PlayerCoins Wallet { get; }

    protected GameObject Hedgehog { get; }

    /// <summary>
    /// Sets the position without crossing the space between, then runs three frames so that the
    /// triggers entered or left are noticed.
    /// </summary>
    protected void WalkTo(Vector3 at)
    {
        Hedgehog.Transform.Position = at;
        Step(3);
    }

    /// <summary>
    /// Subtracting '0' turns a character into its number, '7' into 7, so the string must hold
    /// digits alone.
    /// </summary>
    protected void Type(string digits)
    {
        foreach (var d in digits)
            Pad.OnClick(d - '0');
    }

    /// <summary>A trigger box of one unit at <paramref name="at"/>.</summary>
    protected GameObject Place(string name, Vector3 at)
    {
        var place = Create(name);
        place.Transform.Position = at;
        place.AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        return place;
    }
}
