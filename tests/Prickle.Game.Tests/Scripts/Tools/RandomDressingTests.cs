/*
 * Checks three components that vary or watch an object's looks: a random scale, a random skin and
 * a visibility flag. Each test builds its own objects and reads the result from the transform, the
 * material or the flag. The scale is there as soon as the component is added, while the skin and
 * visibility tests run frames before they look.
 */
using System.Numerics;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;
using Prickle.Game.Tools;

namespace Prickle.Game.Tests.Scripts.Tools;

public sealed class RandomDressingTests : GameSceneTest
{
    private static readonly Mesh Body = new("body",
        [new(-0.2f, -0.2f, -0.2f), new(0.2f, 0.2f, 0.2f), new(0.2f, -0.2f, 0.2f)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY], [default, default, default], [default, default, default], [0, 1, 2]);

    private static Texture2D Texture(string name) => new(name, 1, 1, [new Color32(255, 255, 255, 255)]);

    [Fact]
    public void Random_scale_multiplies_the_scale_found_by_one_factor_drawn_from_the_range()
    {
        // The three axes differ, so scaling by one factor can be told from setting an even scale:
        // a factor of 1.1 gives (2.2, 1.1, 3.3).
        var initial = new Vector3(2, 1, 3);
        var factors = new List<float>();
        for (var i = 0; i < 200; i++)
        {
            var obj = Create($"tree {i}");
            obj.Transform.LocalScale = initial;
            var random = obj.AddComponent(new RandomScale());
            Assert.Equal(initial, random.initScale);
            // Dividing by the starting scale gives the factor per axis. The three may differ by
            // float rounding, hence the comparison to five decimals.
            var factor = obj.Transform.LocalScale / initial;
            Assert.Equal(factor.X, factor.Y, 5);
            Assert.Equal(factor.X, factor.Z, 5);
            factors.Add(factor.X);
        }
        Assert.All(factors, f => Assert.InRange(f, 0.8f, 1.2f));
        // The outer bands 0.8 to 0.85 and 1.15 to 1.2 each cover an eighth of the range, so an
        // even draw misses one of them 200 times running with a chance of about 0.875 to the power
        // 200.
        Assert.True(factors.Min() < 0.85f && factors.Max() > 1.15f, "the factors spread over the range");
    }

    [Fact]
    public void Random_skin_dresses_only_its_own_body_and_an_empty_entry_keeps_the_texture()
    {
        // All three renderers start with this one material, so a texture written straight into it
        // would show on the other two as well.
        var fur = new Material("fur") { MainTexture = Texture("plain") };
        var snow = Texture("snow");
        var dressed = Create<MeshRenderer>("dressed", r => { r.Mesh = Body; r.SharedMaterial = fur; });
        var kept = Create<MeshRenderer>("kept", r => { r.Mesh = Body; r.SharedMaterial = fur; });
        var neighbour = Create<MeshRenderer>("neighbour", r => { r.Mesh = Body; r.SharedMaterial = fur; });
        dressed.GameObject.AddComponent(new RandomSkin { skinnedMeshRenderer = dressed, textures = [snow] });
        kept.GameObject.AddComponent(new RandomSkin { skinnedMeshRenderer = kept, textures = [null] });
        neighbour.GameObject.AddComponent(new RandomSkin { skinnedMeshRenderer = neighbour });

        Step();

        Assert.Same(snow, dressed.SharedMaterial!.MainTexture);
        // Only the texture is compared here, which leaves open whether this body got a material of
        // its own. The neighbour, which has no textures set, must still hold the very same
        // material.
        Assert.Same(fur.MainTexture, kept.SharedMaterial!.MainTexture);
        Assert.Same(fur, neighbour.SharedMaterial);
        Assert.Equal("plain", fur.MainTexture!.Name);
    }

    [Fact]
    public void The_visibility_flag_turns_with_the_renderer_after_it_has_been_seen()
    {
        Create<Camera>("camera").GameObject.Tag = Camera.MainCameraTag;
        var renderer = Create<MeshRenderer>("fish", r => { r.Mesh = Body; r.SharedMaterial = new Material("scales"); });
        renderer.Transform.Position = new Vector3(0, 0, -5);
        var flag = renderer.GameObject.AddComponent(new IsVisible());

        Step(3);
        // The body has been behind the camera from the start and the flag is still true: it turns
        // false only when a body that was seen leaves the view.
        Assert.True(flag.value);

        var seen = new List<bool>();
        foreach (var z in new[] { 5f, -5f, 5f })
        {
            renderer.Transform.Position = new Vector3(0, 0, z);
            Step(2);
            seen.Add(flag.value);
        }
        Assert.Equal([true, false, true], seen);
    }
}
