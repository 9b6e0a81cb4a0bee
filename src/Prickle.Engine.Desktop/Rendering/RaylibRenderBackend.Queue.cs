using System.Numerics;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Prickle.Engine.Desktop.Rendering;

// A pass's instanced draws, queued and then drawn at once from one buffer of every placement. On
// software GL each draw that brings its own placement buffer, binds every map and sets every
// uniform again costs more than the triangles: here a pass makes one buffer, binds its shader and
// matrices once, and a draw changes only what differs from the draw before it.
public sealed unsafe partial class RaylibRenderBackend
{
    private const int GlFloat = 0x1406;
    private const int MatrixBytes = 64;

    private readonly List<Queued> _queue = new(256);
    private Matrix4x4[] _models = new Matrix4x4[4096];
    private int _modelCount;
    // two passes a frame (the shadow map's and the world's), three frames in flight
    private readonly (uint Id, int Capacity)[] _buffers = new (uint, int)[6];
    private int _nextBuffer;

    /// <summary>One queued draw: what it draws, where its placements start in the pass's buffer, and the state it needs.</summary>
    private readonly record struct Queued(RlMesh Mesh, int First, int Count, DrawState State);

    /// <summary>What a surface draw sets besides its placements; equal states in a row set nothing.</summary>
    private readonly record struct DrawState(int Variant, uint Texture, Vector4 Color, float Lit, float Fogged, float Sway, bool Transparent);

    // what each variant of the surface shader was last given in this pass, so equal values are not set again
    private readonly DrawState[] _variantState = new DrawState[4];
    private readonly bool[] _variantReady = new bool[4];

    private void Enqueue(RlMesh mesh, ReadOnlySpan<Matrix4x4> placements, DrawState state)
    {
        if (_models.Length < _modelCount + placements.Length)
            Array.Resize(ref _models, Math.Max(_modelCount + placements.Length, _models.Length * 2));
        for (var i = 0; i < placements.Length; i++)
            _models[_modelCount + i] = GlFrame.Instance(placements[i]);
        _queue.Add(new Queued(mesh, _modelCount, placements.Length, state));
        _modelCount += placements.Length;
    }

    /// <summary>Draws what is queued: the surface pass with the variants each draw needs, or the shadow map's depth alone.</summary>
    private void DrawQueue(bool surface)
    {
        if (_queue.Count == 0)
            return;
        // whatever Raylib still holds in its own batch goes first, as it was asked for first
        Rlgl.DrawRenderBatchActive();
        var buffer = PlacementBuffer();
        var viewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        Array.Clear(_variantReady);
        if (surface)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.EnableTexture(_shadowsReady ? _shadowMap.Depth.Id : _white.Id);
        }
        else
        {
            Rlgl.EnableShader(_depth.Shader.Id);
            Rlgl.SetUniformMatrix(_depth.Mvp, viewProjection);
        }
        var shader = _depth;
        var transparent = false;
        var texture = 0u;
        foreach (var draw in _queue)
        {
            if (surface)
            {
                var next = _surfaces[draw.State.Variant];
                if (next != shader || !_variantReady[draw.State.Variant])
                    Rlgl.EnableShader(next.Shader.Id);
                shader = next;
                Apply(shader, draw.State, viewProjection);
                if (draw.State.Texture != texture)
                {
                    Rlgl.ActiveTextureSlot(0);
                    Rlgl.EnableTexture(draw.State.Texture);
                    texture = draw.State.Texture;
                }
                if (draw.State.Transparent != transparent)
                {
                    transparent = draw.State.Transparent;
                    if (transparent)
                        Rlgl.DisableDepthMask();
                    else
                        Rlgl.EnableDepthMask();
                }
            }
            Rlgl.EnableVertexArray(draw.Mesh.VaoId);
            Rlgl.EnableVertexBuffer(buffer);
            for (uint column = 0; column < 4; column++)
            {
                Rlgl.EnableVertexAttribute(shader.Model + column);
                Rlgl.SetVertexAttribute(shader.Model + column, 4, GlFloat, false, MatrixBytes, draw.First * MatrixBytes + (int)column * 16);
                Rlgl.SetVertexAttributeDivisor(shader.Model + column, 1);
            }
            Rlgl.DrawVertexArrayElementsInstanced(0, draw.Mesh.TriangleCount * 3, null, draw.Count);
            // the mesh keeps no link to this pass's buffer, which is gone after it
            for (uint column = 0; column < 4; column++)
                Rlgl.DisableVertexAttribute(shader.Model + column);
        }
        if (transparent)
            Rlgl.EnableDepthMask();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        if (surface)
        {
            Rlgl.ActiveTextureSlot(1);
            Rlgl.DisableTexture();
            Rlgl.ActiveTextureSlot(0);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableShader();
        _queue.Clear();
        _modelCount = 0;
    }

    /// <summary>
    /// The next of a few kept placement buffers, filled with this pass's placements: a buffer is
    /// written again only passes later, once the frames that read it are drawn, so nothing waits.
    /// </summary>
    private uint PlacementBuffer()
    {
        _nextBuffer = (_nextBuffer + 1) % _buffers.Length;
        ref var slot = ref _buffers[_nextBuffer];
        var bytes = _modelCount * MatrixBytes;
        fixed (Matrix4x4* models = _models)
        {
            if (slot.Capacity < bytes)
            {
                if (slot.Id != 0)
                    Rlgl.UnloadVertexBuffer(slot.Id);
                slot = (Rlgl.LoadVertexBuffer(models, _models.Length * MatrixBytes, true), _models.Length * MatrixBytes);
            }
            else
            {
                Rlgl.UpdateVertexBuffer(slot.Id, models, bytes, 0);
            }
        }
        return slot.Id;
    }

    private void UnloadPlacementBuffers()
    {
        foreach (var (id, _) in _buffers)
        {
            if (id != 0)
                Rlgl.UnloadVertexBuffer(id);
        }
    }

    /// <summary>Gives the enabled variant what this draw needs that it does not have yet.</summary>
    private void Apply(SurfaceShader shader, DrawState next, Matrix4x4 viewProjection)
    {
        var all = !_variantReady[next.Variant];
        var previous = _variantState[next.Variant];
        if (all)
        {
            Rlgl.SetUniformMatrix(shader.Mvp, viewProjection);
            var albedo = 0;
            var shadow = 1;
            Rlgl.SetUniform(shader.Albedo, &albedo, (int)ShaderUniformDataType.Int, 1);
            Rlgl.SetUniform(shader.ShadowMap, &shadow, (int)ShaderUniformDataType.Int, 1);
            _variantReady[next.Variant] = true;
        }
        var color = next.Color;
        if (all || color != previous.Color)
            Rlgl.SetUniform(shader.Color, &color, (int)ShaderUniformDataType.Vec4, 1);
        SetIfChanged(shader.Lit, next.Lit, previous.Lit, all);
        SetIfChanged(shader.Fogged, next.Fogged, previous.Fogged, all);
        SetIfChanged(shader.Sway, next.Sway, previous.Sway, all);
        _variantState[next.Variant] = next;
    }

    private static void SetIfChanged(int location, float value, float previous, bool all)
    {
        if (all || value != previous)
            Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Float, 1);
    }
}
