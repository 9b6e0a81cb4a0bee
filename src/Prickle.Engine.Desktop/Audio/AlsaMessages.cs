using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Prickle.Engine.Desktop.Audio;

/// <summary>
/// Keeps the ALSA library's own complaints off the terminal: on a machine without a sound card it
/// prints dozens of lines while the audio device is looked for, where the game says one.
/// </summary>
internal static unsafe class AlsaMessages
{
    private static nint _library;

    /// <summary>Installs a handler that drops ALSA's messages, when the library is present; idempotent.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || _library != 0)
            return;
        // kept loaded for the rest of the run: the handler lives in this copy of the library, and
        // the audio code opens the same one by name
        if (!NativeLibrary.TryLoad("libasound.so.2", out _library))
            return;
        if (!NativeLibrary.TryGetExport(_library, "snd_lib_error_set_handler", out var setHandler))
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(&Ignore);
    }

    // The C type is variadic; the arguments after the format are left unread, which the calling
    // conventions of the platforms we ship on allow.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
