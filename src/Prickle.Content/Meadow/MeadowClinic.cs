using System.Numerics;
using Prickle.Content.Models;
using Prickle.Engine.Animation;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;
using Prickle.Game;
using Prickle.Game.NPC;

namespace Prickle.Content.Meadow;

/// <summary>
/// The doctor at his stump: he stands at its front, facing out, and heals the hedgehog for coins
/// in the area in front of him, which keeps clear of the herb patch that heals for nothing.
/// </summary>
public static class MeadowClinic
{
    public const string DoctorName = "Doctor";

    /// <summary>The way the doctor faces: out from the stump, past its red cross and away from the herbs.</summary>
    public const float Facing = 160f;

    /// <summary>The area in front of the doctor where the hedgehog is healed.</summary>
    public static readonly Vector3 AreaSize = new(2.2f, 1.2f, 2.2f);

    public static Vector2 DoctorAt
    {
        get
        {
            var yaw = Facing * MathX.Deg2Rad;
            return MeadowFood.Clinic + new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)) * 1.15f;
        }
    }

    public static GameObject Build(MeadowKit kit)
    {
        ArgumentNullException.ThrowIfNull(kit);
        var at = kit.Terrain.OnGround(DoctorAt.X, DoctorAt.Y);
        var doctor = kit.Group(DoctorName);
        doctor.Transform.SetPositionAndRotation(at, Rotations.FromEuler(0, Facing, 0));
        // reaching forward from his feet, so the hedgehog stands before him rather than on him
        MeadowKit.Collider(doctor, new BoxCollider { Size = AreaSize, Center = new Vector3(0, AreaSize.Y / 2, 0.6f), IsTrigger = true }, MeadowLayers.Default);
        doctor.AddComponent(new OnTriggerAction { CompareTagNames = ["Player"] });
        var animator = doctor.AddComponent(new Animator { Controller = DoctorMotion.Controller() });

        var body = kit.Group("Doctor body", doctor.Transform);
        var look = body.AddComponent(new MeshRenderer { Mesh = DoctorModel.Body(), SharedMaterial = kit.Plain });
        // nobody sees a pose out of view
        animator.IsVisible = () => look.IsVisible;
        animator.Bind(DoctorMotion.Body, body.Transform);
        var arm = DoctorModel.Arm();
        foreach (var (part, side) in new[] { (DoctorMotion.ArmLeft, -1f), (DoctorMotion.ArmRight, 1f) })
        {
            var limb = kit.Group("Doctor arm", body.Transform);
            limb.Transform.LocalPosition = new Vector3(side * DoctorModel.ShoulderWidth, DoctorModel.ShoulderHeight, 0.01f);
            limb.AddComponent(new MeshRenderer { Mesh = arm, SharedMaterial = kit.Plain });
            animator.Bind(part, limb.Transform);
        }

        // his model faces forward, so he needs no turn on top of the heading toward the hedgehog
        doctor.AddComponent(new NpcDoctor { animator = animator, offsetLookAt = 0f });
        var chime = doctor.AddComponent(new AudioSource { Clip = CreatureSounds.Cure(), Volume = 0.7f, SpatialBlend = 1f, MinDistance = 2f, MaxDistance = 18f });
        doctor.AddComponent(new DoctorChime { Source = chime });
        return doctor;
    }
}
