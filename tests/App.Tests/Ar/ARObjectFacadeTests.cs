/*
 * Takes one giraffe object and its preview twin through selection, taps, the reset button and a
 * marker loss in a headless scene, for two scene names that differ only in whether a tap restarts
 * a running action. The scene callback builds the objects and hands them out through locals, which
 * stay null until LoadNow has run it. Each step starts from the animator and audio state the
 * previous one left, so the steps can't be reordered freely.
 */
using Playroom.App.Ar.Ui;
using Playroom.App.Ar.World;
using Playroom.Platform.Animation;
using Playroom.Platform.Audio;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Ar;

public sealed class ARObjectFacadeTests
{
    // A giraffe that idles, plays "Take 001" (its action, 1 s) on "action" and goes back on "reset".
    static AnimatorController Moves()
    {
        var c = new AnimatorController("Giraffe");
        c.AddTrigger("action").AddTrigger("reset");
        c.AddState("Idle", length: 2, loop: true);
        c.AddState("Take 001", length: 1);
        // Take 001 is left either by itself after its 1 s or at once by "reset": the null source
        // state lets that trigger act while the action is still playing.
        c.AddTransition("Idle", "Take 001").When("action");
        c.AddTransition("Take 001", "Idle").AfterExitTime();
        c.AddTransition(null, "Idle").When("reset");
        return c;
    }

    [Theory]
    [InlineData("NatureWorld", false)]
    [InlineData("Discoverer", true)]   // there a tap restarts the action even while it plays
    public void A_giraffe_with_its_twin_idles_when_selected_acts_when_tapped_and_resets_when_the_marker_goes(string scene, bool replays)
    {
        using var host = new HeadlessHost();
        ARObjectFacade giraffe = null!;
        PreviewObjectFacade twin = null!;
        AudioController desk = null!;
        Button reset = null!;
        Animator animator = null!;
        host.Scenes.Register(new SceneDefinition(scene, _ =>
        {
            SceneObject.Create("ARWorld").AddComponent<ARWorld>();
            desk = SceneObject.Create("Audio").AddComponent<AudioController>();
            desk.dictorAudioSource = SceneObject.Create("Dictor").AddComponent<AudioSource>();
            desk.idleAudioSource = SceneObject.Create("Idle").AddComponent<AudioSource>();
            desk.hitAudioSource = SceneObject.Create("Hit").AddComponent<AudioSource>();
            reset = UiObjects.Create("Reset").AddComponent<Button>();
            SceneObject.Create("Screen").AddComponent(new ResetButtonAR { buttonReset = reset });

            var twinObject = SceneObject.Create("giraffe preview");
            twin = twinObject.AddComponent<PreviewObjectFacade>();
            var o = SceneObject.Create("giraffe");
            animator = SceneObject.Create("Body", o).AddComponent<Animator>();
            animator.Controller = Moves();
            // The hit clip is set only on this source, yet the test later finds "munch" on the
            // desk's hit source, so the facade has to carry it over.
            var sound = o.AddComponent<AudioSource>();
            sound.Clip = AudioClip.Create("munch", 44100, 1, 44100);
            giraffe = new ARObjectFacade { preivewObject = twin, getHitSound = true, idleSound = AudioClip.Create("hum", 4410, 1, 44100) };
            o.AddComponent(giraffe);
            // The facades point at each other, so this second link can only be made once both
            // exist.
            twin.arObject = giraffe;
        }));
        host.Scenes.LoadNow(scene);
        host.StepFrames(2);

        var e = giraffe.GetEntity();
        Assert.Equal(twin.GetEntity(), e.Get<PairEntityRefComponent>().entity);
        Assert.Equal(e, twin.GetEntity().Get<PairEntityRefComponent>().entity);
        var info = e.Get<ARObjectScaleInfoComponent>();
        Assert.Equal((1f, 6f, 0.0025f), (info.minScale, info.maxScale, info.scaleSpeed));
        Assert.Equal(0.015f, info.mapMinScale, 5);
        Assert.True(e.Has<RenderersEnabledTagComponent>());

        giraffe.Idle();
        Assert.True(desk.idleAudioSource!.IsPlaying);

        giraffe.Hit();
        host.StepFrames(10);
        Assert.Equal("Take 001", animator.GetCurrentStateInfo().Name);
        Assert.Equal("munch", desk.hitAudioSource!.Clip!.Name);
        var heardFor = desk.hitAudioSource.Time;
        Assert.True(heardFor > 0.1f);
        giraffe.Hit();      // while the action plays: the sound starts again only where the action may
        // No frame runs between the two readings, so Time can drop below heardFor only if the
        // second tap started the clip again.
        Assert.Equal(replays, desk.hitAudioSource.Time < heardFor);
        host.StepSeconds(2.5);   // the action (and in "Discoverer" the one asked for again) is over

        giraffe.Hit();
        // Only single frames pass from here to the check, far less than the action's 1 s, so the
        // return to Idle comes from the reset and not from the exit time.
        host.Step();
        reset.Press();
        host.Step();
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);

        giraffe.Hit();
        host.Step();
        Assert.Equal("Take 001", animator.GetCurrentStateInfo().Name);
        // A loss is signalled by the removal of NewHolderInfoEventComponent, so the entity must
        // carry it first.
        var marker = ARWorld.World.NewEntity(new TargetTagComponent(), new NewHolderInfoEventComponent());
        marker.Remove<NewHolderInfoEventComponent>();
        host.Step();
        Assert.Equal("Idle", animator.GetCurrentStateInfo().Name);
    }
}
