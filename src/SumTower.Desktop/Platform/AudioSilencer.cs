using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SumTower.Desktop.Platform;

/// <summary>
/// Keeps ALSA quiet. On a machine without a sound card, opening the audio device makes libasound print
/// a few dozen "ALSA lib ..." lines on stderr; the game already says once that it runs silently, so
/// those lines are noise. Installing a no-op error handler in libasound silences them.
/// </summary>
public static unsafe class AudioSilencer
{
    private static readonly Lock Gate = new();

    // The library handle stays open for the whole process: if libasound were unloaded and loaded
    // again by the audio backend, the handler we set would be gone.
    private static nint library;

    // libasound keeps this pointer; an [UnmanagedCallersOnly] method's address never moves,
    // and the field keeps it visible for anyone debugging who wonders where it went.
    private static delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void> handler;

    /// <summary>True once the no-op handler is installed in libasound.</summary>
    public static bool Installed { get; private set; }

    /// <summary>
    /// Installs the handler (Linux only; elsewhere nothing to do). Safe to call many times and never
    /// throws: a missing library or symbol just leaves ALSA as it was. Call it before InitAudioDevice.
    /// </summary>
    public static bool Install()
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }
        lock (Gate)
        {
            if (Installed)
            {
                return true;
            }
            try
            {
                if (library == 0 && !NativeLibrary.TryLoad("libasound.so.2", out library))
                {
                    library = 0;
                    return false;
                }
                if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint setter))
                {
                    return false;
                }
                handler = &Ignore;
                var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setter;
                Installed = set(handler) == 0;
                return Installed;
            }
            catch (Exception)
            {
                // A broken or foreign libasound must not stop the game from starting.
                return false;
            }
        }
    }

    // The C handler is variadic (file, line, function, err, fmt, ...); taking only the fixed
    // arguments is fine because we never read the variable ones.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int err, sbyte* fmt)
    {
    }
}
