using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Particles;

/// <summary>
/// A cloud of camera-facing billboards at its object: star fields, a galaxy, warp streaks, sparkles.
/// Its particles live in the object's space, so moving the object moves the cloud. They are drawn
/// together in one batch per system, blended (or added, for glows) over the scene.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    public ParticleEmitter Emitter { get; } = new();
    /// <summary>The picture of each billboard; null draws a soft round dot.</summary>
    public Texture? Texture { get; set; }
    /// <summary>Adds light instead of blending over (glows, stars on a dark sky).</summary>
    public bool Additive { get; set; }
    /// <summary>Multiplies every particle's colour: a sky's exposure dims its stars with it; a clear tint draws none.</summary>
    public Color Tint { get; set; } = Color.White;
    /// <summary>Steps the particles each frame; off, a laid-out cloud stays exactly as set.</summary>
    public bool Simulate { get; set; } = true;
    /// <summary>Objects on layers outside a camera's mask are not drawn by it.</summary>
    public int Layer => SceneObject.Layer;

    public int Count => Emitter.Count;

    protected internal override void OnEnable() => ParticleService.Current.Add(this);
    protected internal override void OnDisable() => ParticleService.Current.Remove(this);

    public void Play() => Emitter.Emitting = true;
    public void Stop(bool clear = false)
    {
        Emitter.Emitting = false;
        if (clear) Emitter.Clear();
    }

    public int Emit(int n) => Emitter.Emit(n);

    internal void Step(float dt)
    {
        if (Simulate) Emitter.Step(dt);
    }
}
