namespace ToyDrive.Desktop;

/// <summary>
/// GLSL of the mesh shaders. Lighting is per vertex (cheap on software GL): the scene light's sun
/// plus a sky-and-ground ambient; unlit materials (baked scenery among them) take the flat vertex
/// program. Either goes with the textured fragment program or, for plain colours, the one without
/// the sample; all read the same per-draw data.
/// </summary>
internal static class ShaderSources
{
    // drawData: the model-view-projection matrix (rows 0-3), then the object-space light (rows 4-6)
    // of Lighting.ForObject; one upload per draw
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform vec4 drawData[7];
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            vec3 m = vertexNormal * drawData[6].xyz;
            float k = inversesqrt(max(dot(m, m), 1e-12));
            float light = drawData[6].w + k * (dot(m, drawData[5].xyz) + max(dot(m, drawData[4].xyz), 0.0));
            fragColor = vec4(vertexColor.rgb * light, vertexColor.a);
            gl_Position = mat4(drawData[0], drawData[1], drawData[2], drawData[3]) * vec4(vertexPosition, 1.0);
        }
        """;

    public const string FlatVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform vec4 drawData[7];
        uniform vec4 uvTransform;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord * uvTransform.xy + uvTransform.zw;
            fragColor = vertexColor;
            gl_Position = mat4(drawData[0], drawData[1], drawData[2], drawData[3]) * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
        }
        """;

    // a plain colour: the white texture's sample would only multiply by one
    public const string PlainFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            finalColor = colDiffuse * fragColor;
        }
        """;
}
