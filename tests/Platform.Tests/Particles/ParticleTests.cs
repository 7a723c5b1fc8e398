/*
 * Checks particle behaviour through the particles' state and the arrays built from them, without
 * looking at a drawn picture. The emitter tests step a ParticleEmitter by hand; where exact
 * particles matter they set Rate to 0, so that only Emit or SetParticles adds any. The batch tests
 * fill one ParticleBatch several times and read its flat arrays, which hold four corners per
 * particle. The last test goes through ParticleSystem components instead, which the host's frames
 * step and ParticleService lists.
 */
using System.Numerics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Particles;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;

namespace Playroom.Platform.Tests.Particles;

public sealed class ParticleTests
{
    /// <summary>
    /// Steps of 0.25 s are exact in binary, so the loop runs exactly 4 times for 1 s and 8 times
    /// for 2 s. At rate 3 each step is worth 0.75 of a particle: rounding down per step would give
    /// 0, carrying the rest over gives 3.
    /// </summary>
    [Theory]
    // rate, lifetime, max, seconds stepped (in 0.25 s steps), live particles then
    [InlineData(10f, 5f, 1000, 1.0f, 10)]
    [InlineData(10f, 0.5f, 1000, 2.0f, 5)]     // a steady stream: rate x lifetime
    [InlineData(1000f, 5f, 300, 1.0f, 300)]    // capped
    [InlineData(3f, 5f, 1000, 1.0f, 3)]        // fractions carry over between steps
    [InlineData(0f, 5f, 1000, 1.0f, 0)]
    public void Emission_by_rate_keeps_as_many_particles_as_rate_lifetime_and_cap_allow(float rate, float lifetime, int max, float seconds, int alive)
    {
        var e = new ParticleEmitter(max) { Rate = rate, Lifetime = lifetime };
        for (var t = 0f; t < seconds; t += 0.25f) e.Step(0.25f);
        Assert.Equal(alive, e.Count);
    }

    [Fact]
    public void Particles_move_fall_fade_and_grow_over_their_life_and_a_laid_out_cloud_lives_for_ever()
    {
        var e = new ParticleEmitter(10) { Rate = 0, Lifetime = 2, Speed = 2, Direction = Vector3.UnitX, Gravity = new Vector3(0, -1, 0),
            StartColor = Color.White, EndColor = new Color(1, 1, 1, 0), EndSizeFactor = 3, Size = 0.5f };
        e.Emit(1);
        e.Step(0.5f);
        e.Step(0.5f);
        var p = e.Particles[0];
        // From rest in y, the first half second gives speed -0.5 and moves -0.25, the second gives
        // -1 and moves -0.5: together -0.75. Moving before adding gravity would give -0.25.
        Approx.Equal(new Vector3(2, -0.75f, 0), p.Position); // velocity picks up gravity before it moves
        // At age 1 of 2 the particle is halfway: alpha is 0.5, and the size factor is halfway from
        // 1 to 3, so 0.5 x 2 = 1.
        Assert.Equal(0.5f, e.ColorOf(p).A, 3);
        Assert.Equal(1f, e.SizeOf(p), 3);
        // This brings the age to exactly the lifetime of 2, which already removes the particle.
        e.Step(1f);
        Assert.Equal(0, e.Count);

        var stars = Enumerable.Range(0, 100).Select(i => new Particle { Position = new Vector3(i, 0, 0), Size = 1, Color = Color.White }).ToArray();
        // The cap of 10 limits emission only: SetParticles keeps all 100 stars, and stepping
        // neither ages them away nor moves them.
        var sky = new ParticleEmitter(10) { Rate = 0 };
        sky.SetParticles(stars);
        for (var i = 0; i < 100; i++) sky.Step(1);
        Assert.Equal(100, sky.Count);
        Assert.Equal(new Vector3(99, 0, 0), sky.Particles[99].Position);
    }

    [Fact]
    public void A_sphere_emitter_scatters_inside_its_radius_the_same_way_for_the_same_seed()
    {
        // Each call builds a new emitter with the same seed, so the two share no random state and
        // must still agree. The cap equals the number emitted, so none is dropped.
        ParticleEmitter Make() => new(5000, seed: 7) { Shape = EmitterShape.Sphere, Radius = 3, Rate = 0 };
        var a = Make(); var b = Make();
        a.Emit(5000); b.Emit(5000);
        Assert.All(a.Particles.ToArray(), p => Assert.InRange(p.Position.Length(), 0, 3.0001f));
        Assert.Equal(a.Particles.ToArray().Select(p => p.Position), b.Particles.ToArray().Select(p => p.Position));
        // Uniform in volume: about half lie outside 0.794 of the radius (the cube root of one half).
        var outside = a.Particles.ToArray().Count(p => p.Position.Length() > 3 * 0.7937f);
        // Half of 5000 is 2500, with a usual spread of about 35. Drawing the radius evenly instead
        // of by volume would leave only about 1030 outside and crowd the centre.
        Assert.InRange(outside, 2300, 2700);
    }

