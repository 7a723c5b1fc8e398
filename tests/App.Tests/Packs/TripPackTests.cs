/*
 * Checks voice texts against the slide table and ship sounds against the timings they accompany.
 * The first test only reads the lines, while the second builds the pack, writes it to a temporary
 * folder and opens it again.
 */
using Playroom.App.Content;
using Playroom.App.Shell.Settings;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.PackBuilder;
using Playroom.Platform.Audio;
using Playroom.Platform.Packs;
using Playroom.Scenes.Vr;

namespace Playroom.App.Tests.Packs;

/// <summary>What the pack build gives the spaceship trip: the slides read out in every voice pack, the ship's sounds in the trip's pack.</summary>
public sealed class TripPackTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "trip-pack-" + Guid.NewGuid().ToString("N"));

    public TripPackTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }

    [Fact]
    public void Every_voice_pack_reads_out_every_slide_under_the_key_the_board_asks_for()
    {
        // Distinct checks a pack once even when several languages use it.
        foreach (var kind in LanguagePanel.voices.Values.Distinct())
        {
            // Also fails on a clip name that occurs twice, as ToDictionary throws.
            var lines = VoicePackContent.Lines(kind).ToDictionary(l => l.Clip, l => l.Text);
            foreach (var key in SlideTable.AllTextKeys())
                Assert.True(lines.TryGetValue(key, out var text) && text.Length > 8, $"{kind} {key}");
        }
    }

    [Fact]
    public void The_trips_pack_holds_the_ships_sounds_at_the_length_of_what_they_go_with()
    {
        var path = Path.Combine(dir, "SpaceVR.pack");
        PackContent.Build(BundleTypes.SpaceVR).WriteTo(path);
        // Open returns null on failure and gives the reason in error, which becomes the
        // exception's text.
        using var pack = ContentPack.Open("SpaceVR", path, out var error) ?? throw new InvalidOperationException(error);
        // The engine's length is taken from the button's own constant, so changing that time
        // without the sound fails here. Warp and door are compared with fixed seconds.
        foreach (var (name, seconds) in new[] { (ShipSounds.Engine, bttn_StartEngine.StartSeconds), (ShipSounds.Warp, 6f), (ShipSounds.Door, 1.2f) })
        {
            var sound = WavDecoder.Decode(pack.LoadBytes(name));
            // Allows 0.05 s either way: the door sound may last from 1.15 to 1.25 s.
            Assert.InRange(sound.Frames / (float)sound.SampleRate, seconds - 0.05f, seconds + 0.05f);
            Assert.Contains(sound.Samples, s => MathF.Abs(s) > 0.1f);
            Assert.All(sound.Samples, s => Assert.InRange(s, -1f, 1f));
        }
    }
}
