using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;

namespace Prickle.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation mesh: paths are planned at once when a destination is
/// set; the agent accelerates, turns, brakes to its stopping distance and keeps off other agents.
/// With <see cref="UpdatePosition"/> off it still simulates but leaves the object where it is.
/// </summary>
public sealed class NavMeshAgent : Behaviour, IEnabled, IDisabled, IKinematicMover
{
    private float speed = 3.5f;
    private float angularSpeed = 120f;
    private float acceleration = 8f;
    private float stoppingDistance;
    private bool autoBraking = true;
    private float radius = 0.5f;
    private int areaMask = NavAreas.AllAreas;
    private bool isStopped;
    private bool updateRotation = true;
    private NavigationSystem? system;
    private NavAgent? agent;
    private Vector3 writtenPosition;

    public float Speed
    {
        get => speed;
        set
        {
            speed = value;
            agent?.Speed = value;
        }
    }

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed
    {
        get => angularSpeed;
        set
        {
            angularSpeed = value;
            agent?.AngularSpeed = value;
        }
    }

    public float Acceleration
    {
        get => acceleration;
        set
        {
            acceleration = value;
            agent?.Acceleration = value;
        }
    }

    public float StoppingDistance
    {
        get => stoppingDistance;
        set
        {
            stoppingDistance = value;
            agent?.StoppingDistance = value;
        }
    }

    public bool AutoBraking
    {
        get => autoBraking;
        set
        {
            autoBraking = value;
            agent?.AutoBraking = value;
        }
    }

    /// <summary>Other agents keep this far away (plus their own radius).</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            agent?.Radius = value;
        }
    }

    public int AreaMask
    {
        get => areaMask;
        set
        {
            areaMask = value;
            agent?.AreaMask = value;
        }
    }

    public bool IsStopped
    {
        get => isStopped;
        set
        {
            isStopped = value;
            agent?.IsStopped = value;
        }
    }

    /// <summary>The agent moves its object; off, it simulates alone until its next position is set.</summary>
    public bool UpdatePosition { get; set; } = true;

    public bool UpdateRotation
    {
        get => updateRotation;
        set
        {
            updateRotation = value;
            agent?.UpdateRotation = value;
        }
    }

    public Vector3 Destination
    {
        get => agent?.Destination ?? Vector3.Zero;
        set => SetDestination(value);
    }

    /// <summary>The simulated position; setting it moves the agent there (onto the mesh).</summary>
    public Vector3 NextPosition
    {
        get => agent?.Position ?? Transform.Position;
        set
        {
            if (agent == null)
                return;
            agent.SetNextPosition(value);
            writtenPosition = Transform.Position;
        }
    }

    public Vector3 Velocity => agent?.Velocity ?? Vector3.Zero;

    public bool HasPath => agent?.HasPath ?? false;

    public bool PathPending => false;

    public NavMeshPathStatus PathStatus => agent?.PathStatus ?? NavMeshPathStatus.Invalid;

    public NavMeshPath? Path => agent?.Path;

    /// <summary>Along the rest of the path; infinite when the destination cannot be reached, 0 without one.</summary>
    public float RemainingDistance => agent?.RemainingDistance ?? 0f;

    public bool IsOnNavMesh => agent?.IsOnNavMesh ?? false;

    public bool SetDestination(Vector3 target) => agent?.SetDestination(target) ?? false;

    public bool SetPath(NavMeshPath path) => agent?.SetPath(path) ?? false;

    public void ResetPath() => agent?.ResetPath();

    public bool CalculatePath(Vector3 target, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (agent != null)
            return agent.CalculatePath(target, path);
        path.ClearCorners();
        return false;
    }

    /// <summary>Jumps to <paramref name="position"/> (snapped to the mesh), dropping the path.</summary>
    public bool Warp(Vector3 position)
    {
        if (agent == null)
            return false;
        var placed = agent.Warp(position);
        Transform.Position = agent.Position;
        writtenPosition = Transform.Position;
        return placed;
    }

    private protected override void OnCopied()
    {
        base.OnCopied();
        agent = null;
        system = null;
    }

    public void OnEnabled()
    {
        system = Engine.GetSystem<NavigationSystem>();
        agent = system.Add(this, Transform.Position);
        agent.Speed = speed;
        agent.AngularSpeed = angularSpeed;
        agent.Acceleration = acceleration;
        agent.StoppingDistance = stoppingDistance;
        agent.AutoBraking = autoBraking;
        agent.Radius = radius;
        agent.AreaMask = areaMask;
        agent.IsStopped = isStopped;
        agent.UpdateRotation = updateRotation;
        agent.Rotation = Transform.Rotation;
        writtenPosition = Transform.Position;
    }

    public void OnDisabled()
    {
        if (agent != null)
            system?.Remove(this, agent);
        agent = null;
    }

    internal void BeforeCrowdStep()
    {
        if (agent == null)
            return;
        // Someone else moved the object (a teleport): the agent follows it there.
        if (UpdatePosition && Transform.Position != writtenPosition)
            agent.SetNextPosition(Transform.Position);
        agent.Rotation = Transform.Rotation;
    }

    internal void AfterCrowdStep()
    {
        if (agent == null)
            return;
        if (UpdatePosition && agent.IsOnNavMesh)
            Transform.Position = agent.Position;
        writtenPosition = Transform.Position;
        if (updateRotation && agent.Velocity.LengthSquared() > 1e-4f)
            Transform.Rotation = agent.Rotation;
    }
}
