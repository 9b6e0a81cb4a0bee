using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game;
using Prickle.Game.Environment;
using Prickle.Game.Player;

namespace Prickle.Content.Meadow;

/// <summary>
/// The man's shed beside his cottage: its door is closed by a pin pad whose pin is written on the
/// old grave's stone, and a pile of coins and the man's lost watch wait inside.
/// </summary>
public static class MeadowShed
{
    public const string ShedName = "Shed";
    public const string DoorName = "Shed door";
    public const string LockName = "Shed lock";
    public const string Pin = "1987";
    public const int CoinsInside = 3;
    public const string WatchName = "Watch";
    public const string WatchTag = "Watch";
    public static readonly Vector2 ShedAt = new(8f, 43f);

    // the door looks south, to the meadow the hedgehog comes from
    private const float Yaw = 180f;

    public static UnlockWithPinpad Build(MeadowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var shed = kit.Stand(ShedName, HouseModels.Shed(), ShedAt.X, ShedAt.Y, Yaw);
        foreach (var (center, size) in HouseModels.ShedWallBoxes)
            MeadowKit.Collider(kit.Group("Shed wall", shed.Transform), new BoxCollider { Size = size, Center = center }, MeadowLayers.Default);
        var roofAt = new Vector3(0, (HouseModels.ShedFrontTop + HouseModels.ShedBackTop) / 2, 0);
        MeadowKit.Collider(kit.Group("Shed roof", shed.Transform), new BoxCollider { Size = new Vector3(HouseModels.ShedWidth, 0.05f, HouseModels.ShedDepth), Center = roofAt }, MeadowLayers.Default);

        var front = HouseModels.ShedDepth / 2 - 0.04f;
        var door = kit.Place(DoorName, HouseModels.ShedDoor(), shed.Transform.TransformPoint(new Vector3(-HouseModels.ShedDoorWidth / 2, 0, front)), Yaw, shed.Transform);
        MeadowKit.Collider(door, new BoxCollider { Size = new Vector3(HouseModels.ShedDoorWidth, HouseModels.ShedDoorHeight, 0.05f), Center = new Vector3(HouseModels.ShedDoorWidth / 2, HouseModels.ShedDoorHeight / 2, 0) }, MeadowLayers.Default);
        // inward, so the opening door never sweeps over the hedgehog waiting at it
        var swing = door.AddComponent(new SwingDoor { OpenYaw = 100f });

        var area = kit.Group(LockName, shed.Transform);
        area.Transform.LocalPosition = new Vector3(0, 0, HouseModels.ShedDepth / 2 + 0.45f);
        MeadowKit.Collider(area, new BoxCollider { Size = new Vector3(1.1f, 0.8f, 0.7f), Center = new Vector3(0, 0.4f, 0), IsTrigger = true }, MeadowLayers.Default);
        var pinPad = area.AddComponent(new UnlockWithPinpad { pin = Pin, descriptionId = TextKeys.LockShed });
        pinPad.OnUnlockEvent += swing.Open;

        var mesh = WorldModels.Coin();
        var clip = Sounds.Coin();
        for (var i = 0; i < CoinsInside; i++)
        {
            var at = shed.Transform.TransformPoint(new Vector3((i - 1) * 0.4f, 0, -0.3f));
            MeadowPickups.Coin(kit, mesh, clip, kit.Terrain.OnGround(at.X, at.Z), shed.Transform);
        }
        Watch(kit, shed);
        return pinPad;
    }

    /// <summary>The man's pocket watch, on the floor beside the way in, for the hedgehog to carry to him.</summary>
    private static void Watch(MeadowKit kit, GameObject shed)
    {
        var at = shed.Transform.TransformPoint(new Vector3(0.45f, 0, 0.15f));
        var watch = kit.Place(WatchName, WatchModel.Build(), kit.Terrain.OnGround(at.X, at.Z) + new Vector3(0, 0.01f, 0), 20f, shed.Transform);
        watch.Tag = WatchTag;
        MeadowKit.Collider(watch, new BoxCollider { Size = new Vector3(WatchModel.Radius * 2, WatchModel.Thickness, WatchModel.Radius * 2), Center = new Vector3(0, WatchModel.Thickness / 2, 0) }, MeadowLayers.Props);
        watch.AddComponent(new Rigidbody { Mass = 0.1f, Drag = 0.3f, AngularDrag = 0.5f });
        watch.AddComponent<TakableObject>();
    }
}
