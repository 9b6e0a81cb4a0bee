using Prickle.Engine.Mathematics;
using Prickle.Engine.Rendering;

namespace Prickle.Content.Meadow;

/// <summary>
/// The meadow's light wind: a material the wind bends, and copies of models that say how much each
/// of their vertices gives, nothing at the root and most at the tip.
/// </summary>
public static class MeadowWind
{
    /// <summary>How far, in units, the wind bends what gives most: the top of a tree's crown.</summary>
    public const float Sway = 0.1f;

    public static Material Swaying(Material plain)
    {
        ArgumentNullException.ThrowIfNull(plain);
        var swaying = plain.Clone($"swaying {plain.Name}");
        swaying.Sway = Sway;
        return swaying;
    }

    /// <summary>
    /// A copy of <paramref name="mesh"/> that gives to the wind by height: not at all up to
    /// <paramref name="from"/>, more and more up to <paramref name="to"/>, by <paramref name="most"/> (0..1) above.
    /// </summary>
    public static Mesh Rooted(Mesh mesh, float from, float to, float most)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var colors = new Color32[mesh.Colors.Length];
        for (var i = 0; i < colors.Length; i++)
        {
            var give = MathX.SmoothStep(0f, most, MathX.InverseLerp(from, to, mesh.Vertices[i].Y));
            colors[i] = mesh.Colors[i] with { A = (byte)MathF.Round(MathX.Clamp01(give) * 255f) };
        }
        return new Mesh(mesh.Name, mesh.Vertices, mesh.Normals, mesh.Uv, colors, mesh.Triangles);
    }
}
