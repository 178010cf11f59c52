using System.Numerics;
using System.Runtime.InteropServices;

namespace Sinkhole.Engine;

/// <summary>One vertex as the 3D pass uploads it (see <see cref="GpuMesh.DescribeVertex"/> for the layout).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 1)]
internal struct Vertex
{
    public Vector3 position;
    public Vector3 normal;
    public byte r, g, b, a;
    public Vector2 uv;
}
