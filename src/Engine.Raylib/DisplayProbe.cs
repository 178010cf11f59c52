using System.Runtime.InteropServices;

namespace Sinkhole.Engine;

/// <summary>
/// Checks that a window can be opened before raylib tries: raylib 5.5 carries on after its windowing layer
/// fails to start and then crashes setting up OpenGL, so "no display" has to be caught first. On Linux the
/// windowing layer talks to X11 and to OpenGL through GLX, both loaded at run time, so those are what we ask for.
/// <para>The probe's own connection stays open until <see cref="Release"/>, after the window is up: closed at
/// once, a busy X server now and then refused the windowing layer's connection that follows straight after, and
/// raylib crashed just the same.</para>
/// </summary>
internal static unsafe class DisplayProbe
{
    private static nint heldDisplay;
    private static delegate* unmanaged<nint, int> closeHeld;

    /// <summary>Why no window can be opened here, or null when it looks possible.</summary>
    public static string? WhyNoWindow()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 client library (libX11.so.6) is not installed";
        var openDisplay = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var display = openDisplay(0);
        if (display == 0)
        {
            var name = Environment.GetEnvironmentVariable("DISPLAY");
            return string.IsNullOrEmpty(name) ? "DISPLAY is not set" : $"the display '{name}' can't be reached";
        }
        Release();
        heldDisplay = display;
        closeHeld = closeDisplay;

        if (!NativeLibrary.TryLoad("libGLX.so.0", out _) && !NativeLibrary.TryLoad("libGL.so.1", out _))
            return "OpenGL (libGLX.so.0 or libGL.so.1) is not installed";
        return null;
    }

    /// <summary>Closes the probe's connection (once the window is open, or has failed to open).</summary>
    public static void Release()
    {
        if (heldDisplay == 0) return;
        closeHeld(heldDisplay);
        heldDisplay = 0;
    }
}
