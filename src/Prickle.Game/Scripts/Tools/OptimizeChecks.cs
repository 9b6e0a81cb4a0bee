using System.Numerics;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;

namespace Prickle.Game.Tools;

/// <summary>
/// A cheap test of whether the camera is close, so creatures can sleep while nobody looks at them.
/// Each object tests on one physics step in <see cref="MAX_FRAMES"/>, at its own random slot so
/// many objects do not test on the same step, and on every step for 5 s after it was last found
/// close. <see cref="playerCameraIsClose"/> turns false only when a test finds the body
/// unseen: moving away while still in view keeps it true.
/// </summary>
public sealed class OptimizeChecks : Behaviour, ICreated, IPhysicsStep
{
    private const float KeepTestingSeconds = 5f;

    public float distanceCheck = 10f;
    public Renderer? bodyRenderer;
    public bool playerCameraIsClose;
    public GameObject? mainCamera;
    public float timeClose;
    public int MAX_FRAMES = 30;
    public int currentFrameCheck;

    public void OnCreated()
    {
        // the last slot is never drawn
        currentFrameCheck = Engine.Random.Range(0, MAX_FRAMES - 1);
        mainCamera = Engine.FindWithTag(Camera.MainCameraTag);
    }

    public void OnPhysicsStep()
    {
        if (StepNumber() % MAX_FRAMES == currentFrameCheck || Time.GameTime < timeClose + KeepTestingSeconds)
            Check();
    }

    // The period is counted in physics steps, not drawn frames: at 60 frames a second one frame in
    // six has no physics step, and an object whose slot fell on those frames would never wake.
    private long StepNumber() => (long)Math.Round(Time.GameTimeAsDouble / Time.FixedDeltaTime);

    private void Check()
    {
        if (bodyRenderer == null || !bodyRenderer.IsVisible)
        {
            playerCameraIsClose = false;
            return;
        }
        // a camera made after this object is found at the first test that needs it
        if (mainCamera == null) mainCamera = Engine.FindWithTag(Camera.MainCameraTag);
        if (mainCamera == null) return;
        if (Vector3.Distance(Transform.Position, mainCamera.Transform.Position) < distanceCheck)
        {
            timeClose = Time.GameTime;
            playerCameraIsClose = true;
        }
    }
}
