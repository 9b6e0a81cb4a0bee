using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Engine.Physics;

namespace Prickle.Game.Player;

// What the camera adds to the view behind the hedgehog: it frames a fight, and it steps round
// scenery at the hedgehog's back instead of being pressed into the spines. Both swing the pivot by
// eased angles on top of the orbit, so neither ever snaps, and the player's own look wins over
// the framing.
public sealed partial class CameraControll
{
    // a fight: the view looks across the pair from a little higher, its pivot half way to the foe
    private const float FightYaw = 40f;
    private const float FightPitch = 15f;
    private const float FightShare = 0.5f;
    private const float FramingRate = 3f;
    private const float SideHysteresis = 15f;
    private const float MaxFightTurn = 120f;
    private const float SideRoomMargin = 0.2f;

    /// <summary>After the player's own look input the framing keeps off this long.</summary>
    private const float LookWinsSeconds = 2f;

    // stepping round: with less room than backRoom behind the pivot it swings along the obstacle
    // or over it to a line with a third more room than that (or the whole distance); quickly, since
    // a hedgehog backing at speed closes the gap in a quarter of a second
    private const float RoomMargin = 1.35f;
    private const float StepRate = 10f;
    private const float SearchSeconds = 0.05f;
    private const float GrazeMargin = 0.1f;
    private const float MaxExtraPitch = 30f;
    // the swings tried, least first: a degree of climb counts as two of turn, so a low obstacle
    // (a cockroach, a kerb) is looked over and a tall one (a rock, a wall) walked along
    private static readonly (float Pitch, float Yaw)[] Steps =
        [.. from pitch in new[] { 0f, 15f, 30f }
            from yaw in new[] { 0f, 30f, -30f, 60f, -60f, 90f, -90f, 120f, -120f, 150f, -150f }
            where pitch != 0f || yaw != 0f
            orderby MathF.Abs(yaw) + 2f * pitch
            select (pitch, yaw)];

    private GameObject? foe;
    private float framing;
    private float fightYaw;
    private int fightSide = 1;
    private float lookedAt = float.NegativeInfinity;
    private float stepYaw;
    private float stepPitch;
    private float stepGoalYaw;
    private float stepGoalPitch;
    private float searchIn;

    /// <summary>What the hedgehog fights, framed with it until <see cref="Frame"/> is called with none.</summary>
    public GameObject? Foe => foe;

    /// <summary>How far the fight is framed: 0 not at all, 1 fully.</summary>
    public float Framing => framing;

    /// <summary>Frames the hedgehog and <paramref name="enemy"/> together, smoothly; none lets go.</summary>
    public void Frame(GameObject? enemy) => foe = enemy;

    private bool Stepping => stepGoalYaw != 0f || stepGoalPitch != 0f || MathF.Abs(stepYaw) > 0.5f || MathF.Abs(stepPitch) > 0.5f;

    private bool Looking => Time.UnscaledTime < lookedAt + LookWinsSeconds;

    private void NoteLook()
    {
        if (inputManager != null && (inputManager.DeltaRotateX != 0f || inputManager.DeltaRotateY != 0f))
            lookedAt = Time.UnscaledTime;
    }

    private void FollowFight(float dt)
    {
        var engaged = foe != null && foe.ActiveInHierarchy && !Looking;
        framing += ((engaged ? 1f : 0f) - framing) * MathX.Clamp01(FramingRate * dt);
        if (!engaged)
            return;
        // the turn from the hedgehog's heading to the foe, and the view swung aside of that line
        var heading = Vectors.ProjectOnPlane(Vector3.Transform(Vector3.UnitZ, Followed(target!.Transform.Rotation)), Vectors.Up);
        var toFoe = Vectors.ProjectOnPlane(foe!.Transform.Position - target.Transform.Position, Vectors.Up);
        if (heading.LengthSquared() < 1e-6f || toFoe.LengthSquared() < 1e-6f)
            return;
        var turn = Vectors.SignedAngle(heading, toFoe, Vectors.Up);
        if (turn > SideHysteresis) fightSide = -1;
        else if (turn < -SideHysteresis) fightSide = 1;
        var along = Math.Clamp(turn, -MaxFightTurn, MaxFightTurn);
        // a fight beside a rock is looked at from the open side: swung into the rock, the view
        // would be pressed in over the hedgehog before stepping round could take it out again
        if (physics != null)
        {
            var pivot = cameraPivot!.Transform.Position;
            var basis = Followed(target.Transform.Rotation) * Rotations.FromEuler(rotationY, rotationX, 0f);
            var mine = Room(pivot, basis, FightPitch, along + fightSide * FightYaw);
            if (mine < distance && Room(pivot, basis, FightPitch, along - fightSide * FightYaw) > mine + SideRoomMargin)
                fightSide = -fightSide;
        }
        fightYaw = along + fightSide * FightYaw;
    }

