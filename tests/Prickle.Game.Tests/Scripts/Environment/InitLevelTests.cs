/*
 * Tests what a level does when it is shown: it offers a pending gift in a dialog, dresses the
 * player in the menu's skin and starts the meadow music. The constructor builds what exists apart
 * from the level, namely the wallet, audio, dialog and tagged menu player, and Level then adds a
 * player and an InitLevel beneath one root. Hiding and showing that root stands for leaving and
 * re-entering the level. GameState carries the pending gift between the two sides through static
 * members, so it matters whether a test sets needGetGift before or after calling Level.
 */
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Audio;
using Prickle.Game.Environment;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Game.Tests.Scripts.Environment;

public sealed class InitLevelTests : GameSceneTest
{
    private readonly AudioClip _meadowMusic = new("meadow", new float[1000], 100);
    private readonly AudioClip _menuMusic = new("menu", new float[1000], 100);
    private readonly Texture2D _coin = new("coin", 1, 1, [default]);
    private readonly PlayerCoins _wallet;
    private readonly AudioManager _audio;
    private readonly AudioSource _music;
    private readonly ModalWindow _dialog;
    private readonly SkinChanger _menuSkins;

    public InitLevelTests()
    {
        var common = Create("common");
        // Starts empty, so the balance a test reads is exactly what the gift paid.
        _wallet = common.AddComponent(new PlayerCoins { coins = new Coins(0) });
        _music = common.AddComponent(new AudioSource());
        _audio = common.AddComponent(new AudioManager { musicAudioSource = _music, environmentMusicAudioClip = _meadowMusic, menuMusicAudioClip = _menuMusic });
        common.AddComponent(new CommonComponents { playerData = common.AddComponent(new PlayerData { playerCoins = _wallet, playerXP = common.AddComponent<PlayerXP>() }), audioManager = _audio });
        // The dialog looks its text up by this key, and the tests recognise the gift by the
        // resulting sentence.
        Engine.GetSystem<Localization>().Add(Localization.English, [KeyValuePair.Create(TextKeys.GetGift1k, "A gift: 1000 coins!")]);

        var dialog = Create("dialog");
        var view = Create("default", dialog.Transform);
        _dialog = dialog.AddComponent(new ModalWindow { DefaultView = view, textObj = Create("text", view.Transform).AddComponent(new Label()), image = Create("image", view.Transform).AddComponent(new Image()) });

        var menuPlayer = Create("MenuPlayer");
        menuPlayer.Tag = InitLevel.MenuPlayerTag;
        // Entry 0 is a plain skin and entry 1 the flash skin with its own texture, which lets a
        // test tell by texture and speed which one was copied to the player.
        _menuSkins = menuPlayer.AddComponent(new SkinChanger
        {
            skins = [new SkinData(), new SkinData { type = SkinTypes.flash, texture = new Texture2D("bolt", 1, 1, [default]) }],
        });
        // Gives the shared objects their first frame before any level exists.
        Step();
    }

