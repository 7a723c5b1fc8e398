namespace Playroom.Scenes.Ar.Sound;

/// <summary>The wave a call is voiced with: a soft sine, a buzzing saw, a hollow square.</summary>
public enum Wave { Sine, Saw, Square }

/// <summary>
/// One animal call for the synthesiser: <see cref="Repeats"/> notes of <see cref="Length"/> seconds
/// with <see cref="Gap"/> between, each gliding from <see cref="From"/> to <see cref="To"/> hertz,
/// wobbled by a vibrato, roughened by <see cref="Noise"/> (0 none, 1 only breath) and darkened by
/// a low-pass at <see cref="Cutoff"/> hertz.
/// </summary>
public sealed record Call(Wave Wave, float From, float To, float Length, int Repeats = 1, float Gap = 0.08f,
    float VibratoRate = 0f, float VibratoDepth = 0f, float Noise = 0f, float Cutoff = 4000f)
{
    public float Duration => Repeats * Length + (Repeats - 1) * Gap;
}
