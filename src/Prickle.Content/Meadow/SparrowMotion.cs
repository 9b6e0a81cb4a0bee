using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Mathematics;
using Prickle.Game.NPC;

namespace Prickle.Content.Meadow;

/// <summary>
/// The sparrow's two animators. Its path ("SparrowMove") hops it round a small ring about its
/// spot, pecking between hops, at the pace "speed" gives; the trigger "fly" sends it on a flight
/// up into the oak's crown, once round, and back down to its spot, whose events call
/// <see cref="NpcSparrow.OnStartFly"/> and <see cref="NpcSparrow.OnEndFly"/>. Its body plays
/// "Walk" (wings folded, tail flicking) or "Fly" (wings beating). The path is laid in the bird's
/// own axes, its spot facing the trunk, which is "perch" units ahead.
/// </summary>
public static class SparrowMotion
{
    public const string Flyer = "flyer";
    public const string WingLeft = "wingL";
    public const string WingRight = "wingR";
    public const string Tail = "tail";
    public const string FlightState = "SparrowFlight";
    public const string PerchParameter = "perch";

    private const int HopsPerCycle = 8;
    private const float RingRadius = 0.3f;
    private const float FlightSeconds = 5f;
    private const float CrownHeight = 4.4f;

    public static AnimatorController PathController()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Path");
        var hop = layer.AddState(NpcSparrow.MoveState, new ProceduralClip(4f, true, Hop));
        hop.SpeedParameter = NpcSparrow.SpeedParameter;
        var flight = layer.AddState(FlightState, new ProceduralClip(FlightSeconds, false, Flight));
        flight.AddEvent(0.03f, nameof(NpcSparrow.OnStartFly)).AddEvent(0.97f, nameof(NpcSparrow.OnEndFly));
        hop.AddTransition(flight).WhenTrigger(NpcSparrow.FlyTrigger).Over(0.05f);
        flight.AddTransition(hop).AfterExitTime(1f).Over(0.1f);
        return controller;
    }

    public static AnimatorController BodyController()
    {
        var controller = new AnimatorController();
        var layer = controller.AddLayer("Body");
        // no transitions: the sparrow plays each state itself when it takes off and lands
        layer.AddState(NpcSparrow.WalkState, new ProceduralClip(1.3f, true, Walk));
        layer.AddState(NpcSparrow.FlyState, new ProceduralClip(0.12f, true, Fly));
        return controller;
    }

    private static void Hop(AnimationPose pose, ClipSample sample)
    {
        var hops = sample.NormalizedTime * HopsPerCycle;
        var k = MathF.Floor(hops);
        var f = hops - k;
        // each hop takes the first quarter of its slot; the rest it stands and pecks
        var along = MathX.Clamp01(f / 0.25f);
        var a = (k + Smooth(along)) * MathF.Tau / HopsPerCycle;
        var height = f < 0.25f ? 0.05f * MathF.Sin(MathF.PI * along) : 0f;
        pose.Move(Flyer, new Vector3(RingRadius * MathF.Cos(a) - RingRadius, height, RingRadius * MathF.Sin(a)));
        var peck = f is > 0.5f and < 0.7f ? 35f * MathF.Sin(MathF.PI * (f - 0.5f) / 0.2f) : 0f;
        pose.Rotate(Flyer, peck, -a * MathX.Rad2Deg, 0);
    }

    private static void Flight(AnimationPose pose, ClipSample sample)
    {
        var perch = sample.Animator.GetFloat(PerchParameter);
        var u = sample.NormalizedTime;
        var at = FlightPoint(u, perch);
        var ahead = FlightPoint(MathF.Min(u + 0.01f, 1f), perch) - FlightPoint(MathF.Max(u - 0.01f, 0f), perch);
        var yaw = ahead.LengthSquared() > 1e-8f ? MathF.Atan2(ahead.X, ahead.Z) * MathX.Rad2Deg : 0f;
        // it turns to face the trunk again as it lands, as it stood before
        yaw = Angles.LerpAngle(yaw, 0f, Smooth(MathX.Clamp01((u - 0.9f) / 0.1f)));
        var climb = MathF.Atan2(ahead.Y, MathF.Sqrt(ahead.X * ahead.X + ahead.Z * ahead.Z)) * MathX.Rad2Deg;
        pose.Move(Flyer, at);
        pose.Rotate(Flyer, Math.Clamp(-climb * 0.5f, -30f, 30f), yaw, 0);
    }

    /// <summary>Up to a branch on the near side of the crown, a loop round it, and back down to the spot.</summary>
    private static Vector3 FlightPoint(float u, float perch)
    {
        var branch = new Vector3(0.6f, CrownHeight, MathF.Max(perch - 1.2f, 0.5f));
        if (u < 0.35f)
        {
            var e = Smooth(u / 0.35f);
            return Vector3.Lerp(Vector3.Zero, branch, e) + new Vector3(0, 0.8f * MathF.Sin(MathF.PI * e), 0);
        }
        if (u < 0.65f)
        {
            var a = (u - 0.35f) / 0.3f * MathF.Tau;
            return branch + new Vector3(1.1f * MathF.Sin(a), 0.25f * MathF.Sin(2f * a), 1.1f * (1f - MathF.Cos(a)));
        }
        var d = Smooth((u - 0.65f) / 0.35f);
        return Vector3.Lerp(branch, Vector3.Zero, d) + new Vector3(0, 0.5f * MathF.Sin(MathF.PI * d), 0);
    }

    private static void Walk(AnimationPose pose, ClipSample sample)
    {
        var u = sample.NormalizedTime;
        // a quick flick of the tail, then stillness
        var flick = u < 0.2f ? MathF.Sin(MathF.PI * u / 0.2f) : 0f;
        pose.Rotate(Tail, -25f * flick, 0, 0);
    }

    private static void Fly(AnimationPose pose, ClipSample sample)
    {
        var beat = 55f * MathF.Sin(MathF.Tau * sample.NormalizedTime);
        // spread sideways, then beaten up and down
        pose.Rotate(WingLeft, beat, 80f, 0);
        pose.Rotate(WingRight, beat, -80f, 0);
        pose.Scale(Tail, new Vector3(1.5f, 1f, 1f));
        pose.Rotate(Tail, 10f, 0, 0);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
