/*
 * Takes a three-part model and a sound clip through PackWriter and ContentPack and compares them
 * with what was built, then damages encoded models and expects ModelCodec to refuse them. Rocket
 * supplies parts that differ on purpose: a plain one, one with vertex colours and a transform, and
 * one too large for 16-bit indices. Write saves a pack in a folder of the test's own, which
 * Dispose removes.
 */
using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Packs;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tests.Audio;

namespace Playroom.Platform.Tests.Packs;

/// <summary>Models and clips written into a pack at build time and loaded back by name.</summary>
public sealed class PackModelTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "playroom-models-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The damage cases never create the folder. Directory.Delete then throws
        // DirectoryNotFoundException, which is an IOException and so is caught here too.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    static Model Rocket()
    {
        var body = MeshFactory.Cylinder(0.5f, 3f);
        var painted = new Mesh { Name = "Nose" };
        var cone = MeshFactory.Cylinder(0.5f, 1f, 16, 0f);
        // The colour array needs one entry per vertex, so it is derived from the cone's own
        // vertices: red above its middle, white elsewhere.
        painted.Set(cone.Vertices, cone.Normals, cone.Uvs, cone.Indices, cone.Vertices.Select(v => v.Y > 0 ? Color.Red : Color.White).ToArray());
        return new Model("Rocket")
            .Add(new ModelPart("Body", body, Color.White))
            .Add(new ModelPart("Nose", painted, Color.Red, new Vector3(0, 2, 0), Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0), new Vector3(1, 1.5f, 1)))
            // A detailed globe needs 32-bit indices: 301 x 301 vertices.
            .Add(new ModelPart("Globe", MeshFactory.Sphere(1, 300, 300), Color.Blue));
    }

    ContentPack Write(PackWriter writer)
    {
        var path = Path.Combine(folder, "Rockets");
        writer.WriteTo(path);
        // A pack that does not open becomes an exception carrying the reason, so the test fails
        // here and not later on a null.
        return ContentPack.Open("Rockets", path, out var error) ?? throw new InvalidOperationException(error);
    }

    [Fact]
    public void A_model_and_a_clip_come_back_from_the_pack_as_they_were_built_and_a_model_places_as_a_tree()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("Pad", _ => { }));
        // The scene is loaded before the model is placed, so the new objects have a scene to
        // belong to.
        host.Scenes.LoadNow("Pad");
        var built = Rocket();
        using var pack = Write(new PackWriter().AddModel("rocket", built).Add("countdown", PackAssetKind.AudioClip, WavBytes.Silence(1.5)));

        var model = pack.LoadModel("rocket")!;
        Assert.Same(model, pack.LoadModel("rocket"));
        Assert.Equal(new[] { "Body", "Nose", "Globe" }, model.Parts.Select(p => p.Name));
        // The globe has 301 x 301 = 90,601 vertices, more than a 16-bit index can reach, so this
        // part covers the wide index form.
        Assert.True(model.Parts[2].Mesh.Vertices.Length > 65535);
        for (var i = 0; i < built.Parts.Count; i++)
        {
            var (a, b) = (built.Parts[i], model.Parts[i]);
            Assert.Equal(a.Mesh.Vertices, b.Mesh.Vertices);
            Assert.Equal(a.Mesh.Normals, b.Mesh.Normals);
            Assert.Equal(a.Mesh.Uvs, b.Mesh.Uvs);
            Assert.Equal(a.Mesh.Indices, b.Mesh.Indices);
            // A mesh without colours must come back without them: both sides are then null, which
            // counts as equal.
            Assert.Equal(a.Mesh.Colors?.Select(c => c.R8), b.Mesh.Colors?.Select(c => c.R8));
            Assert.Equal((a.Color, a.Position, a.Scale), (b.Color, b.Position, b.Scale));
            // For unit quaternions a dot product near 1 means the same rotation, which leaves room
            // for rounding.
            Assert.True(Quaternion.Dot(a.Rotation, b.Rotation) > 0.9999f);
        }

        var placed = model.Instantiate();
        Assert.Equal("Rocket", placed.Name);
        var nose = placed.Transform.Find("Nose")!;
        Approx.Equal(new Vector3(0, 2, 0), nose.Position);
        Assert.Equal(Color.Red, nose.SceneObject.GetComponent<MeshRenderer>()!.Material.Color);
        // Placing a model shares its mesh with the renderer instead of copying it.
        Assert.Same(model.Parts[1].Mesh, nose.SceneObject.GetComponent<MeshRenderer>()!.Mesh);

        var clip = pack.LoadAudioClip("countdown")!;
        Assert.Equal(("countdown", 1.5f), (clip.Name, clip.Length));
        Assert.Same(clip, pack.LoadAudioClip("countdown"));
        Assert.Null(pack.LoadModel("countdown"));
        Assert.Null(pack.LoadAudioClip("rocket"));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("wrong magic")]
    [InlineData("future version")]
    [InlineData("index past the vertices")]
    [InlineData("huge vertex count")]
    [InlineData("stray bytes")]
    public void A_damaged_model_is_refused_with_a_reason(string damage)
    {
        var small = new Model("Box").Add(new ModelPart("Box", MeshFactory.Box(1), Color.White));
        var bytes = ModelCodec.Encode(small);
        // After the magic (4), version (2), name "Box" (4), part count (4), part name (4), colour (16),
        // place (40) come the vertex count, the index count and the colours flag.
        const int vertexCountAt = 4 + 2 + 4 + 4 + 4 + 16 + 40;
        // The indices come last. A box has 36 of them at two bytes each, so they begin 72 bytes
        // before the end.
        var indicesAt = bytes.Length - 36 * 2;
        switch (damage)
        {
            case "cut short": bytes = bytes[..^7]; break;
            // Flipping all the bits guarantees a different byte, whatever the magic holds.
            case "wrong magic": bytes[0] ^= 0xFF; break;
            case "future version": bytes[4] = 9; break;
            // Changes one byte of the first index, which then points far past the few vertices of
            // a box.
            case "index past the vertices": bytes[indicesAt] = 200; break;
            // The count claims over two billion vertices in a tiny file. TryDecode must return
            // false for it, not throw.
            case "huge vertex count": BitConverter.GetBytes(int.MaxValue).CopyTo(bytes, vertexCountAt); break;
            case "stray bytes": bytes = [.. bytes, 1, 2, 3]; break;
        }

        Assert.False(ModelCodec.TryDecode(bytes, out var model, out var error));
        Assert.Null(model);
        Assert.NotEqual("", error);
        // The undamaged model still decodes, so the refusal above was caused by the damage.
        Assert.True(ModelCodec.TryDecode(ModelCodec.Encode(small), out _, out _));
    }
}
