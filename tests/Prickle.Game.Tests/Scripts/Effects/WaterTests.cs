/*
 * Moves a probe in and out of a pond and checks after a physics step that the veil object is
 * active just when the probe is in water.
 */
using System.Numerics;
using Prickle.Engine.Physics;
using Prickle.Game.Effects;
using Prickle.Game.Tests.Scripts.Player;

namespace Prickle.Game.Tests.Scripts.Effects;

public class WaterTests : HedgehogTest
{
    [Theory]
    [InlineData(-1f, true)]
    [InlineData(-0.05f, true)]
    [InlineData(0.5f, false)]
    public void The_veil_shows_exactly_while_the_probe_is_in_water(float height, bool veiled)
    {
        var pond = Create("pond");
        pond.Layer = WaterLayer;
        // Two units high around y = -1, the pond has its surface at y = 0; the rock sits on it, so
        // the probe at 0.5 is inside something solid that is not water.
        pond.Transform.Position = new Vector3(0, -1, 0);
        pond.AddComponent(new BoxCollider { Size = new Vector3(10, 2, 10), IsTrigger = true });
        Box("rock", new Vector3(0, 0.5f, 0), size: 1f);
        var veil = Create("veil");
        var eye = Create<Water>("eye", w =>
        {
            w.layerMask = PhysicsLayers.Mask(WaterLayer);
            w.uiVeil = veil;
        });

        eye.Transform.Position = new Vector3(0, height, 0);
        PhysicsSteps(1);
        Assert.Equal(veiled, veil.ActiveSelf);

        eye.Transform.Position = new Vector3(0, veiled ? 5 : -1, 0);
        PhysicsSteps(1);
        Assert.Equal(!veiled, veil.ActiveSelf);
    }
}