    /// <summary>The pitch and yaw the fight and the stepping round add to the orbit, in degrees.</summary>
    private (float Pitch, float Yaw) Offsets() =>
        (MathF.Min(MaxExtraPitch, framing * FightPitch + stepPitch), framing * fightYaw + stepYaw);

    private Vector3 FightShift()
    {
        if (foe == null || framing <= 0f)
            return Vector3.Zero;
        return Vectors.ProjectOnPlane(foe.Transform.Position - target!.Transform.Position, Vectors.Up) * (FightShare * framing);
    }

    /// <summary>
    /// Judged on the line the view would take without stepping round, so where the camera now sits
    /// never feeds back into it: crowded, the first swing (least first, the side it is on before
    /// the other) whose line has room; with none, the one with the most.
    /// </summary>
    private void StepRound(float dt)
    {
        searchIn -= dt;
        if (physics != null && backRoom > 0f && searchIn <= 0f)
        {
            searchIn = SearchSeconds;
            ChooseStep();
        }
        stepYaw += (stepGoalYaw - stepYaw) * MathX.Clamp01(StepRate * dt);
        stepPitch += (stepGoalPitch - stepPitch) * MathX.Clamp01(StepRate * dt);
    }

    private void ChooseStep()
    {
        var pivot = cameraPivot!.Transform.Position;
        var basis = Followed(target!.Transform.Rotation) * Rotations.FromEuler(rotationY + framing * FightPitch, rotationX + framing * fightYaw, 0f);
        var need = MathF.Min(distance, backRoom * RoomMargin);
        var stepped = stepGoalYaw != 0f || stepGoalPitch != 0f;
        // back behind only once the line there has clear room again, and a swing that still has
        // room is kept: so it never dithers at the edge of what crowds it
        if (Room(pivot, basis, 0f, 0f) >= (stepped ? need : backRoom))
        {
            stepGoalYaw = 0f;
            stepGoalPitch = 0f;
            return;
        }
        if (stepped && Room(pivot, basis, stepGoalPitch, stepGoalYaw) >= backRoom)
            return;
        var bestRoom = -1f;
        // the side it already swung to is tried first, so it never dithers between two
        var side = stepGoalYaw < 0f ? -1f : 1f;
        foreach (var (pitch, yaw) in Steps)
        {
            var y = yaw * side;
            var room = Room(pivot, basis, pitch, y);
            if (room >= need)
            {
                stepGoalYaw = y;
                stepGoalPitch = pitch;
                return;
            }
            if (room > bestRoom)
            {
                bestRoom = room;
                stepGoalYaw = y;
                stepGoalPitch = pitch;
            }
        }
    }

    /// <summary>How far behind the pivot the camera could sit on this line: the pull-in's own probe from the target, and the line from the pivot.</summary>
    private float Room(Vector3 pivot, Quaternion basis, float pitch, float yaw)
    {
        var back = Vector3.Transform(-Vector3.UnitZ, basis * Rotations.FromEuler(pitch, yaw, 0f));
        var room = distance;
        if (CheckHit(pivot + back * distance, out var hit))
            room = GetCameraDistanceByHit(hit);
        // a line that grazes a face would lose its room at the hedgehog's next step toward it
        if (physics!.SphereCast(pivot, CastRadius + GrazeMargin, back, out hit, distance, RayFromCameraMask, QueryTriggerInteraction.Ignore))
            room = MathF.Min(room, hit.Distance);
        return room;
    }
}
