using System.Numerics;
using Prickle.Engine.Core;

namespace Prickle.Content.Meadow;

/// <summary>Turns a coin slowly about its upright axis, so it catches the eye from afar.</summary>
public sealed class Spin : Behaviour, IFrameUpdate
{
    public float DegreesPerSecond { get; set; } = 90f;

    public void OnFrame() => Transform.Rotate(new Vector3(0, DegreesPerSecond * Time.DeltaTime, 0), Space.World);
}