    /// <summary>The level as the meadow builds it: the player linked to the run's wallet, announcing itself on its first frame.</summary>
    private (GameObject Root, InitLevel Init, CharacterMovement Movement, MeshRenderer Body) Level(bool ownWallet = false)
    {
        var root = Create("level");
        // The root stays inactive while its children are put together, so the activation at the
        // end finds the player, its components and InitLevel complete.
        root.SetActive(false);
        var player = Create("Player", root.Transform);
        var body = Create("body", player.Transform).AddComponent(new MeshRenderer { SharedMaterial = new Material("hedgehog") });
        // The tests expect this speed with the plain skin and 2.5 with the flash skin.
        var movement = player.AddComponent(new CharacterMovement { moveSpeed = 2f });
        player.AddComponent(new SkinSetter { skinnedMeshRenderer = body });
        player.AddComponent<GetCommonComponents>();
        player.AddComponent<PlayerLinks>();
        // Five coins to begin with make this wallet distinguishable from the shared, empty one.
        if (ownWallet) player.AddComponent(new PlayerCoins { coins = new Coins(5) });
        player.AddComponent<PlayerInit>();
        var levelObject = Create("init level", root.Transform);
        var init = levelObject.AddComponent(new InitLevel { modalWindow = _dialog, imageCoin = _coin, player = player });
        levelObject.AddComponent<GetCommonComponents>();
        root.SetActive(true);
        return (root, init, movement, body);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_gift_received_before_the_level_is_offered_once_and_either_button_pays_exactly_1000_once(bool confirm)
    {
        // Must be set before Level, because a gift that becomes pending after the level's creation
        // is not offered.
        GameState.needGetGift = true;
        Level();
        Step();

        Assert.True(_dialog.IsOpen);
        Assert.Equal("A gift: 1000 coins!", _dialog.textObj!.Text);
        Assert.Same(_coin, _dialog.image!.Sprite);
        if (confirm) _dialog.ClickOk();
        else _dialog.ClickCancel();
        // Announces a player a second time after the answer; if that offered or paid the gift
        // again, the dialog would be open or the balance would be 2000.
        GameState.OnPlayerLoaded?.Invoke(Create("Player again"));
        Step();

        Assert.Equal((1000ul, false, false), (_wallet.coins.Count, GameState.needGetGift, _dialog.IsOpen));
    }

    [Fact]
    public void A_player_with_a_wallet_of_its_own_gets_the_gift_there()
    {
        GameState.needGetGift = true;
        var (_, init, _, _) = Level(ownWallet: true);
        Step();

        _dialog.ClickOk();

        // The player's own 5 coins grow by 1000 to 1005, and the shared wallet gets nothing.
        Assert.Equal((1005ul, 0ul), (init.playerCoins!.coins.Count, _wallet.coins.Count));
    }

    [Fact]
    public void No_gift_is_offered_when_none_was_pending_at_the_level_s_creation_even_if_one_arrives_later()
    {
        var (root, _, _, _) = Level();
        // Level has already been created and activated here, so the flag comes too late for it.
        GameState.needGetGift = true;
        Step();
        // Showing the level again does not make it look at the flag anew, so the late gift still
        // stays unoffered.
        root.SetActive(false);
        root.SetActive(true);
        Step();

        Assert.Equal((false, 0ul), (_dialog.IsOpen, _wallet.coins.Count));
    }

    /// <summary>
    /// The two cases differ in how the other dialog ends: the death offer is hidden without an
    /// answer, while the question is cancelled through its button.
    /// </summary>
    [Theory]
    [InlineData("the death offer")]
    [InlineData("another question")]
    public void A_gift_pushed_aside_by_another_dialog_comes_back_after_it_and_is_paid_once(string other)
    {
        GameState.needGetGift = true;
        Level();
        Step();
        Assert.Equal("A gift: 1000 coins!", _dialog.textObj!.Text);

        if (other == "the death offer")
        {
            // the hedgehog dies under the gift: the offer shows, and watching hides it
            _dialog.ShowAds();
            // Several frames pass with the other dialog up, giving the gift the chance to push in
            // wrongly before its turn.
            Step(3);
            _dialog.Hide();
        }
        else
        {
            _dialog.Show("Rate us?", null, null, null);
            Step(3);
            _dialog.ClickCancel();
        }
        // Losing the screen is not an answer, and neither is cancelling the other question, so
        // nothing may have been paid yet.
        Assert.Equal(0ul, _wallet.coins.Count);
        // The gift returns by itself within two frames, without a new announcement of the player.
        Step(2);
        Assert.Equal(("A gift: 1000 coins!", true), (_dialog.textObj.Text, _dialog.IsOpen));

        _dialog.ClickCancel();
        // Extra frames after the answer would reveal a gift that keeps coming back or is paid
        // twice.
        Step(5);
        Assert.Equal((1000ul, false, false), (_wallet.coins.Count, GameState.needGetGift, _dialog.IsOpen));
    }

    [Fact]
    public void A_dialog_already_open_is_answered_before_the_gift_is_offered()
    {
        GameState.needGetGift = true;
        // Opened before the level is created, so the gift finds the dialog occupied from its first
        // frame.
        _dialog.Show("The save was damaged", null, null, null);
        Level();
        // Three frames go by without the gift replacing the unanswered message.
        Step(3);
        Assert.Equal("The save was damaged", _dialog.textObj!.Text);

        _dialog.ClickOk();
        Step();

        Assert.Equal(("A gift: 1000 coins!", true), (_dialog.textObj.Text, _dialog.IsOpen));
    }

    [Fact]
    public void Each_showing_of_the_level_dresses_the_player_in_the_skin_worn_on_the_menu_and_starts_the_meadow_music()
    {
        var (root, init, movement, body) = Level();
        Step();
        Assert.Same(_menuSkins, init.menuPlayerSkinChanger);
        Assert.Same(_meadowMusic, _music.Clip);
        Assert.Equal(2f, movement.moveSpeed);

        root.SetActive(false);
        // Changes the clip while the level is hidden, so finding the meadow clip afterwards proves
        // that the second showing started it.
        _audio.PlayMenuMusic();
        _menuSkins.currentSkinId = 1;
        _menuSkins.SelectCurrentSkin();
        // No Step follows, so the music, speed and texture must all be in place as soon as the
        // activation returns.
        root.SetActive(true);

        Assert.Same(_meadowMusic, _music.Clip);
        Assert.Equal(2.5f, movement.moveSpeed);
        Assert.Same(_menuSkins.skins[1].texture, body.Material!.MainTexture);
    }

    [Fact]
    public void Without_a_menu_hedgehog_the_level_starts_in_the_player_s_own_look()
    {
        // An inactive menu player counts as absent: InitLevel ends up with no skin changer to copy
        // from.
        Engine.FindWithTag(InitLevel.MenuPlayerTag)!.SetActive(false);

        var (_, init, movement, _) = Level();
        Step();

        Assert.Null(init.menuPlayerSkinChanger);
        Assert.Equal(2f, movement.moveSpeed);
        // A missing menu player is an accepted case, so it must not be logged as an error.
        Assert.Empty(Errors);
    }
}
