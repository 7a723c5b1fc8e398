namespace Playroom.Platform.Audio;

/// <summary>
/// Levels (0..1 of a slider) to decibels and decibels to gain. Level 0 has no finite decibel value,
/// so everything at or below a level of 0.0001 is the mute level of -80 dB, and -80 dB is silence.
/// </summary>
public static class Decibels
{
    public const float Mute = -80f;
    public const float MuteLevel = 0.0001f;

    public static float FromLevel(float level)
    {
        if (float.IsNaN(level) || level <= MuteLevel) return Mute;
        return 20f * MathF.Log10(level);
    }

    public static float ToGain(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= Mute) return 0f;
        return MathF.Pow(10f, decibels / 20f);
    }
}
