using System.Runtime.InteropServices;

namespace Roadfold.Desktop.Audio;

/// <summary>
/// Quiets the ALSA library's own error printing: on a machine without a sound card it prints dozens of lines
/// while the audio device is probed, where one line of ours ("running silent") says all the player needs.
/// </summary>
internal static partial class AlsaErrors
{
    /// <summary>Installs a handler that drops ALSA's messages; does nothing where there is no ALSA.</summary>
    public static unsafe void Silence()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = SetErrorHandler(&Ignore);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: nothing of it will print.
        }
    }

    // ALSA's handler is variadic; the arguments after the format are left unread, which the calling convention allows.
    [LibraryImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static unsafe partial int SetErrorHandler(delegate* unmanaged<nint, int, nint, int, nint, void> handler);

    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }
}
