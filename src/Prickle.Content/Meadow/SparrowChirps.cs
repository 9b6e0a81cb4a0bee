using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using System.Numerics;

namespace Prickle.Content.Meadow;

/// <summary>
/// A sparrow calls now and then, every few seconds at its own pitch, and only while the camera
/// is near enough to hear it: a flock calling across the whole meadow would be noise.
/// </summary>
public sealed class SparrowChirps : Behaviour, IFirstFrame, IFrameUpdate
{
    public float MinimumGap { get; set; } = 4f;

    public float MaximumGap { get; set; } = 12f;

    public float HearingDistance { get; set; } = 22f;

    public AudioSource? Source { get; set; }

    private GameObject? mainCamera;
    private float nextCall;

    public void OnFirstFrame()
    {
        mainCamera = Engine.FindWithTag(Camera.MainCameraTag);
        nextCall = Time.GameTime + Engine.Random.Range(0f, MaximumGap);
    }

    public void OnFrame()
    {
        if (Time.GameTime < nextCall || Source == null) return;
        nextCall = Time.GameTime + Engine.Random.Range(MinimumGap, MaximumGap);
        if (mainCamera == null) mainCamera = Engine.FindWithTag(Camera.MainCameraTag);
        if (mainCamera == null || Vector3.Distance(mainCamera.Transform.Position, Transform.Position) > HearingDistance) return;
        Source.Pitch = Engine.Random.Range(0.92f, 1.12f);
        Source.Play();
    }
}
