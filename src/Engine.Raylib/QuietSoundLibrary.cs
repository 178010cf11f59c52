using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sinkhole.Engine;

/// <summary>
/// Keeps the Linux sound library (ALSA) from printing its own error lines to the terminal while a device is looked
/// for; elsewhere, or without the library, it does nothing.
/// </summary>
internal static unsafe class QuietSoundLibrary
{
    private const string Library = "libasound.so.2";

    // The library's handler takes a format and its arguments; the fixed arguments are all this one looks at.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    /// <summary>Silences the library until the answer is disposed, when its own printing comes back.</summary>
    public static IDisposable While()
    {
        // Loaded by hand and let go afterwards: held for good, the library stayed mapped in a process that found
        // no device and plays silently.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out var handle)) return NothingToRestore.Instance;
        if (!NativeLibrary.TryGetExport(handle, "snd_lib_error_set_handler", out var export))
        {
            NativeLibrary.Free(handle);
            return NothingToRestore.Instance;
        }
        var setHandler = (delegate* unmanaged[Cdecl]<IntPtr, int>)export;
        setHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore);
        return new Restore(handle, setHandler);
    }

    private sealed class Restore(IntPtr library, delegate* unmanaged[Cdecl]<IntPtr, int> setHandler) : IDisposable
    {
        private bool restored;

        public void Dispose()
        {
            if (restored) return;
            restored = true;
            setHandler(IntPtr.Zero);
            NativeLibrary.Free(library);
        }
    }

    private sealed class NothingToRestore : IDisposable
    {
        public static readonly NothingToRestore Instance = new();

        public void Dispose() { }
    }
}
