using System.Runtime.InteropServices;

namespace Prickle.Engine.Desktop.Audio;

/// <summary>
/// Asks the sound server for a longer playback buffer than its clients get by default. The device
/// thread of the audio library refills the server every few milliseconds; on a busy machine it is
/// now and then scheduled late, and with the server's default buffer that left 6 to 19 ms of
/// silence. A 50 ms buffer rides that out. The server's client library reads the
/// request from its environment variable PULSE_LATENCY_MSEC (PipeWire's stand-in reads it too); a
/// value the player set is kept.
/// </summary>
internal static unsafe class SoundServerLatency
{
    public const string Variable = "PULSE_LATENCY_MSEC";
    public const int Milliseconds = 50;

    /// <summary>Sets the request in the process's native environment, where the client library looks, unless it is set already.</summary>
    public static void Request()
    {
        // the runtime keeps its own copy of the environment: only the C library's setenv reaches getenv
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc))
            return;
        if (NativeLibrary.TryGetExport(libc, "setenv", out var setenv))
        {
            var name = Marshal.StringToCoTaskMemUTF8(Variable);
            var value = Marshal.StringToCoTaskMemUTF8(Milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
            ((delegate* unmanaged[Cdecl]<nint, nint, int, int>)setenv)(name, value, 0);
            Marshal.FreeCoTaskMem(name);
            Marshal.FreeCoTaskMem(value);
        }
        NativeLibrary.Free(libc);
    }
}
