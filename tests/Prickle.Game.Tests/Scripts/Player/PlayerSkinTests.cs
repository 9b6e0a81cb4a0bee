/*
 * Checks how PlayerSkin turns the skin id of its model into a texture on the hedgehog's body. The
 * constructor gives it three skins and one body renderer, and the tests change the model or page
 * with Next and Previous, then read the texture through Shown. Textures are compared by reference,
 * so their single pixel does not matter.
 */
using Prickle.Engine.Rendering;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class PlayerSkinTests : GameSceneTest
{
    private readonly Texture2D _own = new("own", 1, 1, [default]);
    private readonly PlayerSkin _playerSkin;
    private readonly MeshRenderer _body;

    public PlayerSkinTests()
    {
        // The ids 3, 5 and 9 differ from the positions 0, 1 and 2, so a mix-up of id and position
        // shows in the asserts.
        _playerSkin = Create<PlayerSkin>("hedgehog", p => p.listSkinScriptableObject =
        [
            Asset(3), Asset(5), Asset(9),
        ]);
        _body = Create("body", _playerSkin.Transform).AddComponent(new MeshRenderer { SharedMaterial = new Material("hedgehog") { MainTexture = _own } });
        // the body joins after the component's creation here, so it is named as the scene would
        _playerSkin.skinnedMeshRenderer = _body;
    }

    private static SkinScriptableObject Asset(uint id) => new() { id = id, texture = new Texture2D($"skin {id}", 1, 1, [default]) };

    private Texture2D? Shown => _body.SharedMaterial!.MainTexture;

    [Fact]
    public void The_body_is_found_among_the_children_on_creation()
    {
        var obj = Create("another hedgehog");
        // The object stays inactive until its child and the component are both there, so the
        // component's creation runs with a body to find.
        obj.SetActive(false);
        var body = Create("body", obj.Transform).AddComponent(new MeshRenderer());
        var playerSkin = obj.AddComponent(new PlayerSkin());
        obj.SetActive(true);

        Assert.Same(body, playerSkin.skinnedMeshRenderer);
    }

    [Fact]
    public void An_id_the_list_lacks_leaves_the_body_as_it_is_and_paging_starts_from_either_end()
    {
        Step();
        // A position of -1 means that the model's id matches no entry; the body then keeps its own
        // texture.
        Assert.Equal((-1, null), (_playerSkin.currentIndexInList, _playerSkin.currentSkinScriptableObject));
        Assert.Same(_own, Shown);

        _playerSkin.Next();
        Assert.Equal(3u, _playerSkin.skin.currentSkinId);
        Assert.Same(_playerSkin.listSkinScriptableObject[0].texture, Shown);

        // No entry has id 7, so the position is lost again and Previous starts from the end: it
        // gives 9, not the lower neighbour 5.
        _playerSkin.skin.currentSkinId = 7;
        _playerSkin.Previous();
        Assert.Equal(9u, _playerSkin.skin.currentSkinId);
    }

    /// <summary>
    /// The first value is a list position, the last an id: Next from position 2 wraps to the first
    /// entry, id 3, and Previous from 0 wraps to the last, id 9.
    /// </summary>
    [Theory]
    [InlineData(0, true, 5u)]
    [InlineData(2, true, 3u)]
    [InlineData(0, false, 9u)]
    [InlineData(1, false, 3u)]
    public void Paging_moves_through_the_list_by_position_with_wrap(int from, bool next, uint to)
    {
        _playerSkin.currentSkinScriptableObject = _playerSkin.listSkinScriptableObject[from];

        if (next) _playerSkin.Next();
        else _playerSkin.Previous();

        Assert.Equal(to, _playerSkin.skin.currentSkinId);
        Assert.Same(_playerSkin.currentSkinScriptableObject!.texture, Shown);
    }

    [Fact]
    public void A_new_model_takes_over_the_rendering_and_the_old_one_is_no_longer_followed()
    {
        Step();
        var old = _playerSkin.skin;

        _playerSkin.skin = new Skin(5);
        Assert.Same(_playerSkin.listSkinScriptableObject[1].texture, Shown);

        old.currentSkinId = 9;
        Assert.Same(_playerSkin.listSkinScriptableObject[1].texture, Shown);
        // An empty event shows that the old model no longer holds a reference to the component's
        // handler.
        Assert.Null(old.OnChange);
    }
}
