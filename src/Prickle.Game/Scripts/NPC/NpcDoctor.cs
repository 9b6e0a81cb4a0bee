using System.Numerics;
using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Mathematics;
using Prickle.Game.Player;

namespace Prickle.Game.NPC;

/// <summary>
/// The doctor at his post: while the hedgehog stands in his area he faces it and heals it
/// <see cref="cureValue"/> points at a time for <see cref="cureValue"/> × <see cref="priceCure"/>
/// coins, until it is full or cannot pay; then he turns back to where he faced at first.
/// </summary>
public sealed class NpcDoctor : Behaviour, ICreated, IFirstFrame
{
    public const string StateParameter = "state";
    private const float SameRotationDot = 0.999999f;
    private const float TurnedBackDegrees = 0.1f;

    public float timeBetweenCure = 0.1f;
    public uint cureValue = 1;
    public uint priceCure = 1;
    public float rotationSpeed = 3f;
    public float offsetLookAt = 90f;
    public GameObject? player;
    public PlayerHealth? playerHealth;
    public PlayerCoins? playerCoins;
    private TimedTask? cureTask;
    private DoctorStatus _status;
    public Animator? animator;
    public Quaternion startRotation = Quaternion.Identity;

    // kept on the doctor rather than in the task, so an entry that reuses the running task cures at once as a new one would
    private float cureTimer = float.PositiveInfinity;

    public DoctorStatus status
    {
        get => _status;
        set
        {
            _status = value;
            if (animator != null) animator.SetInteger(StateParameter, (int)value);
        }
    }

    public void OnCreated()
    {
        var relay = GetComponent<OnTriggerAction>();
        if (relay == null)
        {
            Log.Warning($"The doctor '{GameObject.Name}' has no OnTriggerAction to tell him who comes.");
            return;
        }
        relay.OnEnterWithParams += OnPlayerEnter;
        relay.OnExit += OnPlayerExit;
    }

    public void OnFirstFrame() => startRotation = Transform.Rotation;

    public void OnPlayerEnter(GameObject body)
    {
        player = body;
        playerHealth = body.GetComponent<PlayerHealth>();
        // the level's hedgehog links to the run's one wallet rather than carrying one of its own
        playerCoins = body.GetComponent<PlayerCoins>() ?? body.GetComponent<PlayerLinks>()?.playerCoins;
        status = DoctorStatus.cure;
        cureTimer = float.PositiveInfinity;
        // a visit's task may still be turning him back: a second one beside it would cure and charge twice
        if (cureTask is { IsRunning: true }) return;
        cureTask = StartTask(Cure());
    }

    public void OnPlayerExit(GameObject body) => status = DoctorStatus.idle;

    private IEnumerator<Wait> Cure()
    {
        while (true)
        {
            if (status == DoctorStatus.cure)
                CureStep();
            else if (status == DoctorStatus.idle && !TurnBack())
                yield break;
            yield return Wait.EndOfFrame;
        }
    }

    private void CureStep()
    {
        if (player == null || playerHealth == null || playerCoins == null)
        {
            // nobody here who can be healed or pay
            status = DoctorStatus.idle;
            return;
        }
        FacePlayer();
        cureTimer += Time.DeltaTime;
        if (cureTimer < timeBetweenCure) return;
        cureTimer = 0f;
        if (playerCoins.coins.Pay(Price())) playerHealth.Cure(cureValue);
        else status = DoctorStatus.idle;
        if (playerHealth.health.isFull) status = DoctorStatus.idle;
    }

    // a product past the largest payment asks for the largest one, never a small sum wrapped round
    private uint Price() => (uint)Math.Min((ulong)cureValue * priceCure, uint.MaxValue);

    private void FacePlayer()
    {
        var offset = player!.Transform.Position - Transform.Position;
        var direction = offset.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(offset);
        var heading = direction == Vector3.Zero ? 0f : Rotations.ToEuler(Rotations.LookRotation(direction)).Y;
        var euler = Transform.EulerAngles;
        var wanted = Rotations.FromEuler(euler.X, heading + offsetLookAt, euler.Z);
        Transform.Rotation = Rotations.Nlerp(Transform.Rotation, wanted, Time.DeltaTime * rotationSpeed);
    }

    /// <summary>Eases back toward the start rotation; false once he faces it again.</summary>
    private bool TurnBack()
    {
        var rotation = Transform.Rotation;
        var same = MathF.Abs(Quaternion.Dot(rotation, startRotation)) > SameRotationDot;
        if (same || Rotations.Angle(rotation, startRotation) < TurnedBackDegrees) return false;
        Transform.Rotation = Rotations.Nlerp(rotation, startRotation, Time.DeltaTime * rotationSpeed);
        return true;
    }
}
