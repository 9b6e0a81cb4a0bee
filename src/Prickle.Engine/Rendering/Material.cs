using Prickle.Engine.Mathematics;
namespace Prickle.Engine.Rendering;

/// <summary>How a surface is drawn: a colour, a main texture, and whether light and transparency apply.</summary>
public sealed class Material
{
    public Material(string name)
    {
        Name = name;
    }

    public string Name { get; }

    /// <summary>Multiplies the texture and the vertex colours.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The main texture; none draws the colours alone.</summary>
    public Texture2D? MainTexture { get; set; }

    /// <summary>Shaded by the sun and ambient light; off for glowing or painted-on things.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Blended over what is behind it, drawn after every opaque thing.</summary>
    public bool Transparent { get; set; }

    /// <summary>Lets fog fade it with distance; off for the sky and the interface.</summary>
    public bool Fogged { get; set; } = true;

    /// <summary>
    /// How far, in world units, the wind bends a vertex whose colour's alpha is 1; the alpha weighs
    /// each vertex (0 at a stem's root, more toward its tip) and does not make it see-through. 0 keeps it still.
    /// </summary>
    public float Sway { get; set; }

    public Material Clone(string? name = null) => new(name ?? Name)
    {
        Color = Color,
        MainTexture = MainTexture,
        Lit = Lit,
        Transparent = Transparent,
        Fogged = Fogged,
        Sway = Sway,
    };

    public override string ToString() => Name;
}
