using System.Numerics;

namespace Sinkhole.Engine;

/// <summary>
/// The matrices that carry world points to OpenGL's clip space for a camera, in System.Numerics' row-vector
/// convention (<c>clip = world * ViewProjection</c>).
/// </summary>
/// <remarks>
/// The world is left-handed in the way game code reads it: +X right, +Y up, +Z forward. OpenGL's usual
/// projection looks down -Z of a right-handed eye space. Rather than turning the world around, the projection
/// here takes the camera's own axes as they are (+Z into the screen): that mirrors the Z axis against OpenGL's
/// convention, so +X lands on the right of the screen, exactly where <see cref="Camera.WorldToScreenPoint"/>
/// puts it. The mirror also turns every triangle's winding around; <see cref="GpuMesh"/> stores them reversed.
/// </remarks>
public static class CameraMatrices
{
    /// <summary>World to the camera's axes: x right, y up, z the distance in front of it.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));

    /// <summary>Perspective with a vertical field of view, depth mapped to OpenGL's -1 (near) .. 1 (far).</summary>
    public static Matrix4x4 Projection(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    public static Matrix4x4 ViewProjection(Camera camera)
    {
        var near = MathF.Max(camera.nearClipPlane, 1e-4f);
        var far = MathF.Max(camera.farClipPlane, near * 1.001f);
        return View(camera.transform.position, camera.transform.rotation) *
               Projection(camera.fieldOfView, camera.aspect, near, far);
    }

    /// <summary>OpenGL multiplies column vectors, so it is handed the transpose of a row-vector matrix.</summary>
    public static Matrix4x4 ForGl(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);
}
