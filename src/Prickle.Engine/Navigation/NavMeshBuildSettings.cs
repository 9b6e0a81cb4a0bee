namespace Prickle.Engine.Navigation;

/// <summary>What the baked mesh is made for: one agent size walks it.</summary>
public sealed record NavMeshBuildSettings
{
    /// <summary>Edge of a bake cell in world units; smaller is finer and slower.</summary>
    public float CellSize { get; init; } = 0.25f;

    /// <summary>Walkable ground keeps this far from walls and drops.</summary>
    public float AgentRadius { get; init; } = 0.25f;

    /// <summary>Free space needed above the ground.</summary>
    public float AgentHeight { get; init; } = 0.5f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float MaxSlopeDegrees { get; init; } = 45f;

    /// <summary>Largest height step between neighbouring cells that an agent walks over.</summary>
    public float StepHeight { get; init; } = 0.3f;

    /// <summary>Longest side of a merged walkable rectangle, in cells.</summary>
    public int MaxRegionCells { get; init; } = 64;

    internal void Validate()
    {
        if (!(CellSize > 0.01f))
            throw new ArgumentOutOfRangeException(nameof(CellSize), CellSize, "Cells must be larger than 0.01.");
        if (AgentRadius < 0 || AgentHeight <= 0 || StepHeight < 0)
            throw new ArgumentOutOfRangeException(nameof(AgentRadius), "Agent sizes must be positive.");
        if (MaxSlopeDegrees is < 0 or > 90)
            throw new ArgumentOutOfRangeException(nameof(MaxSlopeDegrees), MaxSlopeDegrees, "Slopes are 0..90 degrees.");
        if (MaxRegionCells < 1)
            throw new ArgumentOutOfRangeException(nameof(MaxRegionCells), MaxRegionCells, "Regions need at least one cell.");
    }
}
