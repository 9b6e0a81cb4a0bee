using Prickle.Engine.Animation;
using Prickle.Engine.Core;

namespace Prickle.Content.Meadow;

/// <summary>
/// The hedgehog's animation controller: a base layer for how it stands and goes (breathing at rest,
/// the walk and its backward steps, the patter of a turn in place, the tuck of a jump, the roll onto
/// its back in death) and an action layer over it for what it does now and then (the bite, the dig,
/// the flinch from a hit), all driven by the parameters the player's components write.
/// </summary>
public static class HedgehogAnimation
{
    public const string Model = "model";
    public const string Body = "body";

    /// <summary>The legs' parts, front left, front right, back left, back right, as <see cref="HedgehogModel.Legs"/> holds them.</summary>
    public static readonly string[] Legs = ["legFL", "legFR", "legBL", "legBR"];

    /// <summary>Below this forward speed (either way) the hedgehog counts as standing.</summary>
    public const float Standing = 0.1f;

    public static class States
    {
        public const string Idle = "Idle";
        public const string Walk = "Walk";
        public const string WalkBack = "WalkBack";
        public const string TurnLeft = "TurnLeft";
        public const string TurnRight = "TurnRight";
        public const string Jump = "Jump";
        public const string Dead = "Dead";
        public const string None = "None";
        public const string Bite = "Bite";
        public const string Dig = "Dig";
        public const string HurtLeft = "HurtLeft";
        public const string HurtRight = "HurtRight";
    }

    /// <summary>Gives <paramref name="owner"/>'s animator (added if it has none) the controller and the model's parts.</summary>
    public static Animator Attach(GameObject owner, HedgehogModel model, float fullTurn = 1f)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var animator = owner.GetComponent<Animator>() ?? owner.AddComponent(new Animator());
        animator.Controller = Controller(fullTurn);
        animator.Bind(Model, model.Root.Transform);
        animator.Bind(Body, model.Body);
        for (var i = 0; i < model.Legs.Length && i < Legs.Length; i++)
            animator.Bind(Legs[i], model.Legs[i]);
        return animator;
    }

    /// <param name="fullTurn">The "x" of the briskest turn: the stick's full deflection in the meadow, a fast spin's rate on the menu's stump.</param>
    public static AnimatorController Controller(float fullTurn = 1f)
    {
        if (!(fullTurn > 0f) || !float.IsFinite(fullTurn)) throw new ArgumentOutOfRangeException(nameof(fullTurn), fullTurn, "A full turn is a positive number.");
        var controller = new AnimatorController();
        BaseLayer(controller.AddLayer("Base"), fullTurn);
        ActionLayer(controller.AddLayer("Action"));
        return controller;
    }

    private static void BaseLayer(AnimatorLayer layer, float fullTurn)
    {
        var idle = layer.AddState(States.Idle, HedgehogGaits.Idle());
        var walk = layer.AddState(States.Walk, HedgehogGaits.Walk(fullTurn, backward: false));
        walk.SpeedParameter = "y";
        walk.Speed = HedgehogGaits.StridesPerUnit;
        var back = layer.AddState(States.WalkBack, HedgehogGaits.Walk(fullTurn, backward: true));
        back.SpeedParameter = "y";
        back.Speed = -HedgehogGaits.StridesPerUnit;
        // "x" says how briskly it turns, either way; each side's state plays forward at that pace
        var left = layer.AddState(States.TurnLeft, HedgehogGaits.Turn(fullTurn));
        left.SpeedParameter = "x";
        left.Speed = -HedgehogGaits.PatterAtFullTurn / fullTurn;
        var right = layer.AddState(States.TurnRight, HedgehogGaits.Turn(fullTurn));
        right.SpeedParameter = "x";
        right.Speed = HedgehogGaits.PatterAtFullTurn / fullTurn;
        var jump = layer.AddState(States.Jump, HedgehogGaits.Jump());
        var dead = layer.AddState(States.Dead, HedgehogGaits.Dead());

        layer.AddAnyStateTransition(dead).WhenTrue("isDead").Over(0.2f);
        dead.AddTransition(idle).WhenFalse("isDead").Over(0.4f);
        jump.AddTransition(idle).WhenFalse("isJump").Over(0.15f);
        foreach (var from in new[] { idle, walk, back, left, right })
        {
            from.AddTransition(jump).WhenTrue("isJump").Over(0.08f);
            if (from != walk) from.AddTransition(walk).When("y", AnimatorConditionMode.Greater, Standing).Over(0.15f);
            if (from != back) from.AddTransition(back).When("y", AnimatorConditionMode.Less, -Standing).Over(0.15f);
            // turning in place: moving, yet neither forward nor back
            if (from != left) Standstill(from.AddTransition(left).WhenTrue("isMoving")).When("x", AnimatorConditionMode.Less, 0f).Over(0.15f);
            if (from != right) Standstill(from.AddTransition(right).WhenTrue("isMoving")).When("x", AnimatorConditionMode.Greater, 0f).Over(0.15f);
            if (from == idle) continue;
            from.AddTransition(idle).WhenFalse("isMoving").Over(0.25f);
            // the measured speed dies away slowly after a stop: what is left of it is standing
            Standstill(from.AddTransition(idle)).When("x", AnimatorConditionMode.Equals, 0f).Over(0.25f);
        }
    }

    private static AnimatorTransition Standstill(AnimatorTransition transition) => transition
        .When("y", AnimatorConditionMode.Less, Standing)
        .When("y", AnimatorConditionMode.Greater, -Standing);

    private static void ActionLayer(AnimatorLayer layer)
    {
        var none = layer.AddState(States.None);
        foreach (var (name, trigger, clip) in new[]
        {
            (States.Bite, "Attack", HedgehogActions.Bite()),
            (States.Dig, "Dirty", HedgehogActions.Dig()),
            (States.HurtLeft, "damageLeft", HedgehogActions.Flinch(toRight: false)),
            (States.HurtRight, "damageRight", HedgehogActions.Flinch(toRight: true)),
        })
        {
            var state = layer.AddState(name, clip);
            var start = layer.AddAnyStateTransition(state).WhenTrigger(trigger).Over(0.05f);
            // a second bite or hit starts its motion over
            start.CanTransitionToSelf = true;
            state.AddTransition(none).AfterExitTime(1f).Over(0.12f);
        }
    }
}
