using System.Numerics;
using Raylib_cs;

namespace Sinkhole.Engine;

/// <summary>
/// The shader of the 3D pass: a base colour times the vertex colour times an optional texture, lit by one
/// directional light plus ambient, or unlit. Flat shading comes from the meshes themselves (every face has its
/// own normals). The ground variant also leaves out every fragment whose world X/Z lies inside one of the
/// openings' circles, which is what opens a hole's mouth in the ground.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>How many openings the ground variant cuts at once (the nearest the camera win).</summary>
    public const int MaxOpenings = 16;

    // The light is worked out at the corners: the meshes are flat-shaded and the light has no highlight, so every
    // pixel of a face would come out the same anyway, and the rasteriser then only blends colours across a face.
    // Both sides are lit there, since a double-sided face seen from behind is lit as its other side.
    private const string VertexSource = """
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;

        uniform mat4 modelViewProjection;
        uniform mat4 model;
        uniform mat4 normalMatrix;
        uniform vec4 baseColor;
        uniform int unlit;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;

        out vec4 frontColor;
        out vec3 backColor;
        out vec2 texCoord;
        #ifdef GROUND
        out vec2 worldXZ;
        #endif

        void main()
        {
            vec4 albedo = baseColor * vertexColor;
            vec3 front = vec3(1.0);
            vec3 back = vec3(1.0);
            if (unlit == 0)
            {
                vec3 n = normalize(mat3(normalMatrix) * vertexNormal);
                float towards = dot(n, -lightDirection);
                front = ambientColor + lightColor * max(towards, 0.0);
                back = ambientColor + lightColor * max(-towards, 0.0);
            }
            frontColor = vec4(albedo.rgb * front, albedo.a);
            backColor = albedo.rgb * back;
            texCoord = vertexTexCoord;
        #ifdef GROUND
            worldXZ = (model * vec4(vertexPosition, 1.0)).xz;
        #endif
            gl_Position = modelViewProjection * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        in vec4 frontColor;
        in vec3 backColor;
        in vec2 texCoord;

        uniform sampler2D mainTexture;
        uniform int hasTexture;
        uniform int flipTextureV;
        #ifdef GROUND
        in vec2 worldXZ;
        // x and z of each opening's centre, and its radius.
        uniform vec3 openings[MAX_OPENINGS];
        uniform int openingCount;
        #endif

        out vec4 finalColor;

        void main()
        {
        #ifdef GROUND
            for (int i = 0; i < openingCount; i++)
            {
                vec2 d = worldXZ - openings[i].xy;
                if (dot(d, d) < openings[i].z * openings[i].z) discard;
            }
        #endif
            vec4 color = gl_FrontFacing ? frontColor : vec4(backColor, frontColor.a);
            if (hasTexture != 0)
            {
                vec2 uv = flipTextureV != 0 ? vec2(texCoord.x, 1.0 - texCoord.y) : texCoord;
                color *= texture(mainTexture, uv);
            }
            finalColor = color;
        }
        """;

    private readonly Shader shader;
    private readonly bool ground;
    private readonly int modelViewProjection;
    private readonly int model; // only the ground asks where a pixel lies
    private readonly int normalMatrix;
    private readonly int baseColor;
    private readonly int unlit;
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int mainTexture;
    private readonly int hasTexture;
    private readonly int flipTextureV;
    private readonly int openings;
    private readonly int openingCount;
    private readonly Vector3[] openingData = new Vector3[MaxOpenings];

    /// <param name="ground">The variant that cuts the openings out of the ground.</param>
    public LitShader(bool ground = false)
    {
        this.ground = ground;
        var header = ground ? $"#version 330\n#define GROUND 1\n#define MAX_OPENINGS {MaxOpenings}\n" : "#version 330\n";
        shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("the lit shader did not compile (OpenGL 3.3 is needed)");
        modelViewProjection = Location("modelViewProjection");
        model = ground ? Location("model") : -1;
        normalMatrix = Location("normalMatrix");
        baseColor = Location("baseColor");
        unlit = Location("unlit");
        lightDirection = Location("lightDirection");
        lightColor = Location("lightColor");
        ambientColor = Location("ambientColor");
        mainTexture = Location("mainTexture");
        hasTexture = Location("hasTexture");
        flipTextureV = Location("flipTextureV");
        openings = ground ? Location("openings") : -1;
        openingCount = ground ? Location("openingCount") : -1;
    }

    public void Begin()
    {
        Rlgl.EnableShader(shader.Id);
        var slot = 0;
        Rlgl.SetUniform(mainTexture, &slot, (int)ShaderUniformDataType.Int, 1);
    }

    public void End() => Rlgl.DisableShader();

    /// <summary>The scene's light: the direction it shines along and its colour times intensity (black: none).</summary>
    public void SetLighting(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        SetVector3(lightDirection, direction);
        SetVector3(lightColor, color);
        SetVector3(ambientColor, ambient);
    }

    /// <summary>The circles the ground variant leaves out (at most <see cref="MaxOpenings"/> are used).</summary>
    public void SetOpenings(IReadOnlyList<GroundOpeningCircle> circles)
    {
        if (!ground) return;
        var n = Math.Min(circles.Count, MaxOpenings);
        for (var i = 0; i < n; i++)
            openingData[i] = new Vector3(circles[i].center.X, circles[i].center.Z, circles[i].radius);
        fixed (Vector3* data = openingData)
            Rlgl.SetUniform(openings, data, (int)ShaderUniformDataType.Vec3, MaxOpenings);
        Rlgl.SetUniform(openingCount, &n, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>Matrices in System.Numerics' row-vector convention.</summary>
    public void SetObject(Matrix4x4 modelMatrix, Matrix4x4 viewProjection, Color color, bool isUnlit)
    {
        var normalRows = Matrix4x4.Invert(modelMatrix, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        Rlgl.SetUniformMatrix(modelViewProjection, CameraMatrices.ForGl(modelMatrix * viewProjection));
        Rlgl.SetUniformMatrix(model, CameraMatrices.ForGl(modelMatrix));
        Rlgl.SetUniformMatrix(normalMatrix, CameraMatrices.ForGl(normalRows));
        var c = new Vector4(color.r, color.g, color.b, color.a);
        Rlgl.SetUniform(baseColor, &c, (int)ShaderUniformDataType.Vec4, 1);
        var flag = isUnlit ? 1 : 0;
        Rlgl.SetUniform(unlit, &flag, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>
    /// The texture to multiply in (bound to slot 0 by the caller), or none (0). Sprites keep their rows from the
    /// top, so they are read upside down against the mesh uvs; render textures are already the right way up.
    /// </summary>
    public void SetTexture(uint textureId, bool flipV)
    {
        var on = textureId != 0 ? 1 : 0;
        Rlgl.SetUniform(hasTexture, &on, (int)ShaderUniformDataType.Int, 1);
        var flip = flipV ? 1 : 0;
        Rlgl.SetUniform(flipTextureV, &flip, (int)ShaderUniformDataType.Int, 1);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private int Location(string name) => Raylib.GetShaderLocation(shader, name);

    private static void SetVector3(int location, Vector3 value) =>
        Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);
}
