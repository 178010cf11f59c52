using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// One mesh to merge: where it goes (its local-to-world matrix, or any matrix into the combined mesh's space)
/// and a tint baked into its vertex colours (white, or a renderer's material colour so one material serves all).
/// </summary>
public readonly record struct CombineInstance(Mesh mesh, Matrix4x4 transform, Color? tint = null);
