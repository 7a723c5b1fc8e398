using Playroom.App.Content;
using Playroom.App.Vr.Spaceship.Objects;
using Playroom.Platform.Audio;
using Playroom.Scenes.Ar.Sound;

namespace Playroom.Scenes.Vr;

/// <summary>
/// The ship's sounds, voiced by the project's synthesiser: the engine winding up over its four
/// seconds, the warp's rising rush, the door's hiss. The pack build puts them in the trip's pack
/// ("SpaceVR"); a scene built without that pack open (a test) voices them afresh.
/// </summary>
public static class ShipSounds
{
    public const string Engine = "ShipEngine";
    public const string Warp = "ShipWarp";
    public const string Door = "ShipDoor";

    public static readonly IReadOnlyDictionary<string, Call> Calls = new Dictionary<string, Call>
    {
        // A deep rumble winding up as the gauge fills.
        [Engine] = new(Wave.Saw, 40, 130, bttn_StartEngine.StartSeconds, VibratoRate: 14, VibratoDepth: 0.1f, Noise: 0.45f, Cutoff: 700),
        // A rush that climbs while the stars stream by, and settles on arrival.
        [Warp] = new(Wave.Saw, 70, 480, 6f, VibratoRate: 5, VibratoDepth: 0.08f, Noise: 0.55f, Cutoff: 1600),
        // Air hissing as the seal lets go.
        [Door] = new(Wave.Sine, 220, 110, 1.2f, Noise: 0.9f, Cutoff: 2600),
    };

    public static PcmAudio Voice(string name) =>
        Synth.Voice(Calls.TryGetValue(name, out var call) ? call : throw new ArgumentException($"no ship sound \"{name}\"", nameof(name)), seed: name.Length);

    /// <summary>The sound from the trip's open pack, else voiced now.</summary>
    public static AudioClip Clip(string name)
    {
        if (AssetBundles.IsBundleAlreadyLoaded(BundleTypes.SpaceVR, out var pack) && pack.Contains(name) && pack.LoadAudioClip(name) is { } packed) return packed;
        var pcm = Voice(name);
        return AudioClip.Create(name, pcm.Samples, pcm.Channels, pcm.SampleRate);
    }
}
