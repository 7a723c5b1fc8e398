using Playroom.Platform.Audio;

namespace Playroom.Scenes.Ar.Sound;

/// <summary>
/// The sounds of the "NatureWorld" scene: each animal's call when it is tapped, and the scene's
/// ambient loop of wind in the grass with birds far off. Asset names in the scene's pack:
/// "&lt;Animal&gt;Hit" and "Ambient".
/// </summary>
public static class NatureSounds
{
    public const string Ambient = "Ambient";
    public const float AmbientLength = 8f;

    public static string HitName(string animal) => animal + "Hit";

    public static readonly IReadOnlyDictionary<string, Call> Calls = new Dictionary<string, Call>
    {
        // A low night-time hum.
        ["Giraffe"] = new(Wave.Sine, 95, 88, 0.7f, VibratoRate: 4, VibratoDepth: 0.03f, Noise: 0.1f, Cutoff: 900),
        // A trumpet rising and wavering.
        ["Elephant"] = new(Wave.Saw, 320, 560, 0.9f, VibratoRate: 7, VibratoDepth: 0.05f, Noise: 0.08f, Cutoff: 3000),
        // A roar: low, rough and falling.
        ["Lion"] = new(Wave.Saw, 150, 80, 1.2f, VibratoRate: 18, VibratoDepth: 0.12f, Noise: 0.45f, Cutoff: 1200),
        // A yapping bark, three times.
        ["Zebra"] = new(Wave.Square, 620, 420, 0.16f, Repeats: 3, Gap: 0.09f, Noise: 0.15f, Cutoff: 2500),
        // A long grumbling groan.
        ["Camel"] = new(Wave.Saw, 150, 100, 0.9f, VibratoRate: 6, VibratoDepth: 0.08f, Noise: 0.25f, Cutoff: 1100),
        // Two soft bleats.
        ["Panda"] = new(Wave.Sine, 680, 900, 0.16f, Repeats: 2, Gap: 0.1f, VibratoRate: 12, VibratoDepth: 0.04f, Cutoff: 3000),
        // A deep grunt.
        ["Bison"] = new(Wave.Saw, 95, 70, 0.7f, VibratoRate: 9, VibratoDepth: 0.06f, Noise: 0.3f, Cutoff: 700),
        // A growl.
        ["PolarBear"] = new(Wave.Saw, 110, 90, 0.8f, VibratoRate: 25, VibratoDepth: 0.1f, Noise: 0.4f, Cutoff: 900),
        // Three froggy croaks.
        ["Toucan"] = new(Wave.Square, 380, 340, 0.11f, Repeats: 3, Gap: 0.07f, Noise: 0.1f, Cutoff: 2000),
        // Two braying honks.
        ["Penguin"] = new(Wave.Saw, 480, 650, 0.26f, Repeats: 2, Gap: 0.08f, VibratoRate: 10, VibratoDepth: 0.05f, Cutoff: 2600),
        // Two thumps of its feet on the ground.
        ["Kangaroo"] = new(Wave.Sine, 75, 40, 0.13f, Repeats: 2, Gap: 0.25f, Noise: 0.2f, Cutoff: 500),
        // A snoring bellow.
        ["Koala"] = new(Wave.Saw, 75, 68, 0.9f, VibratoRate: 30, VibratoDepth: 0.2f, Noise: 0.3f, Cutoff: 800),
    };

    public static PcmAudio Hit(string animal) =>
        Synth.Voice(Calls.TryGetValue(animal, out var call) ? call : throw new ArgumentException($"no call for \"{animal}\"", nameof(animal)),
            seed: animal.Length);

    /// <summary>
    /// Wind that swells and settles twice, with a few birds' chirps, ending where it starts so it
    /// loops without a seam.
    /// </summary>
    public static PcmAudio AmbientLoop()
    {
        var rate = Synth.SampleRate;
        var frames = (int)(AmbientLength * rate);
        var samples = new float[frames];
        var random = new Random(7);
        var wind = new Synth.LowPass(400);
        var chirps = new (float At, float Hz)[] { (1.1f, 2600), (1.35f, 3100), (3.9f, 2900), (5.6f, 2400), (5.8f, 2800), (6.05f, 3200) };
        for (var i = 0; i < frames; i++)
        {
            var t = (float)i / rate;
            var swell = 0.55f + 0.45f * MathF.Sin(MathF.Tau * 2f * t / AmbientLength);
            var s = wind.Next((float)(random.NextDouble() * 2 - 1)) * 0.9f * swell;
            foreach (var (at, hz) in chirps)
            {
                var d = t - at;
                if (d < 0 || d > 0.12f) continue;
                var glide = hz * (1f + 1.5f * d);
                s += 0.12f * MathF.Sin(MathF.Tau * glide * d) * MathF.Sin(MathF.PI * d / 0.12f);
            }
            samples[i] = s;
        }
        // The wind filter needs a moment to settle: fade the loop's ends into each other.
        var blend = rate / 4;
        for (var i = 0; i < blend; i++)
        {
            var w = (float)i / blend;
            samples[i] = samples[i] * w + samples[frames - blend + i] * (1 - w);
        }
        Array.Resize(ref samples, frames - blend);
        return new PcmAudio(samples, 1, rate);
    }
}
