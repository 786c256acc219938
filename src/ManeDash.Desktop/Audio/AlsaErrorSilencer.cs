using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace ManeDash.Desktop.Audio;

/// <summary>
/// ALSA prints every failed probe of a missing sound card to stderr ("ALSA lib confmisc.c: …"), some thirty lines on
/// a machine without one. Its error hook is set here to one that drops them, before the device is opened; the one
/// line the game logs about the missing device says what matters.
/// </summary>
internal static unsafe class AlsaErrorSilencer
{
    private static bool installed;

    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux())
            return;
        installed = true;
        try
        {
            if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)
                || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
                return;
            // The hook is variadic in C; taking only the fixed arguments is safe, since the caller cleans up the stack.
            delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> hook = &Drop;
            ((delegate* unmanaged[Cdecl]<nint, int>)setHandler)((nint)hook);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
