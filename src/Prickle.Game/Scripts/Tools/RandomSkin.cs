using Prickle.Engine.Core;
using Prickle.Engine.Rendering;

namespace Prickle.Game.Tools;

/// <summary>
/// Dresses the body in one of the textures, drawn once on the first frame; an empty entry keeps
/// the body's own texture. The renderer gets its own material, so other bodies keep theirs.
/// </summary>
public sealed class RandomSkin : Behaviour, IFirstFrame
{
    public Renderer? skinnedMeshRenderer;
    public Texture2D?[] textures = [];

    public void OnFirstFrame()
    {
        if (textures.Length == 0) return;
        var texture = textures[Engine.Random.Range(0, textures.Length)];
        if (texture == null || skinnedMeshRenderer == null) return;
        var material = skinnedMeshRenderer.Material;
        if (material != null) material.MainTexture = texture;
    }
}
