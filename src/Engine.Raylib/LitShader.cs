using System.Numerics;
using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>
/// The one shader of the 3D pass: a base colour times the vertex colour, lit by one directional light plus
/// ambient, or unlit. Flat shading comes from the meshes themselves (every face has its own normals).
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;

        uniform mat4 modelViewProjection;
        uniform mat4 normalMatrix;

        out vec3 worldNormal;
        out vec4 vertexTint;

        void main()
        {
            worldNormal = mat3(normalMatrix) * vertexNormal;
            vertexTint = vertexColor;
            gl_Position = modelViewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 worldNormal;
        in vec4 vertexTint;

        uniform vec4 baseColor;
        uniform int unlit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;

        out vec4 finalColor;

        void main()
        {
            vec4 albedo = baseColor * vertexTint;
            if (unlit != 0)
            {
                finalColor = albedo;
                return;
            }
            vec3 n = normalize(worldNormal);
            // A double-sided face seen from behind is lit as its other side.
            if (!gl_FrontFacing) n = -n;
            float diffuse = max(dot(n, -lightDirection), 0.0);
            finalColor = vec4(albedo.rgb * (ambientColor + lightColor * diffuse), albedo.a);
        }
        """;

    private readonly Shader shader;
    private readonly int modelViewProjection;
    private readonly int normalMatrix;
    private readonly int baseColor;
    private readonly int unlit;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;

    public LitShader()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the lit shader did not compile (OpenGL 3.3 is needed)");
        modelViewProjection = Raylib.GetShaderLocation(shader, "modelViewProjection");
        normalMatrix = Raylib.GetShaderLocation(shader, "normalMatrix");
        baseColor = Raylib.GetShaderLocation(shader, "baseColor");
        unlit = Raylib.GetShaderLocation(shader, "unlit");
        lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(shader, "ambientColor");
    }

    public void Begin() => Rlgl.EnableShader(shader.Id);

    public void End() => Rlgl.DisableShader();

    /// <summary>The scene's light: the direction it shines along and its colour times intensity (black: none).</summary>
    public void SetLighting(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        SetVector3(lightDirection, direction);
        SetVector3(lightColor, color);
        SetVector3(ambientColor, ambient);
    }

    /// <summary>Matrices in System.Numerics' row-vector convention.</summary>
    public void SetObject(Matrix4x4 modelViewProjectionMatrix, Matrix4x4 normalMatrixRows, Color color, bool isUnlit)
    {
        Rlgl.SetUniformMatrix(modelViewProjection, CameraMatrices.ForGl(modelViewProjectionMatrix));
        Rlgl.SetUniformMatrix(normalMatrix, CameraMatrices.ForGl(normalMatrixRows));
        var c = new Vector4(color.r, color.g, color.b, color.a);
        Rlgl.SetUniform(baseColor, &c, (int)ShaderUniformDataType.Vec4, 1);
        var flag = isUnlit ? 1 : 0;
        Rlgl.SetUniform(unlit, &flag, (int)ShaderUniformDataType.Int, 1);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private static void SetVector3(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
}
