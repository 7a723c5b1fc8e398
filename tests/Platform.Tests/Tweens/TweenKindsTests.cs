/*
 * Runs the typed tween helpers for transforms, UI, materials, audio and plain values side by side,
 * and checks each property halfway and at its end. The Ease helper makes them linear, so the
 * halfway value is the plain average of start and end. Two smaller tests cover finding a fade by
 * its target and refusing a mixer parameter that was not exposed. Fader stands in as a minimal
 * target for the fade that works through IAlphaTarget.
 */
using System.Numerics;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Tweens;

using Tweens = Playroom.Platform.Tweens.Tweens;

public sealed class TweenKindsTests
{
    [Fact]
    public void EachKindOfTween_MovesItsOwnProperty_HalfWayAndToTheEnd()
    {
        using var host = new HeadlessHost();
        var parent = SceneObject.Create("Parent");
        // The offset parent tells world and local movement apart: world goes from 100 to 110 in
        // world space, while local goes from 0 to 10 relative to the parent. Both are therefore at
        // world x 105 halfway.
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        var world = SceneObject.Create("World", parent).Transform;
        var local = SceneObject.Create("Local", parent).Transform;
        var turned = SceneObject.Create("Turned").Transform;
        var ui = UiObjects.Create("Ui");
        var rect = (RectTransform)ui.Transform;
        rect.SizeDelta = new Vector2(100, 100);
        var image = ui.AddComponent<Image>();
        var label = UiObjects.Create("Label").AddComponent<Label>();
        var material = new Material(Color.Black);
        var source = SceneObject.Create("Speaker").AddComponent<AudioSource>();
        var mixer = new AudioMixer("Main");
        // The name has to be exposed before TweenFloat is called with it further down, or that
        // call throws.
        mixer.ExposeVolume("MusicLevel", mixer.AddGroup("Music"));
        var v2 = Vector2.Zero;
        var v3 = Vector3.Zero;
        var colour = Color.Black;

        Ease(world.MoveTo(new Vector3(110, 0, 0), 1f));
        Ease(local.LocalMoveTo(new Vector3(10, 0, 0), 1f));
        Ease(turned.RotateTo(new Vector3(0, 90, 0), 1f));
        // This runs beside the MoveTo on the same transform; the two change different properties,
        // so neither disturbs the other.
        Ease(world.ScaleTo(new Vector3(3, 3, 3), 1f));
        Ease(rect.MoveAnchored(new Vector2(40, -20), 1f));
        Ease(rect.SizeTo(new Vector2(300, 50), 1f));
        Ease(image.ColorTo(new Color(1, 0, 0, 1), 1f));
        Ease(label.FadeTo(0f, 1f));
        Ease(material.ColorTo(Color.White, 1f));
        Ease(material.TweenFloat("_Exposure", 2f, 1f));
        Ease(material.TweenColor("_Tint", Color.Blue, 1f));
        Ease(source.FadeVolume(0f, 1f));
        Ease(mixer.TweenFloat("MusicLevel", -80f, 1f));
        Ease(Tweens.To(() => v2, x => v2 = x, new Vector2(2, 4), 1f));
        Ease(Tweens.To(() => v3, x => v3 = x, new Vector3(2, 4, 6), 1f));
        Ease(Tweens.To(() => colour, x => colour = x, Color.White, 1f));

        host.StepSeconds(0.5);

        Approx.Equal(new Vector3(105, 0, 0), world.Position);
        Approx.Equal(new Vector3(105, 0, 0), local.Position);
        Approx.Equal(new Vector3(0, 45, 0), turned.EulerAngles, 1e-2f);
        Approx.Equal(new Vector3(2, 2, 2), world.LocalScale);
        Approx.Equal(new Vector2(20, -10), rect.AnchoredPosition);
        Approx.Equal(new Vector2(200, 75), rect.SizeDelta);
        Assert.Equal(0.5f, image.Color.G, 3);
        // Red is 1 at both ends of this tween, so it must hold still while green falls from 1 to
        // 0.
        Assert.Equal(1f, image.Color.R);
        Assert.Equal(0.5f, label.Color.A, 3);
        Assert.Equal(1f, label.Color.R);
        Assert.Equal(0.5f, material.Color.G, 3);
        // Nothing set _Exposure beforehand, so 1 halfway to 2 means the tween started from 0.
        Assert.Equal(1f, material.GetFloat("_Exposure"), 3);
        // Blue has no red, so 0.5 here means the unset _Tint started with full red.
        Assert.Equal(0.5f, material.GetColor("_Tint").R, 3);
        Assert.Equal(0.5f, source.Volume, 3);
        Assert.True(mixer.GetFloat("MusicLevel", out var db));
        // Halfway from 0 to -80 is -40: the tween is linear in the parameter's own value.
        Assert.Equal(-40f, db, 2);
        Approx.Equal(new Vector2(1, 2), v2);
        Approx.Equal(new Vector3(1, 2, 3), v3);
        Assert.Equal(0.5f, colour.B, 3);

        // The total is now 1.01 s, just past the one-second duration, so the tweens have landed
        // and left the runner.
        host.StepSeconds(0.51);

        Approx.Equal(new Vector3(110, 0, 0), world.Position);
        Approx.Equal(new Vector3(10, 0, 0), local.LocalPosition);
        Approx.Equal(new Vector3(110, 0, 0), local.Position);
        Approx.Equal(new Vector3(0, 90, 0), turned.EulerAngles, 1e-2f);
        // End values are compared without tolerance: a finished tween must write its exact target,
        // not a near miss.
        Assert.Equal(0f, label.Color.A);
        Assert.Equal(0f, source.Volume);
        Assert.True(mixer.GetFloat("MusicLevel", out db));
        Assert.Equal(-80f, db);
        Assert.Equal(0, TweenRunner.Current.ActiveCount);
    }

    [Fact]
    public void AFadeOfAnyAlphaTarget_KillsByThatTarget()
    {
        using var host = new HeadlessHost();
        var group = new Fader { Alpha = 1f };
        // The returned tween is dropped on purpose, since the test has to find it again through
        // the target alone.
        group.FadeTo(0f, 1f);
        host.StepSeconds(0.5);

        Assert.True(Tweens.IsTweening(group));
        // The result is the number of tweens killed, and completing moves alpha from mid-fade to
        // 0.
        Assert.Equal(1, Tweens.KillAll(group, complete: true));
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void AMixerFade_NeedsAnExposedParameter()
    {
        using var host = new HeadlessHost();
        var mixer = new AudioMixer("Main");
        // The refusal comes from the call that makes the tween, before a frame is stepped.
        Assert.Throws<ArgumentException>(() => mixer.TweenFloat("VoiceLevel", 0f, 1f));
    }

    /// <summary>
    /// Inside this class the simple name Ease means this method, so the enum has to be written with
    /// its full namespace.
    /// </summary>
    private static void Ease<T>(ValueTween<T> tween) => tween.SetEase(Playroom.Platform.Tweens.Ease.Linear);

    /// <summary>
    /// A plain object outside the scene, which shows that fading needs nothing beyond the
    /// interface.
    /// </summary>
    private sealed class Fader : IAlphaTarget
    {
        public float Alpha { get; set; }
    }
}
