using Playroom.Platform.Audio;

namespace Playroom.Platform.Tweens;

/// <summary>Fades of a source's volume and of a mixer's exposed parameters.</summary>
public static class AudioTweens
{
    public static ValueTween<float> FadeVolume(this AudioSource source, float volume, float duration) =>
        new(() => source.Volume, v => source.Volume = v, volume, duration, Lerps.Float, source);

    /// <summary>Moves an exposed mixer parameter to <paramref name="decibels"/>; the tween's target is the mixer.</summary>
    public static ValueTween<float> TweenFloat(this AudioMixer mixer, string parameter, float decibels, float duration)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (!mixer.HasParameter(parameter)) throw new ArgumentException($"the mixer \"{mixer.Name}\" exposes no \"{parameter}\"", nameof(parameter));
        return new(
            () => mixer.GetFloat(parameter, out var db) ? db : 0f,
            v => mixer.SetFloat(parameter, v),
            decibels, duration, Lerps.Float, mixer);
    }
}
