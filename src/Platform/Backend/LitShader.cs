namespace Playroom.Platform.Backend;

/// <summary>
/// One directional light plus ambient; enough to read shapes in a children's scene. Texture
/// coordinates take the material's scale and offset (scrolling textures, flipped render targets);
/// "fade" multiplies the alpha and "glow" adds an unlit colour (holograms, highlights).
/// </summary>
internal static class LitShader
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        // Defaults for programs that never set them (tools/FrameBench): the texture as it is.
        uniform vec2 textureOffset = vec2(0.0);
        uniform vec2 textureScale = vec2(1.0);
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        void main()
        {
            fragTexCoord = vertexTexCoord * textureScale + textureOffset;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform float unlit;
        uniform float fade = 1.0;
        uniform float glow = 0.0;
        uniform vec4 glowColor = vec4(1.0);
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            float d = max(dot(n, -sunDirection), 0.0);
            vec3 lit = base.rgb * (ambient + sunColor * d);
            vec3 rgb = mix(lit, base.rgb, unlit) + glowColor.rgb * glow;
            finalColor = vec4(rgb, base.a * fade);
        }
        """;
}
