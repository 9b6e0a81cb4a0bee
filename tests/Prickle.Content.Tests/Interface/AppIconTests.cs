using Prickle.Content.Interface;
using Prickle.Content.Models;
using Prickle.Engine.Mathematics;

namespace Prickle.Content.Tests.Interface;

public class AppIconTests
{
    public static TheoryData<int> Sizes() => [.. AppIcon.WindowSizes];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_size_is_a_round_badge_with_the_dark_coat_and_the_pale_face_on_it(int size)
    {
        var icon = AppIcon.Paint(size);

        Assert.Equal((size, size), (icon.Width, icon.Height));
        // clear around the badge, so a dock's own background shows in the corners
        Assert.All(new[] { icon[0, 0], icon[size - 1, 0], icon[0, size - 1], icon[size - 1, size - 1] }, c => Assert.Equal(0, c.A));
        Assert.Equal(255, icon[size / 2, size / 2].A);
        // even the smallest size keeps a fair share of both, or it no longer reads as a hedgehog
        Assert.InRange(Share(icon.Pixels, Palette.Spines), 0.08, 0.6);
        Assert.InRange(Share(icon.Pixels, Palette.Fur), 0.01, 0.3);
    }

    private static double Share(Color32[] pixels, Color colour)
    {
        var c = colour.ToColor32();
        return pixels.Count(p => p.A == 255 && Math.Abs(p.R - c.R) + Math.Abs(p.G - c.G) + Math.Abs(p.B - c.B) < 24) / (double)pixels.Length;
    }
}
