/*
 * Draws the renderers' shadow casters and the world through the backend, grouping equal meshes so
 * that one call places many. Both passes walk the same renderers but fill their own lists, which
 * are emptied and refilled on each run and keep their capacity. SizeBatches reserves that capacity
 * beforehand from how many renderers share each list. The world pass draws opaque batches first,
 * then transparent renderers from far to near, then particles, and the counters add up what was
 * sent.
 */
using System.Numerics;

namespace Prickle.Engine.Rendering;

public sealed partial class RenderSystem
{
    private readonly Dictionary<(Mesh, Material), List<Matrix4x4>> _batches = [];
    /// <summary>
    /// Holds the same list objects as _batches, in drawing order, so placements added through the
    /// dictionary turn up here too.
    /// </summary>
    private readonly List<(Mesh Mesh, Material Material, List<Matrix4x4> Placements)> _batchOrder = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> _transparent = [];
    private readonly Dictionary<Mesh, List<Matrix4x4>> _casters = [];
    private readonly Matrix4x4[] _one = new Matrix4x4[1];
    private readonly Dictionary<(Mesh, Material), int> _sharing = [];
    private readonly Dictionary<Mesh, int> _castersOf = [];
    private int _drawCalls, _triangles, _shadowDrawCalls, _shadowTriangles;
    /// <summary>
    /// _sizedAt is the registration count the lists were last sized for; -1 differs from the
    /// starting 0, so nothing counts as sized yet.
    /// </summary>
    private int _registrations, _sizedAt = -1;

    /// <summary>
    /// Makes every batch and caster list room for all the renderers that share it, once the set of
    /// renderers has changed (a scene loaded, an object made), so walking to where more of them are
    /// in view never grows a list in the middle of play.
    /// </summary>
    private void SizeBatches()
    {
        _sizedAt = _registrations;
        _sharing.Clear();
        _castersOf.Clear();
        foreach (var renderer in _renderers)
        {
            if (renderer is not MeshRenderer { Mesh: { } mesh } || renderer.SharedMaterial is not { } material)
                continue;
            _sharing[(mesh, material)] = _sharing.GetValueOrDefault((mesh, material)) + 1;
            if (renderer.CastShadows && !material.Transparent)
                _castersOf[mesh] = _castersOf.GetValueOrDefault(mesh) + 1;
        }
        foreach (var ((mesh, material), count) in _sharing)
        {
            // Transparent materials are drawn one by one and never get a batch.
            if (!material.Transparent)
                Batch(mesh, material).EnsureCapacity(count);
        }
        foreach (var (mesh, count) in _castersOf)
        {
            if (!_casters.TryGetValue(mesh, out var casters))
                _casters[mesh] = casters = [];
            casters.EnsureCapacity(count);
        }
        // Room for the worst case, where every renderer is transparent and in view.
        _transparent.EnsureCapacity(_renderers.Count);
    }

    /// <summary>
    /// Casters near the middle of the view go into the shadow map, whether or not the camera sees
    /// them: a hedgehog just off screen still darkens the grass in view.
    /// </summary>
    private void DrawShadowCasters(CameraView view, Lighting lighting)
    {
        if (lighting.ShadowStrength <= 0f)
            return;
        var half = Settings.ShadowDistance;
        // Shifts the shadowed square ahead of the camera: at a distance of 10 its middle lies 6
        // units along the view.
        var focus = view.Position + view.Forward * (half * 0.6f);
        foreach (var list in _casters.Values)
            list.Clear();
        var any = false;
        foreach (var renderer in _renderers)
        {
            // The last pattern rejects a missing material as well as a transparent one.
            if (!renderer.CastShadows || renderer is not MeshRenderer { Mesh: { } mesh } || renderer.SharedMaterial is not { Transparent: false })
                continue;
            var bounds = renderer.WorldBounds;
            var flat = new Vector2(bounds.Center.X - focus.X, bounds.Center.Z - focus.Z);
            // Compares horizontal distance only. At a half size of 10 the limit is 15, a little
            // past the square's corners at about 14.1, so casters just outside can still throw
            // shadows in.
            if (flat.Length() > half * 1.5f)
                continue;
            if (!_casters.TryGetValue(mesh, out var placements))
            {
                placements = [];
                _casters[mesh] = placements;
            }
            placements.Add(renderer.Transform.LocalToWorldMatrix);
            any = true;
        }
        if (!any)
            return;
        Backend.BeginShadows(focus, half, lighting);
        foreach (var (mesh, placements) in _casters)
        {
            // Lists of meshes with no caster nearby stay in the dictionary, empty.
            if (placements.Count == 0)
                continue;
            // The span looks straight into the list's storage, so the list must not grow until the
            // call returns.
            Backend.DrawShadowCasters(mesh, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(placements));
            _shadowDrawCalls++;
            _shadowTriangles += mesh.TriangleCount * placements.Count;
        }
        Backend.EndShadows();
    }

    private void DrawWorld(CameraView view)
    {
        var frustum = view.Frustum;
        foreach (var list in _batches.Values)
            list.Clear();
        _transparent.Clear();

        foreach (var renderer in _renderers)
        {
            if (renderer is not MeshRenderer { Mesh: { } mesh } meshRenderer || renderer.SharedMaterial is not { } material)
                continue;
            var bounds = renderer.WorldBounds;
            if (!frustum.Intersects(bounds))
                continue;
            renderer.IsVisible = true;
            var world = renderer.Transform.LocalToWorldMatrix;
            // Squared distance sorts the same as distance and saves a square root.
            if (material.Transparent)
                _transparent.Add((Vector3.DistanceSquared(view.Position, bounds.Center), meshRenderer));
            else
                Batch(mesh, material).Add(world);
        }

        foreach (var (mesh, material, placements) in _batchOrder)
        {
            if (placements.Count > 0)
                Draw(mesh, material, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(placements));
        }
        // Farthest first, so nearer surfaces blend over those behind: 4, 25, 9 becomes 25, 9, 4.
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, renderer) in _transparent)
        {
            _one[0] = renderer.Transform.LocalToWorldMatrix;
            // Neither can be null, as the loop above added only renderers that have both.
            Draw(renderer.Mesh!, renderer.SharedMaterial!, _one);
        }
        foreach (var burst in _particles)
            burst.Draw(Backend, frustum);
    }

    /// <summary>
    /// Three placements of a 12-triangle mesh count as one draw call and 36 triangles.
    /// </summary>
    private void Draw(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> placements)
    {
        Backend.DrawInstances(mesh, material, placements);
        _drawCalls++;
        _triangles += mesh.TriangleCount * placements.Length;
    }

    /// <summary>
    /// Finds or creates the list for a pair. Creating one inserts into _batchOrder, so this must
    /// not be called while that list is being enumerated.
    /// </summary>
    private List<Matrix4x4> Batch(Mesh mesh, Material material)
    {
        if (!_batches.TryGetValue((mesh, material), out var list))
        {
            list = [];
            _batches[(mesh, material)] = list;
            // small meshes first and the ground last: what stands on the ground hides part of it
            // before it is drawn, and software GL skips the hidden pixels
            var size = mesh.Bounds.Extents.LengthSquared();
            // Finds the first strictly larger mesh, so equal sizes keep their order of arrival; -1
            // means none is larger and the batch goes last. Size is the mesh's own, without its
            // renderers' scale.
            var at = _batchOrder.FindIndex(b => b.Mesh.Bounds.Extents.LengthSquared() > size);
            _batchOrder.Insert(at < 0 ? _batchOrder.Count : at, (mesh, material, list));
        }
        return list;
    }
}
