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

    /// <summary>
    /// What the mesh never knows of, however the save found it: the house's walls and roof. A
    /// house built after the bake is not on the mesh either, and its doorway (0.56 wide) is
    /// narrower than the mesh's cells: baked in, it would shut a wife saved inside in for good.
    /// </summary>
    public List<GameObject> leftOut = [];

    public void OnFirstFrame()
    {
        var kept = new List<Collider>();
        var found = new List<Collider>();
        foreach (var part in leftOut)
        {
            part.GetComponentsInChildren(found);
            foreach (var collider in found)
            {
                if (!collider.Enabled) continue;
                collider.Enabled = false;
                kept.Add(collider);
            }
        }
        Bake();
        foreach (var collider in kept)
            collider.Enabled = true;
    }

    private void Bake()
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
