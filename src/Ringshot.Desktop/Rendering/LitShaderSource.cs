namespace Ringshot.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the lit shader. Light and fog are worked out per vertex and interpolated (or,
/// for faceted meshes, taken from one corner per triangle), so the fragment stage only copies a colour:
/// under a software renderer pixel fill is the cost that counts.
/// </summary>
public static class LitShaderSource
{
    // The shared part: world position and normal in, lit and fogged colour out.
    private const string Lighting = """
        #version 330

        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;

        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform float fogStart;
        uniform float fogEnd;
        uniform vec3 cameraPos;
        // 0 lit, 1 glowing (no light, still fogged), 2 sky (neither light nor fog).
        uniform int unlit;

        out vec4 fragColor;

        vec4 shade(vec3 worldPosition, vec3 worldNormal)
        {
            vec4 base = vertexColor * colDiffuse;
            if (unlit == 2) return base;
            vec3 light = vec3(1.0);
            if (unlit == 0)
            {
                float lambert = max(dot(normalize(worldNormal), -normalize(lightDir)), 0.0);
                light = ambient + lightColor * lambert;
            }
            float distanceToCamera = length(worldPosition - cameraPos);
            float clearness = clamp((fogEnd - distanceToCamera) / max(fogEnd - fogStart, 0.0001), 0.0, 1.0);
            return vec4(mix(fogColor, base.rgb * light, clearness), base.a);
        }

        """;

    public const string Vertex = Lighting + """
        uniform mat4 matModel;
        uniform mat4 matNormal;

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragColor = shade(world.xyz, (matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>For DrawMeshInstanced: each instance's model matrix comes in as an attribute and mvp is view x projection.</summary>
    public const string InstancedVertex = Lighting + """
        in mat4 instanceTransform;

        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            // For a scale-then-rotate matrix M = R S the normal matrix R S^-1 equals M S^-2: no inverse per vertex.
            mat3 basis = mat3(instanceTransform);
            vec3 scale = vec3(dot(basis[0], basis[0]), dot(basis[1], basis[1]), dot(basis[2], basis[2]));
            fragColor = shade(world.xyz, basis * (vertexNormal / scale));
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// A vertex stage whose colour is not interpolated: each triangle takes the colour worked out at its
    /// last corner, which gives faceted meshes their look from far fewer vertices (see <see cref="FlatMeshPacker"/>).
    /// </summary>
    public static string FlatVertex(string vertex) => vertex.Replace("out vec4 fragColor;", "flat out vec4 fragColor;", StringComparison.Ordinal);

    /// <summary>The fragment stage matching <see cref="FlatVertex"/>.</summary>
    public static readonly string FlatFragment = Fragment.Replace("in vec4 fragColor;", "flat in vec4 fragColor;", StringComparison.Ordinal);

    public const string Fragment = """
        #version 330

        in vec4 fragColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor;
        }
        """;
}
