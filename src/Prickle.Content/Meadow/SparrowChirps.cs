using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using System.Numerics;

namespace Prickle.Content.Meadow;

/// <summary>
/// A sparrow calls now and then, every few seconds at its own pitch. Out of the listener's
/// hearing (past the source's <see cref="AudioSource.MaxDistance"/>) it keeps quiet rather than
/// play a voice nobody hears.
/// </summary>
public sealed class SparrowChirps : Behaviour, IFirstFrame, IFrameUpdate
{
    public float MinimumGap { get; set; } = 4f;

    public float MaximumGap { get; set; } = 12f;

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
        if (mainCamera == null || Vector3.Distance(mainCamera.Transform.Position, Transform.Position) > Source.MaxDistance) return;
        Source.Pitch = Engine.Random.Range(0.92f, 1.12f);
        Source.Play();
    }
}
