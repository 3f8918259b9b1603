using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tamsel.Desktop;

/// <summary>Where there is no sound card, ALSA prints a page about it. The game's one warning says the same.</summary>
internal static unsafe class AlsaComplaints
{
    public static void Silence()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore() { }
}
