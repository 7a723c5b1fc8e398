/*
 * Converts an engine material into a raylib material and the uniforms its shader reads. The
 * constructor builds the lit program; Bind picks that one or a custom program, compiled at first
 * use and kept, then writes textures, colour and uniforms into it. SetLight sends the sun and
 * ambient values to the programs that exist when it is called. Materials share programs, so a
 * bound material must be drawn before the next Bind that picks the same program.
 */
using System.Numerics;
using Raylib_cs;
using Playroom.Platform.Logging;
using Playroom.Platform.Rendering;
using CoreColor = Playroom.Platform.Rendering.Color;
using CoreMaterial = Playroom.Platform.Rendering.Material;
using RColor = Raylib_cs.Color;

namespace Playroom.Platform.Backend;

/// <summary>
/// Turns an engine material into what raylib draws with: the shader (built-in lit or the material's
/// own, compiled once), texture, colour and every property as a uniform of its name. Unknown names
/// cost nothing (their location is -1 and cached as such). Properties the material does not set go
/// back to their defaults, so one material's glow never leaks into the next mesh.
/// </summary>
internal sealed unsafe class MaterialBinder : IDisposable
{
    sealed class Program
    {
        public Shader Shader;
        public Raylib_cs.Material Material;
        public readonly Dictionary<string, int> Locations = new(StringComparer.Ordinal);
        /// <summary>
        /// Mirrors the uniforms last sent to this shader. A write that bypasses Set would leave it
        /// stale, and a later Set could then be skipped wrongly.
        /// </summary>
        public readonly UniformCache Values = new();
        public int Unlit, Fade, Glow, GlowColor, Offset, Scale, SunDir, SunColor, Ambient;

        public int Location(string name)
        {
            if (!Locations.TryGetValue(name, out var loc)) Locations[name] = loc = Raylib.GetShaderLocation(Shader, name);
            return loc;
        }
    }

    readonly GpuResources gpu;
    readonly Program lit;
    readonly Dictionary<ShaderProgram, Program?> custom = new();

    public MaterialBinder(GpuResources gpu)
    {
        this.gpu = gpu;
        lit = Make(LitShader.Vertex, LitShader.Fragment, "the lit shader") ?? Fallback();
    }

    /// <summary>The shared light reaches every shader that reads it.</summary>
    public void SetLight()
    {
        // The lit shader takes the dot product of this with the surface normal, which is the
        // cosine of their angle only for unit vectors.
        var dir = Vector3.Normalize(RenderSettings.SunDirection);
        var sun = RenderSettings.SunColor; var amb = RenderSettings.Ambient;
        foreach (var p in Programs())
        {
            Set(p, p.SunDir, dir);
            Set(p, p.SunColor, new Vector3(sun.R, sun.G, sun.B));
            Set(p, p.Ambient, new Vector3(amb.R, amb.G, amb.B));
        }
        FrameRecorder.Current?.Light(dir, new Vector3(sun.R, sun.G, sun.B), new Vector3(amb.R, amb.G, amb.B));
    }

    /// <summary>The raylib material to draw <paramref name="m"/> with, its uniforms set.</summary>
    public Raylib_cs.Material Bind(CoreMaterial m)
    {
        // A custom shader that failed to compile gives null here, so the mesh draws with the lit
        // program and the material's extra properties are ignored.
        var p = m.Shader is { } program ? Custom(program) ?? lit : lit;
        var scale = m.TextureScale;
        var offset = m.TextureOffset;
        Texture2D texture;
        if (m.TargetTexture is { } target)
        {
            texture = gpu.GetTarget(target).Texture;
            // Render targets are stored bottom row first: turn v over.
            scale = new Vector2(scale.X, -scale.Y);
            // With v' = v * scale + offset, negating the scale and taking 1 - offset gives 1 - v'.
            // For scale 1 and offset 0.25, v = 0.5 would read 0.75 and now reads -0.5 + 0.75 =
            // 0.25.
            offset = new Vector2(offset.X, 1 - offset.Y);
        }
        else texture = m.Texture is null ? gpu.White : gpu.Get(m.Texture);
        p.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        p.Material.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(m.Color);
        Set(p, p.Unlit, m.Unlit ? 1f : 0f);
        // Written with a default when the material has no value, since the program still holds
        // what the previous material set.
        Set(p, p.Fade, m.GetFloat(CoreMaterial.Fade, 1f));
        Set(p, p.Glow, m.GetFloat(CoreMaterial.Glow, 0f));
        if (p.GlowColor >= 0)
        {
            var g = m.Colors.TryGetValue(CoreMaterial.GlowColor, out var c) ? c : CoreColor.White;
            Set(p, p.GlowColor, new Vector4(g.R, g.G, g.B, g.A));
        }
        Set(p, p.Offset, offset);
        Set(p, p.Scale, scale);
        if (p != lit) SetCustom(p, m);
        else
        {
            // The built-in shader samples no further textures.
            p.Material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
            p.Material.Maps[(int)MaterialMapIndex.Normal].Texture = default;
        }
        // The struct is returned by value but its Maps pointer is shared, so the next Bind of this
        // program changes the maps of the earlier copy too.
        return p.Material;
    }

