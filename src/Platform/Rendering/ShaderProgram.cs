namespace Playroom.Platform.Rendering;

/// <summary>
/// A material's own GLSL (version 330) shader. It receives what the built-in one does: the
/// vertex attributes vertexPosition, vertexTexCoord, vertexNormal and vertexColor, the matrices mvp,
/// matModel and matNormal, texture0 and colDiffuse, textureOffset and textureScale, and every float
/// and colour property of its material as a uniform of the property's name; texture1 and texture2
/// sample the material's further textures (<see cref="Material.SetTexture"/>).
/// </summary>
public sealed record ShaderProgram(string Name, string Vertex, string Fragment);
