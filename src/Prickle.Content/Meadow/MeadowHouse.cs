/*
 * Puts up the plot, the three house stages and the builder's table, and joins them through one
 * HouseStepBuild. Build makes the stages as children of the house, switches them off and hands
 * them over in building order, each with its price. The table's trigger area holds the same
 * HouseStepBuild, so the table and the house work on one state. Whatever belongs to a stage hangs
 * under that stage's object and is switched with it.
 */
using System.Numerics;
using Prickle.Content.Interface;
using Prickle.Content.Models;
using Prickle.Content.Scenes;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Audio;
using Prickle.Game.Environment;
using Prickle.Game.Saving;

namespace Prickle.Content.Meadow;

/// <summary>
/// The building site in the south: the hedgehog's house in three stages (a floor, walls with a
/// doorway, a roof over the bedroom), bought one after the other at the builder's table beside it.
/// </summary>
public static class MeadowHouse
{
    public const string HouseName = "House";
    public const string TableName = "Builder's table";
    public const string BedroomName = "Bedroom";
    /// <summary>
    /// Must stay above TableAt: static fields are set in the order they are written, and TableAt
    /// would otherwise be worked out from (0, 0).
    /// </summary>
    public static readonly Vector2 SiteAt = new(0f, -40f);
    /// <summary>
    /// Matched by index to the parts in Build: floor 100, walls 200, roof 300. A fourth part
    /// without a fourth price would throw there.
    /// </summary>
    public static readonly uint[] Prices = [100, 200, 300];

    /// <summary>Beside the house on the side the hedgehog comes from, clear of its door.</summary>
    public static readonly Vector2 TableAt = SiteAt + new Vector2(1.9f, 1.7f);

    public static HouseStepBuild Build(MeadowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var house = kit.Group(HouseName);
        // The height is sampled once, at the middle of the site, and the stakes and all stages
        // take it from here, so the house stays level on uneven ground.
        house.Transform.Position = kit.Terrain.OnGround(SiteAt.X, SiteAt.Y);
        kit.Place("Plot stakes", HouseModels.PlotStakes(), house.Transform.Position, 0f, house.Transform);
        var floor = Stage(kit, house, 1, HouseModels.Foundation());
        // The centre lies half the box's height under FloorTop, which puts its upper face exactly
        // at FloorTop. Change the 0.3 and the 0.15 together.
        MeadowKit.Collider(floor, new BoxCollider { Size = new Vector3(2.2f, 0.3f, 2.2f), Center = new Vector3(0, HouseModels.FloorTop - 0.15f, 0) }, MeadowLayers.Ground);
        var walls = Stage(kit, house, 2, HouseModels.Walls());
        foreach (var (center, size) in HouseModels.WallBoxes)
            MeadowKit.Collider(kit.Group("Wall", walls.Transform), new BoxCollider { Size = size, Center = center }, MeadowLayers.Default);
        // The ceiling and the bedroom hang under this stage, so neither is there before the roof
        // is. The ceiling slab is 0.05 thick and centred 0.03 over WallTop, leaving its underside
        // 0.005 above the walls.
        var roof = Stage(kit, house, 3, HouseModels.Roof());
        // the roof's underside, so the camera stays under it inside
        MeadowKit.Collider(kit.Group("Ceiling", roof.Transform), new BoxCollider { Size = new Vector3(2f, 0.05f, 2f), Center = new Vector3(0, HouseModels.WallTop + 0.03f, 0) }, MeadowLayers.Default);
        Bedroom(kit, roof);

        GameObject[] parts = [floor, walls, roof];
        // Done once the colliders and the bedroom are attached, so they go off with their stage.
        // The plot stakes are not among the parts and stay in view.
        foreach (var part in parts)
            part.SetActive(false);
        house.AddComponent(new PlayOneShotEfx());
        var builder = house.AddComponent(new HouseStepBuild
        {
            AudioBuild = BuildSounds.Build(),
            stages = [.. parts.Select((part, i) => new HouseStage { price = Prices[i], obj = part })],
        });
        // Build works out the house's place from SiteAt and the terrain each time, so the save
        // need not carry it.
        house.AddComponent(new SaveSystemComponent { m_ID = SaveIds.HOUSE, savePosition = false, saveRotation = false });
        house.AddComponent(new HouseStageRise { House = builder });
        Table(kit, builder);
        return builder;
    }

