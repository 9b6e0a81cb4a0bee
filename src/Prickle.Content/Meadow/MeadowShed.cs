using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Game;

namespace Prickle.Content.Meadow;

/// <summary>
/// The man's shed beside his cottage: its door is closed by a pin pad whose pin is written on the
/// old grave's stone, and a pile of coins waits inside.
/// </summary>
public static class MeadowShed
{
    public const string ShedName = "Shed";
    public const string DoorName = "Shed door";
    public const string LockName = "Shed lock";
    public const string Pin = "1987";
    public const int CoinsInside = 3;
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
        return pinPad;
    }
}
