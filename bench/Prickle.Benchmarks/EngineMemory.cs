/*
 * Compares the process's memory around two batches of engines, one disposed and one abandoned. Run
 * takes a snapshot before, between and after the passes and reports the differences. Create
 * builds, ticks and releases the engines, while Measure settles the garbage collector before it
 * reads the counters, so that garbage merely awaiting collection does not count as kept.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Prickle.Engine.Audio;
using Prickle.Engine.Core;
using Prickle.Engine.Hosting;
using Prickle.Engine.Physics;
using Prickle.Engine.Rendering;

namespace Prickle.Benchmarks;

/// <summary>
/// What engines leave behind: creates a few hundred engines with a small physics scene, once
/// disposing each and once dropping each undisposed, and prints how much memory each pass kept
/// after a full collection. The physics world's buffers are native, so the process's private
/// memory shows them where the managed heap does not.
/// </summary>
internal static class EngineMemory
{
    public const string Command = "engine-memory";

    public static void Run(int engines)
    {
        // compiled code and the engine's first-use caches are not what is measured
        Create(10, dispose: true);
        var start = Measure();
        Create(engines, dispose: true);
        var afterDisposed = Measure();
        Create(engines, dispose: false);
        var afterDropped = Measure();

        Console.WriteLine($"{engines} engines with a small physics scene, memory kept after a full collection (MB):");
        Console.WriteLine("                  private   working set   managed heap");
        // Each pass is charged only with the growth since the snapshot before it: at 100, 104 and
        // 150 MB private, disposed keeps 4 and dropped 46. A figure is negative when a pass ends
        // with less than it began.
        var disposed = afterDisposed - start;
        var dropped = afterDropped - afterDisposed;
        Print("disposed", disposed);
        Print("not disposed", dropped);
        TableRow.Print(Command,
            $"{engines} engines with a small physics scene, kept after a full collection: disposed {Mb(disposed.Private):F1} MB private, {Mb(disposed.Managed):F1} MB managed; not disposed {Mb(dropped.Private):F1} MB private, {Mb(dropped.Managed):F1} MB managed");
    }

    /// <summary>
    /// Engines are held only in locals here, so once this returns nothing in this class keeps one
    /// alive and the collection in Measure can take it.
    /// </summary>
    private static void Create(int engines, bool dispose)
    {
        for (var i = 0; i < engines; i++)
        {
            var render = new HeadlessRenderBackend();
            var audio = new HeadlessAudioBackend();
            var engine = new GameEngine((ulong)i);
            StandardSystems.AddTo(engine, new SystemBackends(null, render, audio));
            Build(engine.Scenes.CreateScene("Drop"));
            for (var frame = 0; frame < 30; frame++)
                engine.Tick(1 / 60.0);
            if (dispose)
                engine.Dispose();
            // The backends are disposed in both passes, so the two differ only in the engine's own
            // Dispose.
            audio.Dispose();
            render.Dispose();
        }
    }

    private static void Build(Scene scene)
    {
        var ground = scene.CreateObject("ground");
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
        for (var i = 0; i < 10; i++)
        {
            var crate = scene.CreateObject("crate");
            // Integer division fills rows of three, each crate a metre higher than the last: crate
            // 7 starts at (1, 8, 2).
            crate.Transform.Position = new Vector3(i % 3, 1 + i, i / 3);
            crate.AddComponent(new Rigidbody());
            crate.AddComponent(new SphereCollider { Radius = 0.4f });
        }
    }

    private static Snapshot Measure()
    {
        // The first collection queues unreachable objects that have finalizers, the wait lets
        // those finalizers run, and the second collection reclaims the objects themselves.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return new Snapshot(process.PrivateMemorySize64, process.WorkingSet64, GC.GetTotalMemory(forceFullCollection: true));
    }

    private static void Print(string pass, Snapshot kept) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{pass,-14}{Mb(kept.Private),11:F1}{Mb(kept.WorkingSet),14:F1}{Mb(kept.Managed),15:F1}"));

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);

    private readonly record struct Snapshot(long Private, long WorkingSet, long Managed)
    {
        public static Snapshot operator -(Snapshot a, Snapshot b) => new(a.Private - b.Private, a.WorkingSet - b.WorkingSet, a.Managed - b.Managed);
    }
}
