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
        Step(60);

        // the least of a few rounds: the runtime's own tiering may allocate once on a busy machine
        var allocated = long.MaxValue;
        for (var round = 0; round < 3; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step(120);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
    }
}
