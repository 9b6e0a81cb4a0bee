/*
 * Guards the frame loop against garbage: a thousand objects with frame, after-frame and physics
 * callbacks run ten frames to settle, then 120 more frames must not allocate at all.
 */
using Prickle.Engine.Core;
using Prickle.Testing;

namespace Prickle.Engine.Tests.Core;

public sealed class FrameAllocationTests : SceneTest
{
    private sealed class Idle : Behaviour, IFrameUpdate, IAfterFrame, IPhysicsStep
    {
        public int count;

        public void OnFrame() => count++;

        public void OnAfterFrame() => count++;

        public void OnPhysicsStep() => count++;
    }

    [Fact]
    public void The_steady_frame_loop_allocates_nothing()
    {
        for (var i = 0; i < 1000; i++) Create<Idle>($"idle{i}");
        Step(10);

        Assert.Equal(0, Allocations.Of(() => Step(), times: 120));
    }
}
