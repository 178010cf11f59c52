using System.Runtime.InteropServices;

namespace Sinkhole.Engine;

/// <summary>
/// The two depth settings raylib does not reach: which comparison the depth test makes, and the range depths are
/// written in. They come straight from the system's OpenGL library, where every desktop has them; where they
/// cannot be found, <see cref="available"/> is false and the caller keeps to what raylib offers.
/// </summary>
internal static unsafe class GlDepth
{
    private const int Lequal = 0x0203;
    private const int Always = 0x0207;

    private static readonly delegate* unmanaged<int, void> depthFunc;
    private static readonly delegate* unmanaged<double, double, void> depthRange;

    static GlDepth()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
        {
            if (!NativeLibrary.TryLoad(name, out var library)) continue;
            if (NativeLibrary.TryGetExport(library, "glDepthFunc", out var func) &&
                NativeLibrary.TryGetExport(library, "glDepthRange", out var range))
            {
                depthFunc = (delegate* unmanaged<int, void>)func;
                depthRange = (delegate* unmanaged<double, double, void>)range;
                return;
            }
        }
    }

    public static bool available => depthFunc != null;

    /// <summary>What follows writes the farthest depth wherever it covers, whatever lies there.</summary>
    public static void BeginWritingFar()
    {
        depthFunc(Always);
        depthRange(1.0, 1.0);
    }

    /// <summary>Back to raylib's own: nearer-or-equal passes, the full range.</summary>
    public static void EndWritingFar()
    {
        depthRange(0.0, 1.0);
        depthFunc(Lequal);
    }
}
