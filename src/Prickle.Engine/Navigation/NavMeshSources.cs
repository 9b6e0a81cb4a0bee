using System.Numerics;
using Prickle.Engine.Physics;

namespace Prickle.Engine.Navigation;

/// <summary>Turns a scene's static colliders into bake sources, so the mesh matches what blocks and carries.</summary>
public static class NavMeshSources
{
    /// <summary>
    /// Static solid colliders on <paramref name="groundMask"/> layers are ground, those on
    /// <paramref name="waterMask"/> layers (trigger or not) are water, other static solids are
    /// obstacles. Moving bodies, other triggers and layers in <paramref name="ignoreMask"/> are left out.
    /// </summary>
    public static List<NavMeshSource> FromColliders(PhysicsWorld world, int groundMask, int waterMask, int ignoreMask = 0)
    {
        ArgumentNullException.ThrowIfNull(world);
        var sources = new List<NavMeshSource>();
        foreach (var body in world.Bodies)
        {
            if (body.Kind != PhysicsBodyKind.Static)
                continue;
            foreach (var c in body.Colliders)
            {
                if (!c.Enabled || PhysicsLayers.Contains(ignoreMask, c.Layer))
                    continue;
                NavMeshSourceKind kind;
                if (PhysicsLayers.Contains(waterMask, c.Layer))
                    kind = NavMeshSourceKind.Water;
                else if (c.IsTrigger)
                    continue;
                else
                    kind = PhysicsLayers.Contains(groundMask, c.Layer) ? NavMeshSourceKind.Surface : NavMeshSourceKind.Obstacle;
                sources.Add(ToSource(body, c, kind));
            }
        }
        return sources;
    }

    private static NavMeshSource ToSource(PhysicsBody body, PhysicsCollider c, NavMeshSourceKind kind)
    {
        var area = kind == NavMeshSourceKind.Water ? NavAreas.NotWalkable : NavAreas.Walkable;
        var rotation = body.Rotation * c.LocalRotation;
        var origin = body.Position + Vector3.Transform(c.LocalPosition, body.Rotation);
        switch (c.Geometry)
        {
            case ColliderGeometry.Mesh mesh:
                return Transformed(mesh, origin, rotation, kind, area);
            case ColliderGeometry.HeightField field:
                return Transformed(field.ToMesh(), origin, rotation, kind, area);
            default:
                // Round shapes bake as their bounding boxes: close enough for where agents may walk.
                var size = c.Geometry switch
                {
                    ColliderGeometry.Box b => b.Size,
                    ColliderGeometry.Sphere s => new Vector3(2 * s.Radius),
                    ColliderGeometry.Capsule p => new Vector3(2 * p.Radius, p.Height, 2 * p.Radius),
                    _ => Vector3.Zero,
                };
                var box = NavMeshSource.Box(Vector3.Zero, size, kind, area);
                return Transformed(new ColliderGeometry.Mesh(box.Vertices, box.Indices), origin, rotation, kind, area);
        }
    }

    private static NavMeshSource Transformed(ColliderGeometry.Mesh mesh, Vector3 origin, Quaternion rotation, NavMeshSourceKind kind, int area)
    {
        var vertices = new Vector3[mesh.Vertices.Count];
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = origin + Vector3.Transform(mesh.Vertices[i], rotation);
        return new NavMeshSource(vertices, mesh.Indices, kind, area);
    }
}
