using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Purrnook.Desktop.Audio;

/// The ALSA library writes its own diagnostics to the terminal while the sound library probes for
/// devices (a screen of them on a machine without sound). They say nothing our one warning does not,
/// so its error handler is replaced by one that drops them. The handler is process-wide and set once.
internal static unsafe class AlsaQuiet
{
    private static bool done;

    public static void Apply()
    {
        if (done || !OperatingSystem.IsLinux())
        {
            return;
        }

        done = true;
        try
        {
            snd_lib_error_set_handler(&Drop);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA, so nothing of it to silence.
        }
    }

    // The C signature is variadic; the fixed leading arguments are all a handler that ignores them needs.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }

    [DllImport("libasound.so.2")]
    private static extern int snd_lib_error_set_handler(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler);
}
