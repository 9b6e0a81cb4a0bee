using Prickle.Engine.Core;
using Prickle.Engine.Navigation;
using Prickle.Engine.Physics;

namespace Prickle.Content.Meadow;

/// <summary>
/// Bakes the meadow's navigation mesh on the level's first frame: only then are its colliders in
/// the physics world (while the builder runs they are not enabled yet).
/// </summary>
public sealed class MeadowNavigation : Behaviour, IFirstFrame
{
    public static readonly NavMeshBuildSettings Settings = new()
    {
        CellSize = 0.5f,
        AgentRadius = 0.2f,
        AgentHeight = 0.4f,
        MaxSlopeDegrees = 40f,
        StepHeight = 0.2f,
    };

    public void OnFirstFrame()
    {
        var world = Engine.GetSystem<PhysicsSystem>().World;
        var sources = NavMeshSources.FromColliders(world,
            PhysicsLayers.Mask(MeadowLayers.Ground, MeadowLayers.Dirt),
            MeadowLayers.WaterMask,
            PhysicsLayers.Mask(MeadowLayers.SwimFloor, MeadowLayers.Player, MeadowLayers.Props));
        var mesh = Engine.GetSystem<NavigationSystem>().Bake(sources, Settings);
        if (mesh.IsEmpty) Log.Warning("The meadow's navigation mesh came out empty.");
    }
}
