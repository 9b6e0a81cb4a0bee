using Prickle.Game.Player;
using Prickle.Testing;

namespace Prickle.Content.Tests.Meadow;

/// <summary>
/// A steady frame of the whole meadow allocates nothing: whatever the meadow holds (its creatures
/// included) runs its every-frame, physics-step and rendering paths without garbage, the hedgehog
/// standing and walking.
/// </summary>
public sealed class MeadowSteadyFrameTests : MeadowTest
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void A_steady_meadow_frame_allocates_nothing(float vertical, float horizontal)
    {
        Script.SetAxis(InputNames.Axes.Vertical, vertical);
        Script.SetAxis(InputNames.Axes.Horizontal, horizontal);
        // a full circle first, so every view of the walk has been drawn once
        StepSeconds(8);

        var allocated = Allocations.Of(() => Step(), times: 120, warm: 120);

        Assert.Equal(0, allocated);
        Assert.Empty(Errors);
    }
}
