using System.Numerics;
using Prickle.Engine.Mathematics;

namespace Prickle.Engine.Rendering;

public sealed partial class RenderSystem
{
    private readonly Dictionary<(Mesh, Material), List<Matrix4x4>> _batches = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> _transparent = [];
    private readonly List<Matrix4x4> _shadows = [];
    private readonly Matrix4x4[] _one = new Matrix4x4[1];
    private Mesh? _shadowQuad;
    private Material? _shadowMaterial;

    private void DrawWorld(CameraView view)
    {
        var frustum = view.Frustum;
        foreach (var list in _batches.Values)
            list.Clear();
        _transparent.Clear();
        _shadows.Clear();

        foreach (var renderer in _renderers)
        {
            if (renderer is not MeshRenderer { Mesh: { } mesh } meshRenderer || renderer.SharedMaterial is not { } material)
                continue;
            var bounds = renderer.WorldBounds;
            if (!frustum.Intersects(bounds))
                continue;
            renderer.IsVisible = true;
            var world = renderer.Transform.LocalToWorldMatrix;
            if (material.Transparent)
                _transparent.Add((Vector3.DistanceSquared(view.Position, bounds.Center), meshRenderer));
            else
                Batch(mesh, material).Add(world);
            if (renderer.CastShadows)
                _shadows.Add(ShadowPlacement(bounds));
        }

        foreach (var ((mesh, material), placements) in _batches)
        {
            if (placements.Count > 0)
                Backend.DrawInstances(mesh, material, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(placements));
        }
        DrawShadows();
        _transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach (var (_, renderer) in _transparent)
        {
            _one[0] = renderer.Transform.LocalToWorldMatrix;
            Backend.DrawInstances(renderer.Mesh!, renderer.SharedMaterial!, _one);
        }
        foreach (var burst in _particles)
            burst.Draw(Backend, frustum);
    }

    private List<Matrix4x4> Batch(Mesh mesh, Material material)
    {
        if (!_batches.TryGetValue((mesh, material), out var list))
        {
            list = [];
            _batches[(mesh, material)] = list;
        }
        return list;
    }

    /// <summary>A flat soft disc at the foot of the box, a little wider than it.</summary>
    private static Matrix4x4 ShadowPlacement(Bounds b)
    {
        var radius = MathF.Max(b.Extents.X, b.Extents.Z) * 1.2f;
        return Matrix4x4.CreateScale(radius, 1f, radius) * Matrix4x4.CreateTranslation(b.Center.X, b.Min.Y + 0.01f, b.Center.Z);
    }

    private void DrawShadows()
    {
        if (_shadows.Count == 0 || Settings.ShadowStrength <= 0f)
            return;
        _shadowQuad ??= ShadowQuad();
        _shadowMaterial ??= new Material("soft shadow") { Lit = false, Transparent = true, MainTexture = ShadowTexture() };
        _shadowMaterial.Color = new Color(0f, 0f, 0f, Settings.ShadowStrength);
        Backend.DrawInstances(_shadowQuad, _shadowMaterial, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_shadows));
    }

    private static Mesh ShadowQuad() => new(
        "shadow quad",
        [new(-1, 0, -1), new(1, 0, -1), new(1, 0, 1), new(-1, 0, 1)],
        [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        [new(0, 1), new(1, 1), new(1, 0), new(0, 0)],
        [new(255, 255, 255), new(255, 255, 255), new(255, 255, 255), new(255, 255, 255)],
        [0, 2, 1, 0, 3, 2]);

    private static Texture2D ShadowTexture()
    {
        const int size = 64;
        var pixels = new Color32[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
                var a = Math.Clamp(1f - d * d, 0f, 1f);
                pixels[y * size + x] = new Color32(255, 255, 255, (byte)(a * 255));
            }
        }
        return new Texture2D("soft shadow", size, size, pixels);
    }
}
