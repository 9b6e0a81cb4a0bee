/*
 * Checks that a respawn moves the hedgehog to the object tagged Respawn, takes a fine in coins
 * and, on request, refills health and hunger. The constructor builds the wallet object; each test
 * then calls Hedgehog, which adds the player's components, runs one frame and leaves the player
 * far away with low values. Coins are set after that call, so the asserts compare with known start
 * values.
 */
using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Game.Player;

namespace Prickle.Game.Tests.Scripts.Player;

public class PlayerRespawnTests : HedgehogTest
{
    private static readonly Vector3 Start = new(2, 0, -3);
    private static readonly Vector3 FarAway = new(40, 0, 40);
    private readonly PlayerCoins wallet;
    private PlayerHealth health = null!;
    private PlayerHungry hunger = null!;
    private PlayerRespawn respawn = null!;

    public PlayerRespawnTests()
    {
        wallet = Create<PlayerCoins>("player data");
        var data = wallet.GameObject.AddComponent(new PlayerData { playerCoins = wallet });
        wallet.GameObject.AddComponent(new CommonComponents { playerData = data });
    }

    private void Hedgehog(bool withRespawnPoint)
    {
        if (withRespawnPoint)
        {
            var point = Create("respawn point");
            point.Tag = "Respawn";
            point.Transform.Position = Start;
            point.Transform.Rotation = Rotations.FromEuler(0, 90, 0);
        }
        Player.AddComponent(new GetCommonComponents());
        health = Player.AddComponent(new PlayerHealth());
        hunger = Player.AddComponent(new PlayerHungry());
        respawn = Player.AddComponent(new PlayerRespawn());
        // This frame runs before the far position and the low values are set, so nothing the
        // components do at their start can overwrite them.
        Step();
        Player.Transform.Position = FarAway;
        health.health.Value = 20;
        hunger.hungry.Value = 5;
    }

    /// <summary>
    /// A fine of 100 takes 250 coins to 150 with or without a reset, but leaves 40 at 40: a wallet
    /// that cannot cover the whole fine is not charged at all.
    /// </summary>
    [Theory]
    [InlineData(40u, true, 40u)]
    [InlineData(250u, true, 150u)]
    [InlineData(250u, false, 150u)]
    public void The_hedgehog_is_put_back_and_fined_what_the_wallet_can_pay(ulong coins, bool reset, ulong coinsAfter)
    {
        Hedgehog(withRespawnPoint: true);
        wallet.coins.Count = coins;

        respawn.Respawn(reset, 100);

        Assert.Equal(Start, Player.Transform.Position);
        Assert.Equal(90f, Player.Transform.EulerAngles.Y, 3);
        Assert.Equal(coinsAfter, wallet.coins.Count);
        Assert.Equal(reset ? 100 : 20, health.health.Value);
        Assert.Equal(reset ? 100 : 5, hunger.hungry.Value);
    }

    [Fact]
    public void Without_a_respawn_point_nothing_changes_but_a_log_line()
    {
        Hedgehog(withRespawnPoint: false);
        wallet.coins.Count = 250;

        respawn.RespawnDEBUG();

        Assert.True(Log.Contains(LogLevel.Info, "not found respawn"));
        Assert.Equal(FarAway, Player.Transform.Position);
        Assert.Equal(250ul, wallet.coins.Count);
        Assert.Equal(20, health.health.Value);
        Assert.Equal(5, hunger.hungry.Value);
    }

    [Fact]
    public void A_respawn_point_built_after_the_hedgehog_is_found_when_needed()
    {
        Hedgehog(withRespawnPoint: false);
        // The point appears only after Hedgehog has run its frame, so a lookup made once at the
        // start would miss it.
        var point = Create("respawn point");
        point.Tag = "Respawn";
        point.Transform.Position = Start;

        respawn.Respawn(false, 0);

        Assert.Equal(Start, Player.Transform.Position);
    }
}
