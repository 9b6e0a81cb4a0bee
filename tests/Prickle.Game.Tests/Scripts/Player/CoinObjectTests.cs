/*
 * Exercises picking up a coin through the physics step. The constructor builds a wallet of 100
 * coins and a kinematic hedgehog linked to it, parked out of reach. A test then places a coin
 * trigger, brings a body onto it by setting positions, steps some frames and reads the wallet.
 * Contacts are only noticed while frames run, so the assertions have to follow a Step call.
 */
using System.Numerics;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game.Audio;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public sealed class CoinObjectTests : GameSceneTest
{
    /// <summary>
    /// Two spheres of radius 0.3 touch within 0.6 units, so ten units keeps the hedgehog clear of a
    /// coin at the origin.
    /// </summary>
    private static readonly Vector3 Away = new(10, 0, 0);
    private readonly AudioClip chime = new("coin", new float[100], 100);
    private readonly PlayerCoins wallet;
    private readonly GameObject hedgehog;

    public CoinObjectTests()
    {
        wallet = Create<PlayerCoins>("player data", w => w.coins = new Coins(100));
        hedgehog = Create("hedgehog");
        hedgehog.Tag = "Player";
        hedgehog.Transform.Position = Away;
        hedgehog.AddComponent(new Rigidbody { IsKinematic = true });
        hedgehog.AddComponent(new SphereCollider { Radius = 0.3f });
        hedgehog.AddComponent(new PlayerLinks()).playerCoins = wallet;
    }

    /// <summary>
    /// Without a position the coin lies at the origin. Its trigger action lists the Player tag,
    /// which the hedgehog, the stranger and the twin carry.
    /// </summary>
    private CoinObject Coin(uint count, Vector3 at = default)
    {
        var coin = Create("coin");
        coin.Transform.Position = at;
        coin.AddComponent(new SphereCollider { Radius = 0.3f, IsTrigger = true });
        coin.AddComponent(new OnTriggerAction { CompareTagNames = ["Player"] });
        return coin.AddComponent(new CoinObject { count = count, audioClipEat = chime });
    }

    /// <summary>
    /// Hands back the second effects source, so the test can see which clip it was given.
    /// </summary>
    private AudioSource AudioManagerWithEffects()
    {
        var obj = Create("audio");
        obj.Tag = "AudioManager";
        var second = obj.AddComponent(new AudioSource());
        obj.AddComponent(new AudioManager { efxSecondAudioSource = second });
        return second;
    }

    [Theory]
    [InlineData(50u, true)]
    [InlineData(50u, false)]
    [InlineData(30u, true)]
    public void Touching_a_coin_adds_its_count_plays_its_sound_when_it_can_and_removes_it(uint count, bool withAudioManager)
    {
        var effects = withAudioManager ? AudioManagerWithEffects() : null;
        var coin = Coin(count);
        var changes = 0;
        wallet.coins.OnChange += () => changes++;
        // Runs frames with the hedgehog still away, to show that nothing is paid before contact.
        Step(2);
        Assert.Equal(100ul, wallet.coins.Count);

        hedgehog.Transform.Position = Vector3.Zero;
        Step(3);

        Assert.Equal(100ul + count, wallet.coins.Count);
        // A single change event means the count was added in one go and not paid again in the
        // later steps.
        Assert.Equal(1, changes);
        // The local still holds its reference, so this relies on the engine's own equality, under
        // which a destroyed component equals null. Assert.Null would look at the bare reference.
        Assert.True(coin == null);
        if (effects != null)
        {
            Assert.Same(chime, effects.Clip);
            Assert.True(effects.IsPlaying);
        }
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_body_without_a_wallet_link_takes_the_coin_without_pay_or_error()
    {
        // The waiting hedgehog is about 14 units from here, so only the stranger can take this
        // coin.
        var elsewhere = new Vector3(0, 0, -10);
        var coin = Coin(50, elsewhere);
        var stranger = Create("stranger");
        stranger.Tag = "Player";
        stranger.Transform.Position = Vector3.Zero;
        stranger.AddComponent(new Rigidbody { IsKinematic = true });
        stranger.AddComponent(new SphereCollider { Radius = 0.3f });
        Step(2);

        stranger.Transform.Position = elsewhere;
        Step(3);

        Assert.True(coin == null);
        Assert.Equal(100ul, wallet.coins.Count);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Two_hedgehogs_touching_a_coin_in_the_same_step_are_paid_once()
    {
        // The hedgehog already stands here and the twin is 0.1 away, so both overlap the coin from
        // the first step. The wallet must end at 100 + 50 = 150, not 200.
        var coin = Coin(50, Away);
        var twin = Create("twin");
        twin.Tag = "Player";
        twin.Transform.Position = Away + new Vector3(0.1f, 0, 0);
        twin.AddComponent(new Rigidbody { IsKinematic = true });
        twin.AddComponent(new SphereCollider { Radius = 0.3f });
        twin.AddComponent(new PlayerLinks()).playerCoins = wallet;

        Step(3);

        Assert.True(coin == null);
        Assert.Equal(150ul, wallet.coins.Count);
    }
}
