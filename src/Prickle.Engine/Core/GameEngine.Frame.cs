using System.Diagnostics;

namespace Prickle.Engine.Core;

public sealed partial class GameEngine
{
    // Fixed steps fit into accumulated game time within this margin, so 50 steps of 0.02 s fit in 1 s.
    private const double StepMargin = 1e-9;

    /// <summary>
    /// Runs one frame: input; the fixed steps game time has made room for; first-frame and
    /// every-frame callbacks with scene loads, timed tasks and delayed calls; frame systems;
    /// after-frame callbacks; rendering and end-of-frame tasks; deferred destroys.
    /// </summary>
    /// <param name="realSeconds">Real time since the previous frame.</param>
    public void Tick(double realSeconds)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var started = Stopwatch.GetTimestamp();
        MakeCurrent();
        var time = Time;
        realSeconds = double.IsFinite(realSeconds) && realSeconds > 0 ? realSeconds : 0;
        var counted = Math.Min(realSeconds, time.MaximumDeltaTime);
        time.unscaledDeltaTime = (float)realSeconds;
        time.unscaledTime += realSeconds;
        time.deltaTime = (float)(counted * time.TimeScale);
        time.gameTime += counted * time.TimeScale;
        time.FrameCount++;

        foreach (var input in _inputSystems) input.ReadInput();

        Lifecycle.RunFirstFrames();
        RunFixedSteps();

        Lifecycle.RunFirstFrames();
        RunFrameCallbacks();
        Scenes.Advance();
        Tasks.RunFramePass();
        DelayedCalls.Run();
        foreach (var system in _frameSystems) system.OnFrame(time.deltaTime);

        RunAfterFrameCallbacks();

        var simulated = Stopwatch.GetTimestamp();
        foreach (var system in _renderSystems) system.Render();
        Tasks.RunEndOfFramePass();

        Lifecycle.FlushDestroys(time.gameTime);
        LastTimings = new FrameTimings(
            (double)(simulated - started) / Stopwatch.Frequency,
            (double)(Stopwatch.GetTimestamp() - simulated) / Stopwatch.Frequency);
    }

    /// <summary>Where the last frame's time went: its simulation and its drawing.</summary>
    public FrameTimings LastTimings { get; private set; }

    private void RunFixedSteps()
    {
        var time = Time;
        var step = time.FixedDeltaTime;
        while (time.fixedTime + step <= time.gameTime + StepMargin)
        {
            time.fixedTime += step;
            time.inFixedStep = true;
            try
            {
                var list = Lifecycle.physicsStep;
                list.Compact();
                for (var i = 0; i < list.Count; i++)
                {
                    if (list[i] is not IPhysicsStep component) continue;
                    try { component.OnPhysicsStep(); }
                    catch (Exception e) { ReportCallbackException(e, (Component)component, "physics step"); }
                }
                foreach (var system in _fixedStepSystems) system.FixedStep(step);
                Tasks.RunFixedStepPass();
            }
            finally
            {
                time.inFixedStep = false;
            }
        }
    }

    private void RunFrameCallbacks()
    {
        var list = Lifecycle.frame;
        list.Compact();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not IFrameUpdate component) continue;
            try { component.OnFrame(); }
            catch (Exception e) { ReportCallbackException(e, (Component)component, "frame"); }
        }
    }

    private void RunAfterFrameCallbacks()
    {
        var list = Lifecycle.afterFrame;
        list.Compact();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not IAfterFrame component) continue;
            try { component.OnAfterFrame(); }
            catch (Exception e) { ReportCallbackException(e, (Component)component, "after frame"); }
        }
    }
}
