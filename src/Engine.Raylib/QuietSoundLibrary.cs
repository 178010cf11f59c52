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

    [DllImport(Library)]
    private static extern int snd_lib_error_set_handler(IntPtr handler);

    // The library's handler takes a format and its arguments; the fixed arguments are all this one looks at.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(IntPtr file, int line, IntPtr function, int error, IntPtr format) { }

    /// <summary>Silences the library until the answer is disposed, when its own printing comes back.</summary>
    public static IDisposable While() => Set((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void>)&Ignore)
        ? new Restore()
        : NothingToRestore.Instance;

    private static bool Set(IntPtr handler)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            snd_lib_error_set_handler(handler);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    private sealed class Restore : IDisposable
    {
        public void Dispose() => Set(IntPtr.Zero);
    }

    private sealed class NothingToRestore : IDisposable
    {
        public static readonly NothingToRestore Instance = new();

        public void Dispose() { }
    }
}
