namespace Playroom.Platform.Audio;

/// <summary>The volume factor of a source at a distance from the listener; pure maths for the voices.</summary>
public static class DistanceFade
{
    /// <summary>
    /// 1 within <paramref name="near"/>; beyond it as the rolloff says. <paramref name="spatialBlend"/>
    /// mixes the plain (2D) volume, 0, with the faded (3D) one, 1.
    /// </summary>
    public static float Gain(AudioRolloff rolloff, float distance, float near, float far, float spatialBlend)
    {
        var blend = float.IsNaN(spatialBlend) ? 0f : Math.Clamp(spatialBlend, 0f, 1f);
        if (blend == 0f) return 1f;
        near = Math.Max(near, 1e-3f);
        far = Math.Max(far, near);
        var d = float.IsNaN(distance) ? far : Math.Max(distance, 0f);
        float faded;
        if (d <= near) faded = 1f;
        else if (rolloff == AudioRolloff.Linear) faded = far > near ? Math.Clamp(1f - (d - near) / (far - near), 0f, 1f) : 0f;
        else faded = near / Math.Min(d, far);
        return 1f + (faded - 1f) * blend;
    }
}
