namespace Playroom.Platform.Backend;

/// <summary>
/// Camera-facing quads from one vertex buffer: each corner carries its particle's centre and its
/// sized corner offset, and the offset is added in view space, so every camera sees the quads face it.
/// </summary>
internal static class BillboardShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            vec4 centre = matView * matModel * vec4(vertexPosition, 1.0);
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = matProjection * (centre + vec4(vertexTexCoord2, 0.0, 0.0));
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
}
