/*
 * Checks the content built for the nature scene: narration texts in each voice pack, spoken clips
 * in the English one, and the sounds in the scene's own pack. The text test reads VoicePackContent
 * directly, without building a file. The other two build a pack into a temporary folder, open it
 * again and look at the audio inside.
 */
using Playroom.App.Ar.Ui;
using Playroom.App.Content;
using Playroom.App.Shell.Settings;
using Playroom.PackBuilder;
using Playroom.Platform.Audio;
using Playroom.Platform.Packs;
using Playroom.Scenes.Ar.Animals;
using Playroom.Scenes.Ar.NatureWorld;
using Playroom.Scenes.Ar.Sound;

namespace Playroom.App.Tests.Packs;

public sealed class NatureWorldPackTests : IDisposable
{
    /// <summary>
    /// A fresh folder for each test, so runs side by side cannot overwrite each other's packs.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "nature-pack-" + Guid.NewGuid().ToString("N"));

    public NatureWorldPackTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    /// <summary>
    /// Goes through a real file, so writing and reading are both covered. The caller owns the pack
    /// and disposes it, which happens before Dispose deletes the folder.
    /// </summary>
    ContentPack Built(BundleTypes kind)
    {
        var path = Path.Combine(dir, kind + ".pack");
        PackContent.Build(kind).WriteTo(path);
        return ContentPack.Open(kind.ToString(), path, out var error) ?? throw new InvalidOperationException(error);
    }

    [Fact]
    public void Every_voice_pack_narrates_every_animal_by_the_clip_name_the_scene_looks_for()
    {
        foreach (var kind in LanguagePanel.voices.Values)
        {
            // ToDictionary throws on a repeated clip name, so this also proves that names are
            // unique within a pack.
            var lines = VoicePackContent.Lines(kind).ToDictionary(l => l.Clip, l => l.Text);
            var serbian = kind == BundleTypes.VoicesSR;
            foreach (var animal in NatureWorldAnimals.Kinds)
            {
                // The scene asks for the object's name; the Serbian lookup searches the pack's names for its words.
                var asked = NarrationClipName.For(animal.Name, serbian, lines.Keys.Select(k => k.ToLowerInvariant()));
                // The names went in as lower case, hence the comparison without case. Single fails
                // both on no match and on two clips that differ only in case.
                var clip = Assert.Single(lines.Keys, k => string.Equals(k, asked, StringComparison.OrdinalIgnoreCase));
                Assert.True(lines[clip].Length > 40, $"{kind} {clip}: \"{lines[clip]}\"");
                Assert.DoesNotContain("&", lines[clip]);
            }
            // The scene's own opening narration, asked for by the scene's name in every language.
            Assert.True(lines.TryGetValue(NatureWorldScene.Name, out var opening) && opening.Length > 40, $"{kind}: no opening narration");
        }
        // Pins the exact spelling, capitals and space included, that the Serbian pack uses for
        // this clip.
        Assert.Equal("Polar Bear", VoicePackContent.Lines(BundleTypes.VoicesSR).Select(l => l.Clip).Single(c => c.StartsWith("Polar", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_built_voice_pack_holds_each_animals_spoken_clip_and_the_scenes_opening()
    {
        using var pack = Built(BundleTypes.VoicesEN);
        foreach (var name in NatureWorldAnimals.Kinds.Select(a => a.Name).Append(NatureWorldScene.Name))
        {
            var clip = pack.LoadAudioClip(name);
            // The pattern fails on null too, so a missing clip and one of two seconds or less are
            // both reported by name.
            Assert.True(clip is { Length: > 2f }, $"{name}: {clip}");
        }
    }

    [Fact]
    public void The_nature_pack_holds_a_hit_sound_per_animal_and_a_seamless_ambient_loop()
    {
        using var pack = Built(BundleTypes.NatureWorld);
        foreach (var animal in NatureWorldAnimals.Kinds)
        {
            var hit = WavDecoder.Decode(pack.LoadBytes(NatureSounds.HitName(animal.Name)));
            // Frames divided by sample rate gives seconds.
            Assert.InRange(hit.Frames / (float)hit.SampleRate, 0.2f, 1.5f);
            // One sample above 0.1 is enough to rule out silence; the next check keeps all of them
            // within full scale.
            Assert.Contains(hit.Samples, s => MathF.Abs(s) > 0.1f);
            Assert.All(hit.Samples, s => Assert.InRange(s, -1f, 1f));
        }
        var ambient = WavDecoder.Decode(pack.LoadBytes(NatureSounds.Ambient));
        Assert.True(ambient.Frames / (float)ambient.SampleRate > 5f);
        // The end runs into the start: no jump bigger than the sound makes anywhere else.
        var largest = ambient.Samples.Zip(ambient.Samples.Skip(1), (a, b) => MathF.Abs(b - a)).Max();
        // When the loop repeats, the last sample is followed by the first. If neighbours differ by
        // at most 0.05 elsewhere, this step may not exceed 0.05 either.
        Assert.True(MathF.Abs(ambient.Samples[0] - ambient.Samples[^1]) <= largest);
    }
}