    /// <summary>
    /// Sends a custom shader the material's own floats and colours by name. The shader has to
    /// declare a float for an entry of Floats and a vec4 for an entry of Colors, or GL rejects the
    /// value.
    /// </summary>
    void SetCustom(Program p, CoreMaterial m)
    {
        // raylib binds the maps after albedo to the shader's texture1 and texture2.
        p.Material.Maps[(int)MaterialMapIndex.Metalness].Texture = m.GetTexture("texture1") is { } t1 ? gpu.Get(t1) : gpu.White;
        // A texture the material lacks becomes white, which replaces whatever the last material
        // left in the map.
        p.Material.Maps[(int)MaterialMapIndex.Normal].Texture = m.GetTexture("texture2") is { } t2 ? gpu.Get(t2) : gpu.White;
        foreach (var (name, value) in m.Floats)
            if (name is not (CoreMaterial.Fade or CoreMaterial.Glow)) Set(p, p.Location(name), value);
        foreach (var (name, c) in m.Colors)
        {
            // Bind has already set this one, default included.
            if (name == CoreMaterial.GlowColor) continue;
            Set(p, p.Location(name), new Vector4(c.R, c.G, c.B, c.A));
        }
    }

    // Each goes to GL only when it differs from what the program already holds.
    static void Set(Program p, int loc, float value)
    {
        if (p.Values.Update(loc, value)) Raylib.SetShaderValue(p.Shader, loc, value, ShaderUniformDataType.Float);
    }

    static void Set(Program p, int loc, Vector2 value)
    {
        if (p.Values.Update(loc, value)) Raylib.SetShaderValue(p.Shader, loc, value, ShaderUniformDataType.Vec2);
    }

    static void Set(Program p, int loc, Vector3 value)
    {
        if (p.Values.Update(loc, value)) Raylib.SetShaderValue(p.Shader, loc, value, ShaderUniformDataType.Vec3);
    }

    static void Set(Program p, int loc, Vector4 value)
    {
        if (p.Values.Update(loc, value)) Raylib.SetShaderValue(p.Shader, loc, value, ShaderUniformDataType.Vec4);
    }

    Program? Custom(ShaderProgram program)
    {
        // This also succeeds for a stored null, so a broken shader is compiled and logged once
        // rather than at each Bind.
        if (custom.TryGetValue(program, out var known)) return known;
        var made = Make(program.Vertex, program.Fragment, $"shader \"{program.Name}\"");
        custom[program] = made;
        return made;
    }

    IEnumerable<Program> Programs()
    {
        yield return lit;
        foreach (var p in custom.Values)
            if (p is not null) yield return p;
    }

    static Program? Make(string vertex, string fragment, string what)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib can answer a failed build with its default shader instead of id 0, so both count
        // as failure.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            EngineLog.LogError($"{what} did not compile; its meshes draw with the built-in shader");
            return null;
        }
        var p = new Program { Shader = shader, Material = Raylib.LoadMaterialDefault() };
        p.Material.Shader = shader;
        p.Unlit = p.Location("unlit"); p.Fade = p.Location("fade"); p.Glow = p.Location(CoreMaterial.Glow);
        p.GlowColor = p.Location(CoreMaterial.GlowColor); p.Offset = p.Location("textureOffset"); p.Scale = p.Location("textureScale");
        p.SunDir = p.Location("sunDirection"); p.SunColor = p.Location("sunColor"); p.Ambient = p.Location("ambient");
        return p;
    }

    /// <summary>
    /// Stands in for the lit program when that does not compile. It uses raylib's default shader,
    /// and the locations are -1 so that GL ignores writes to them.
    /// </summary>
    static Program Fallback()
    {
        var p = new Program { Material = Raylib.LoadMaterialDefault() };
        p.Shader = p.Material.Shader;
        p.Unlit = p.Fade = p.Glow = p.GlowColor = p.Offset = p.Scale = p.SunDir = p.SunColor = p.Ambient = -1;
        return p;
    }

    static RColor ToRl(CoreColor c) => new(c.R8, c.G8, c.B8, c.A8);

    public void Dispose()
    {
        // The fallback program's shader is raylib's own default, which is not this class's to
        // unload.
        foreach (var p in Programs())
            if (p.Shader.Id != 0 && p.Shader.Id != Rlgl.GetShaderIdDefault()) Raylib.UnloadShader(p.Shader);
        custom.Clear();
    }
}
