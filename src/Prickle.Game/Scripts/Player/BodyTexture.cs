using Prickle.Engine.Rendering;

namespace Prickle.Game.Player;

/// <summary>
/// Puts a skin's texture on a body through the body's own material, so no other body sharing the material
/// changes with it. A skin without a texture shows the body's own texture again, not the last skin's.
/// </summary>
internal sealed class BodyTexture
{
    private Renderer? painted;
    private Texture2D? own;

    public void Put(Renderer? body, Texture2D? texture)
    {
        if (body == null)
        {
            return;
        }
        if (!ReferenceEquals(body, painted))
        {
            // a body never painted keeps its shared material for as long as it needs no texture of its own
            if (texture is null)
            {
                return;
            }
            own = body.SharedMaterial?.MainTexture;
            painted = body;
        }
        if (body.Material is { } material)
        {
            material.MainTexture = texture ?? own;
        }
    }
}