    [Fact]
    public void A_batch_has_one_sized_quad_per_visible_particle_and_leaves_out_the_invisible()
    {
        var e = new ParticleEmitter(4) { Rate = 0 };
        e.SetParticles(new[]
        {
            new Particle { Position = new Vector3(1, 2, 3), Size = 2, Color = Color.Red },
            new Particle { Position = Vector3.Zero, Size = 0, Color = Color.White },          // no size
            new Particle { Position = Vector3.One, Size = 1, Color = new Color(1, 1, 1, 0) },  // fully clear
            new Particle { Position = new Vector3(5, 5, 5), Size = 1, Color = new Color(0, 0, 1, 0.5f) },
        });
        var batch = new ParticleBatch();
        batch.Fill(e);

        Assert.Equal(2, batch.QuadCount);
        // The four corners of a quad repeat the particle's centre; only their offsets tell them
        // apart.
        Assert.All(batch.Centers.Take(4), c => Assert.Equal(new Vector3(1, 2, 3), c));
        Assert.Equal(new[] { new Vector2(-1, -1), new Vector2(1, -1), new Vector2(1, 1), new Vector2(-1, 1) }, batch.Offsets.Take(4));
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, batch.Colors.Take(4));
        // A quad takes 4 corners x 4 bytes = 16 bytes, so this reads the second quad. It is the
        // fourth particle, as the two invisible ones leave no gap. Alpha 0.5 x 255 = 127.5 rounds
        // up to 128.
        Assert.Equal(new byte[] { 0, 0, 255, 128 }, batch.Colors.Skip(16).Take(4));
        // Six indices per quad, as two triangles that share the diagonal; the second quad's
        // corners start at 4.
        Assert.Equal(new[] { 4, 5, 6, 4, 6, 7 }, ParticleBatch.QuadIndices(2).Skip(6));

        e.Emit(0);
        // Far more than both the emitter's cap and the batch's first fill, so the batch has to
        // grow, and the new quads replace the old two.
        e.SetParticles(Enumerable.Repeat(new Particle { Size = 1, Color = Color.White }, 5000).ToArray());
        batch.Fill(e);
        Assert.Equal(5000, batch.QuadCount);
    }

    [Fact]
    public void A_tint_multiplies_every_colour_and_a_clear_tint_leaves_nothing_to_draw()
    {
        var e = new ParticleEmitter(2) { Rate = 0 };
        e.SetParticles(new[]
        {
            new Particle { Size = 1, Color = Color.White },
            new Particle { Size = 1, Color = new Color(1, 0.5f, 0, 0.8f) },
        });
        var batch = new ParticleBatch();

        batch.Fill(e, new Color(1, 1, 1, 0.5f));
        Assert.Equal(2, batch.QuadCount);
        Assert.Equal(new byte[] { 255, 255, 255, 128 }, batch.Colors.Take(4));
        // Alpha is multiplied too: 0.8 x 0.5 = 0.4, which is 102 of 255.
        Assert.Equal(new byte[] { 255, 128, 0, 102 }, batch.Colors.Skip(16).Take(4));

        batch.Fill(e, new Color(0.5f, 1, 1, 1));
        Assert.Equal(new byte[] { 128, 255, 255, 255 }, batch.Colors.Take(4));

        batch.Fill(e, new Color(1, 1, 1, 0));
        Assert.Equal(0, batch.QuadCount);

        // No tint is white: the colours as they are.
        batch.Fill(e);
        Assert.Equal(new byte[] { 255, 128, 0, 204 }, batch.Colors.Skip(16).Take(4));
    }

    [Fact]
    public void Systems_step_on_the_clock_while_enabled_and_hold_still_when_not_simulated_or_disabled()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("Sky", _ => { }));
        host.Scenes.LoadNow("Sky");
        var sparks = SceneObject.Create("Sparks").AddComponent<ParticleSystem>();
        sparks.Emitter.Rate = 20;
        var cloud = SceneObject.Create("Cloud").AddComponent<ParticleSystem>();
        cloud.Simulate = false;
        cloud.Emit(50);

        // Half a second at 20 per second is 10 particles, but the rounding of 1/60 summed 30 times
        // may leave the tenth just short, hence 9 or 10.
        host.StepFrames(30, 1f / 60f);
        Assert.InRange(sparks.Count, 9, 10);
        Assert.Equal(50, cloud.Count);
        // A system that is not simulated is still listed, in order of creation; disabling is what
        // takes it off the list.
        Assert.Equal(new[] { sparks, cloud }, ParticleService.Current.Systems);

        sparks.Enabled = false;
        host.StepFrames(30, 1f / 60f);
        // Disabling freezes the particles rather than clearing them; only the Stop below empties
        // the system.
        Assert.InRange(sparks.Count, 9, 10);
        Assert.Equal(new[] { cloud }, ParticleService.Current.Systems);
        sparks.Stop(clear: true);
        Assert.Equal(0, sparks.Count);
    }
}
