/*
 * Builds the shared scene for the tests about the wife and offers short steps for reaching a state
 * in it. The constructor wires the player's components to each other first, adds the girl last and
 * runs one frame, so derived tests begin with everything started. Carry, Meet and Marry then call
 * the same entry points that contact with her would use, and Tap goes through the scripted input.
 * MakeGirl can also be called by a test that needs a second girl with other settings.
 */
using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Navigation;
using Prickle.Engine.Platform;
using Prickle.Engine.UI;
using Prickle.Game.NPC;
using Prickle.Game.Player;
using Prickle.Game.Saving;
using Prickle.Game.UI;

namespace Prickle.Game.Tests.Scripts.NPC;

/// <summary>
/// The cockroaches' floor with a hedgehog that has a bag of three slots, a wallet, a bite and the
/// wife buttons, the shared dialog, and the girl hedgehog standing 5 units in front of it.
/// </summary>
public abstract class WifeTest : CockroachTest
{
    protected static readonly Vector3 GirlHome = new(0, 0, 20);

    protected WifeTest()
    {
        Dialog = Create("dialog").AddComponent(new ModalWindow { textObj = Create("text").AddComponent(new Label()) });
        Wallet = Hedgehog.AddComponent(new PlayerCoins());
        Hedgehog.AddComponent(new PlayerLinks()).playerCoins = Wallet;
        Hub = Hedgehog.AddComponent(new InputManager());
        var slots = Create("bag", Hedgehog.Transform);
        // The bag's capacity is the number of child objects, so these three are its slots.
        for (var i = 0; i < 3; i++) Create("slot", slots.Transform);
        Bag = Hedgehog.AddComponent(new PlayerBag { bag = slots });
        Attack = Hedgehog.AddComponent(new PlayerAttack());
        Cross = Create("cross");
        Buttons = Create<WifeButtonController>("wife buttons", b => b.wifeFollowCross = Cross);
        Buttons.GameObject.AddComponent(new Animator());
        Hub.wifeButtonController = Buttons;
        Controls = Create("wife controls");
        Controller = Hedgehog.AddComponent(new PlayerWifeController { inputManager = Hub, wifeControls = Controls, playerCoins = Wallet });
        Girl = MakeGirl(GirlHome);
        // The girl's links to her health, follower and agent are read after this frame; the
        // properties below do not check them for null.
        Step();
    }

    protected ModalWindow Dialog { get; }

    protected PlayerCoins Wallet { get; }

    protected InputManager Hub { get; }

    protected PlayerBag Bag { get; }

    protected PlayerAttack Attack { get; }

    protected GameObject Cross { get; }

    protected WifeButtonController Buttons { get; }

    protected GameObject Controls { get; }

    protected PlayerWifeController Controller { get; }

    protected NpcGirl Girl { get; }

    protected SavebleDataNpcGirl Record => Girl.savebleDataNpcGirl;

    protected PlayerHealth GirlHealth => Girl.npcHealth!;

    protected NavMeshAgent GirlAgent => Girl.npcFollow!.navAgent!;

    protected string Text(string key) => Engine.GetSystem<Localization>().Get(key);

    /// <summary>
    /// No frame is run here, so a test that makes its own girl has to call Step before using her.
    /// </summary>
    protected NpcGirl MakeGirl(Vector3 at, Action<NpcGirl>? setup = null)
    {
        var obj = Create("girl");
        obj.Tag = NpcGirl.WifeTag;
        obj.Transform.Position = at;
        obj.AddComponent(new NavMeshAgent { Speed = 3f, AngularSpeed = 360f, Acceleration = 20f });
        obj.AddComponent(new PlayerHealth());
        obj.AddComponent(new OnTriggerAction { CompareTagNames = ["Player"] });
        obj.AddComponent(new NpcFollow());
        obj.AddComponent(new PlayerEmotions());
        obj.AddComponent(new Animator());
        var girl = new NpcGirl();
        // The caller's settings go in before the component is added, so they are already there
        // when she starts.
        setup?.Invoke(girl);
        return obj.AddComponent(girl);
    }

    /// <summary>A carried thing put straight into the bag.</summary>
    protected GameObject Carry(string tag)
    {
        var thing = Create(tag);
        thing.Tag = tag;
        // This skips picking the thing up in the world; the scene's bag has room for three.
        Bag.TakeObject(thing, false);
        return thing;
    }

    /// <summary>The hedgehog comes up to her: its wife sensor first, then her own.</summary>
    protected void Meet()
    {
        // The controller has to know she is near before the wedding, or the buttons would have no
        // wife to show for.
        Controller.OnEnterWife(Girl.GameObject);
        Girl.OnEnterPlayer(Hedgehog);
    }

    protected void Marry()
    {
        // The flower is used up by the wedding, so the bag ends as it began; one free slot is
        // needed.
        Carry(NpcGirl.FlowerTag);
        Meet();
    }

    /// <summary>A cockroach that stands still doing <paramref name="status"/>, so only the wife moves.</summary>
    protected AnotherCockroachNavigation StillCockroach(Vector3 at, EnemyStatus status, int health = 1000)
    {
        var roach = Cockroach(at);
        roach.GetComponent<PlayerHealth>()!.health = new Health(health, health);
        // Disabling it comes before setting the status, so its own update cannot replace the value
        // or move it.
        roach.Enabled = false;
        roach.status = status;
        return roach;
    }

    protected void Tap(string button)
    {
        Script.Tap(button);
        // The tap is only noticed in a frame, so one is run before the test looks at the result.
        Step();
    }
}
