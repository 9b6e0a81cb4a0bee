/*
 * Starts the meadow from a prepared save in which the house is finished and the married wife
 * stands inside it, then checks that she finds her way out to the hedgehog. SavedAtHome builds the
 * save before the base constructor runs, which is why it and Inside are static.
 */
using System.Numerics;
using Prickle.Content.Meadow;
using Prickle.Content.Scenes;
using Prickle.Game.NPC;
using Prickle.Game.Saving;

namespace Prickle.Content.Tests.Meadow;

/// <summary>A game closed with the wife inside the finished house, started again.</summary>
public sealed class MeadowWifeHomeTests() : MeadowTest(save: SavedAtHome())
{
    /// <summary>
    /// SiteAt is a ground point whose Y is a world Z. The terrain is built from the level's own
    /// LayoutSeed, so the height found here matches the loaded ground.
    /// </summary>
    private static Vector3 Inside => new MeadowTerrain(MainScene.LayoutSeed).OnGround(MeadowHouse.SiteAt.X - 0.3f, MeadowHouse.SiteAt.Y - 0.3f) + new Vector3(0, 0.1f, 0);

    private static Dictionary<string, object?> SavedAtHome() => new()
    {
        [SaveIds.HOUSE] = new GameSaveItemRaw { position = [0f, 0f, 0f], rotation = [0f, 0f, 0f], data = new SavableDataHouseStepBuild { currentStage = 3 } },
        [MeadowGirl.SaveId] = new GameSaveItemRaw
        {
            position = [Inside.X, Inside.Y, Inside.Z],
            rotation = [0f, 0f, 0f],
            data = new SavebleDataNpcGirl { isMarried = true, isFollowPlayer = true, health = 100 },
        },
    };

    [Fact]
    public void A_wife_saved_inside_the_finished_house_walks_out_and_follows_after_a_reload()
    {
        var girl = Engine.FindWithTag(NpcGirl.WifeTag)!;
        Assert.True(girl.GetComponent<NpcFollow>()!.isFollow);
        Assert.True(Vector3.Distance(girl.Transform.Position, Inside) < 0.5f, $"she starts inside, at {girl.Transform.Position}");
        // Four units out from the site on the +Z side; she can come within 1.2 of the hedgehog
        // only by leaving the house.
        var porch = new MeadowTerrain(MainScene.LayoutSeed).OnGround(MeadowHouse.SiteAt.X, MeadowHouse.SiteAt.Y + 4f) + new Vector3(0, 0.05f, 0);
        Teleport(porch, 180f);

        Until(() => Vector3.Distance(girl.Transform.Position, Player.Transform.Position) < 1.2f, 10, "the wife by the hedgehog");
        Assert.True(girl.Transform.Position.Z > MeadowHouse.SiteAt.Y + 1.2f, $"out of the house, at {girl.Transform.Position}");
    }
}
