/*
 * Checks that the caption queue is first in, first out with a fixed limit, and that a sound's
 * position is turned into a side relative to the camera's position and yaw.
 */
using System.Numerics;
using Prickle.Engine.Mathematics;
using Prickle.Game.Audio;

namespace Prickle.Game.Tests.Scripts.Audio;

public class CaptionQueueTests
{
    [Fact]
    public void Captions_come_out_in_order_and_only_the_newest_wait()
    {
        var queue = new CaptionQueue();
        // Posts two more than fit, so key0 and key1 are dropped and key2, the one with a position,
        // comes out first.
        for (var i = 0; i < CaptionQueue.MostWaiting + 2; i++)
            queue.Post($"key{i}", i == 2 ? new Vector3(1, 0, 0) : null);

        Assert.Equal(CaptionQueue.MostWaiting, queue.Count);
        Assert.Equal(new Caption("key2", new Vector3(1, 0, 0)), queue.Take());
        Assert.Equal("key3", queue.Take()!.Value.Key);
        Assert.Throws<ArgumentException>(() => queue.Post(" "));
    }

    /// <summary>
    /// A yaw of 90 degrees turns the view from +z to +x, which puts a sound at +z on the left.
    /// </summary>
    [Theory]
    // the camera looks along +z from the origin unless turned
    [InlineData(0f, 0f, 5f, 0f, CaptionSide.Ahead)]
    [InlineData(0f, 0f, -5f, 0f, CaptionSide.Behind)]
    [InlineData(5f, 0f, 1f, 0f, CaptionSide.Right)]
    [InlineData(-5f, 0f, 1f, 0f, CaptionSide.Left)]
    [InlineData(0.3f, 4f, 0.2f, 0f, CaptionSide.None)]     // overhead and close: no side
    [InlineData(5f, 0f, 0f, 90f, CaptionSide.Ahead)]       // turned right, what was right is ahead
    [InlineData(0f, 0f, 5f, 90f, CaptionSide.Left)]
    public void A_sound_has_the_side_of_the_camera_it_is_on(float x, float y, float z, float yaw, CaptionSide expected) =>
        Assert.Equal(expected, CaptionDirection.Of(Vector3.Zero, Rotations.FromEuler(0, yaw, 0), new Vector3(x, y, z)));
}
