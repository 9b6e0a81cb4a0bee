namespace Prickle.Content.Toolkit;

/// <summary>Smooth 2D value noise on a lattice that wraps every <c>period</c> cells, so painted textures tile.</summary>
public sealed class ValueNoise
{
    private readonly ulong _seed;

    public ValueNoise(ulong seed) => _seed = seed;

    /// <summary>Noise in [0, 1] at (x, y) in lattice cells, repeating every <paramref name="period"/> cells.</summary>
    public float Sample(float x, float y, int period)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Lattice(x0, y0, period);
        var b = Lattice(x0 + 1, y0, period);
        var c = Lattice(x0, y0 + 1, period);
        var d = Lattice(x0 + 1, y0 + 1, period);
        var top = a + (b - a) * fx;
        var bottom = c + (d - c) * fx;
        return top + (bottom - top) * fy;
    }

    /// <summary>Octaves of <see cref="Sample"/>, each twice as fine and half as strong, normalised to [0, 1].</summary>
    public float Fractal(float x, float y, int period, int octaves)
    {
        var sum = 0f;
        var weight = 1f;
        var total = 0f;
        for (var o = 0; o < octaves; o++)
        {
            sum += Sample(x, y, period) * weight;
            total += weight;
            weight *= 0.5f;
            x *= 2f;
            y *= 2f;
            period *= 2;
        }
        return sum / total;
    }

    private float Lattice(int x, int y, int period)
    {
        if (period > 0)
        {
            x = ((x % period) + period) % period;
            y = ((y % period) + period) % period;
        }
        var rng = new SeededRandom(_seed ^ ((ulong)(uint)x * 0x9E3779B97F4A7C15UL) ^ ((ulong)(uint)y * 0xC2B2AE3D27D4EB4FUL));
        return rng.Value();
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