    /// <summary>
    /// Every stage gets the house's own position and no turn, so the stage meshes have to be
    /// modelled round one shared origin to fit together.
    /// </summary>
    private static GameObject Stage(MeadowKit kit, GameObject house, int number, Mesh mesh) =>
        kit.Place($"House stage {number}", mesh, house.Transform.Position, 0f, house.Transform);

    /// <summary>The bed in the back corner, and the room's volume, which tells the hedgehog is in.</summary>
    private static void Bedroom(MeadowKit kit, GameObject roof)
    {
        var bedroom = kit.Group(BedroomName, roof.Transform);
        bedroom.Transform.LocalPosition = Vector3.Zero;
        // Half of the 0.8 height is added to FloorTop, so the volume begins right at the floor.
        MeadowKit.Collider(bedroom, new BoxCollider { Size = new Vector3(1.7f, 0.8f, 1.7f), Center = new Vector3(0, HouseModels.FloorTop + 0.4f, 0), IsTrigger = true }, MeadowLayers.Default);
        // The offset is added in world axes, which holds only while the house is unturned. The bed
        // then covers x from -0.83 to -0.37 and z from -0.86 to -0.14 about the house's middle.
        var bed = kit.Place("Bed", HouseModels.Bed(), roof.Transform.Position + new Vector3(-0.6f, HouseModels.FloorTop, -0.5f), 0f, bedroom.Transform);
        MeadowKit.Collider(bed, new BoxCollider { Size = new Vector3(0.46f, 0.18f, 0.72f), Center = new Vector3(0, 0.09f, 0) }, MeadowLayers.Default);
    }

    private static void Table(MeadowKit kit, HouseStepBuild builder)
    {
        var table = kit.Stand(TableName, HouseModels.BuilderTable(), TableAt.X, TableAt.Y, 0f);
        MeadowKit.Collider(table, new BoxCollider { Size = new Vector3(0.62f, 0.3f, 0.42f), Center = new Vector3(0, 0.15f, 0) }, MeadowLayers.Default);
        var labels = kit.Group("Builder's table labels");
        labels.AddComponent(new Canvas { SortingOrder = 1, InLayout = false });
        var price = Label(kit, labels, table, "Price", HouseModels.BoardMiddle, 0.12f, new Vector2(160, 44));
        // on the same card: the description is written there once the price is gone
        var description = Label(kit, labels, table, "Description", HouseModels.BoardMiddle, 0.05f, new Vector2(200, 70));

        // A separate object, because the table's own box is solid and this one is a trigger. It
        // reaches 0.75 to either side and from -0.55 to 0.95 in z, well past the table, so a
        // hedgehog stopped by the table is already inside.
        var area = kit.Group("Builder's table area", table.Transform);
        MeadowKit.Collider(area, new BoxCollider { Size = new Vector3(1.5f, 0.8f, 1.5f), Center = new Vector3(0, 0.4f, 0.2f), IsTrigger = true }, MeadowLayers.Default);
        area.AddComponent(new HouseBuilderTable
        {
            imageBuild = HousePictures.Offer(256),
            imageNotEnoughMoney = HousePictures.Refusal(256),
            houseStepBuild = builder,
            priceText = price,
            descriptionText = description,
        });
    }

    /// <summary>
    /// Hangs an empty point on the table at the given local position and gives it to a WorldLabel
    /// as target, so the text belongs to the canvas but its place comes from the table. The text
    /// starts empty; HouseBuilderTable receives both labels.
    /// </summary>
    private static Label Label(MeadowKit kit, GameObject canvas, GameObject table, string name, Vector3 local, float height, Vector2 size)
    {
        var target = kit.Group(name + " point", table.Transform);
        target.Transform.LocalPosition = local;
        var label = UiKit.Text(canvas, name, new RectLayout { AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, SizeDelta = size }, "", 28f, UiKit.Ink);
        canvas.AddComponent(new WorldLabel { Target = target.Transform, Label = label, Height = height });
        return label;
    }
}
