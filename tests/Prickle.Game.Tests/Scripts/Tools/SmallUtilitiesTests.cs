/*
 * Checks small components that act in a single call: one hides its own object on creation, one
 * passes a call on to its listeners, one hides another object on a press. No frames are run, so
 * each effect must be there when the call returns.
 */
using System.Numerics;
using Prickle.Engine.UI;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.Tools;

public sealed class SmallUtilitiesTests : GameSceneTest
{
    [Fact]
    public void A_debug_only_object_hides_itself_when_created()
    {
        var debug = Create<DebugOnlyActive>("debug buttons");
        Assert.False(debug.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_function_bridge_runs_its_wired_calls_in_order_and_disable_on_click_hides_its_target()
    {
        var calls = new List<int>();
        var bridge = Create<FunctionBridge>("bridge");
        bridge.Second!.AddListener(() => calls.Add(1));
        bridge.Second.AddListener(() => calls.Add(2));
        bridge.First();
        Assert.Equal([1, 2], calls);

        var panel = Create("panel");
        var closer = Create<DisableOnClick>("close", c => c.obj = panel);
        // The handler is called directly, so the test needs no canvas and no hit test, and the
        // position in the event plays no part.
        closer.OnPointerDown(new PointerEvent(Vector2.Zero, 0));
        Assert.False(panel.ActiveSelf);
    }
}
