/*
 * Proves that static-looking state such as enabled components, render settings, the default ease
 * and the session store belongs to one engine and ends with it. The first host fills that state
 * and is disposed. A second host is then created and must see defaults and empty lists.
 */
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Storage;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Hosting;

public sealed class SessionStateTests
{
    sealed class Remembered
    {
        public string? Value;
    }

    [Fact]
    public void A_second_engine_sees_none_of_what_the_first_drew_lit_eased_or_remembered()
    {
        using (var first = new HeadlessHost())
        {
            var seen = SceneObject.Create("Seen");
            seen.AddComponent<Camera>().SceneObject.Tag = "MainCamera";
            seen.AddComponent<Canvas>();
            seen.AddComponent<MeshRenderer>();
            seen.AddComponent<BackgroundBlur>().FullScreen = true;
            seen.GetComponent<BackgroundBlur>()!.Strength = 8f;
            SceneObject.Create("Panel").AddComponent<WorldCanvasPanel>();
            first.Step();
            // These are set after the step and differ from the defaults checked below, so a leaked
            // value could not pass unnoticed.
            RenderSettings.SkyExposure = 0.25f;
            RenderSettings.Ambient = Color.Black;
            TweenRunner.DefaultEase = Ease.InCubic;
            AppFiles.FreeSpaceOverrideMb = 1;
            first.Engine.Session.Get<Remembered>().Value = "first";

            // Shows that the state really was set; without this the empty checks on the second
            // host would prove nothing.
            Assert.NotNull(Camera.Main);
            Assert.Equal(8f, BackgroundBlur.FrameStrength);
            Assert.Same(first.Engine.Session.Get<Remembered>(), SessionState.Current.Get<Remembered>());
        }

        // Read between the two hosts: disposing the first is enough to bring back the default,
        // with no new engine needed.
        Assert.Equal(1f, RenderSettings.SkyExposure);
        using var second = new HeadlessHost();
        Assert.Null(Camera.Main);
        Assert.Empty(Camera.AllEnabled);
        Assert.Empty(Canvas.AllEnabled);
        Assert.Empty(MeshRenderer.AllEnabled);
        Assert.Empty(WorldCanvasPanel.AllEnabled);
        Assert.Equal(0f, BackgroundBlur.FrameStrength);
        Assert.Equal(1f, RenderSettings.SkyExposure);
        Assert.Equal(new SceneLighting().Ambient, RenderSettings.Ambient);
        Assert.Equal(TweenRunner.ProjectEase, TweenRunner.DefaultEase);
        Assert.Null(AppFiles.FreeSpaceOverrideMb);
        // Get makes or finds the object for this session, so the second engine gets a Remembered
        // whose Value was never set.
        Assert.Null(second.Engine.Session.Get<Remembered>().Value);
    }
}
