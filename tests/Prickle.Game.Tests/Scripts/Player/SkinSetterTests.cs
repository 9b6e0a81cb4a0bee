/*
 * Checks that SkinSetter applies a skin's texture to the body and its kind to the walking speed.
 * The Player helper builds a fresh hedgehog for each test, and the tests call Set one or more
 * times and read the results from the movement and the body's material.
 */
using Prickle.Engine.Rendering;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class SkinSetterTests : GameSceneTest
{
    private readonly Texture2D _own = new("own", 1, 1, [default]);
    private readonly Texture2D _bolt = new("bolt", 1, 1, [default]);

    private (SkinSetter Setter, CharacterMovement Movement, MeshRenderer Body) Player(bool movementInScene = false)
    {
        var player = Create("player");
        var movement = player.AddComponent(new CharacterMovement { moveSpeed = 2f });
        var body = Create("body", player.Transform).AddComponent(new MeshRenderer { SharedMaterial = new Material("hedgehog") { MainTexture = _own } });
        // The default speed of 9 is wrong on purpose: the setter must replace it with the
        // movement's real 2. Without a movement assigned, it has to find the one on its own
        // object.
        var setter = player.AddComponent(new SkinSetter { skinnedMeshRenderer = body, characterMovement = movementInScene ? movement : null, defaultMoveSpeed = 9f });
        return (setter, movement, body);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_fast_kind_walks_a_quarter_faster_and_a_later_plain_skin_walks_as_before(bool movementInScene)
    {
        var (setter, movement, body) = Player(movementInScene);

        setter.Set(new SkinData { type = SkinTypes.flash, texture = _bolt });
        // The fast kind gives 2 * 1.25 = 2.5, while the remembered default stays 2, so later skins
        // are reckoned from the base speed.
        Assert.Equal((2.5f, 2f), (movement.moveSpeed, setter.defaultMoveSpeed));
        Assert.Same(_bolt, body.Material!.MainTexture);

        // This skin has no texture, so the body's own must return in place of the bolt.
        setter.Set(new SkinData { type = SkinTypes.idle });
        Assert.Equal(2f, movement.moveSpeed);
        Assert.Same(_own, body.Material.MainTexture);

        setter.Set(new SkinData { type = SkinTypes.grass });
        Assert.Equal(2f, movement.moveSpeed);
    }

    [Fact]
    public void A_skin_without_a_texture_leaves_the_shared_material_alone()
    {
        var (setter, _, body) = Player();
        var shared = body.SharedMaterial;

        setter.Set(new SkinData());

        // The renderer must still hold the same material object, so a skin with nothing to show
        // causes no swap.
        Assert.Same(shared, body.SharedMaterial);
        Assert.Same(_own, shared!.MainTexture);
    }
}
