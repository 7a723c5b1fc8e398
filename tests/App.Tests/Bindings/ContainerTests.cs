/*
 * Covers the path from a named binding component in a scene to a field of a screen. A container
 * built first in the scene lists the bindings, registers their elements with MessageBroker by kind
 * and name, and a screen such as ProbeRoom then fills its fields from there. The order matters
 * throughout: bindings added after the container is built are not listed, and registrations made
 * after a screen has filled its fields do not reach it. The stage builds the scenes, and
 * LogRecorder catches what is reported along the way.
 */
using Playroom.App.Broker;
using Playroom.App.Tests.Bindings.Fixtures;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Bindings;

public sealed class ContainerTests
{
    [Fact]
    public void A_screen_made_before_its_elements_still_finds_them_all()
    {
        using var stage = new BindingStage();
        Button? shop = null, journal = null;
        CanvasGroup? mainPanel = null, popup = null;
        Image? background = null;
        InputField? name = null;
        Label? text = null;
        SceneObject? canvas = null;
        ProbeRoom? screen = null;
        stage.AddScene("Room", () =>
        {
            // The screen is created ahead of its elements on purpose: its fields must be filled
            // only after the container has registered the whole scene, not at the moment the
            // component is added.
            screen = SceneObject.Create("Menu Screen").AddComponent<ProbeRoom>();
            shop = BindingStage.Element<Button, BindingButton>("Shop Button").Element;
            journal = BindingStage.Element<Button, BindingButton>("Journal Object", "Journal Button").Element;
            // The blank at the end of the binding name is part of the key, so trimming it would
            // leave b_MainMenuPanel empty.
            mainPanel = BindingStage.Element<CanvasGroup, BindingCanvasGroup>("Panel", "Main Menu Panel ").Element;
            var hidden = BindingStage.Element<CanvasGroup, BindingCanvasGroup>("RatingPopUp");
            // An inactive object must be listed and registered as well, since popups can start out
            // hidden.
            hidden.Object.SetActive(false);
            popup = hidden.Element;
            background = BindingStage.Element<Image, BindingImage>("PopUpBackground").Element;
            name = BindingStage.Element<InputField, BindingInput>("NamePopUpInputField").Element;
            text = BindingStage.Element<Label, BindingText>("Journal Text").Element;
            canvas = UiObjects.Create("Main Menu Canvas");
            canvas.AddComponent<BindingSceneObject>();
        });

        stage.Enter("Room");

        Assert.Same(shop, screen!.Bound("b_ShopButton"));
        Assert.Same(journal, screen.Bound("b_JournalButton"));
        Assert.Same(mainPanel, screen.Bound("b_MainMenuPanel"));
        Assert.Same(popup, screen.Bound("b_RatingPopUp"));
        Assert.Same(background, screen.Bound("b_PopUpBackground"));
        Assert.Same(name, screen.Bound("b_NamePopUpInputField"));
        Assert.Same(text, screen.Bound("b_JournalText"));
        Assert.Same(canvas, screen.Bound("b_MainMenuCanvas"));
        // Once a binding name is given, the object's own name is no key.
        Assert.Null(MessageBroker.GetButton("Journal Object"));
    }

    [Fact]
    public void An_empty_binding_name_becomes_the_objects_name()
    {
        using var stage = new BindingStage();
        BindingButton? unnamed = null, named = null;
        string? nameBeforeStart = null;
        stage.AddScene("Room", () =>
        {
            unnamed = BindingStage.Element<Button, BindingButton>("Globe Button").Binding;
            named = BindingStage.Element<Button, BindingButton>("Object", "Shop Button").Binding;
            // Read while the scene is still being built, to show that the property already falls
            // back to the object's name. After the start the bindingName field itself holds that
            // name.
            nameBeforeStart = unnamed.BindingName;
        });

        stage.Enter("Room");

        Assert.Equal("Globe Button", nameBeforeStart);
        Assert.Equal("Globe Button", unnamed!.bindingName);
        Assert.Equal("Shop Button", named!.BindingName);
        Assert.Same(unnamed.GetComponent<Button>(), MessageBroker.GetButton("Globe Button"));
        Assert.Same(named.GetComponent<Button>(), MessageBroker.GetButton("Shop Button"));
    }

    [Fact]
    public void The_next_scene_drops_the_registrations_of_the_scene_before()
    {
        using var stage = new BindingStage();
        stage.AddScene("A", () => BindingStage.Element<Button, BindingButton>("Shop Button"));
        stage.AddScene("B", () => BindingStage.Element<Button, BindingButton>("Journal Button"));
        stage.Enter("A");
        Assert.NotNull(MessageBroker.GetButton("Shop Button"));

        stage.Enter("B");

        // The broker is static and outlives a scene, so without the drop this lookup would return
        // a button of the scene that is gone.
        Assert.Null(MessageBroker.GetButton("Shop Button"));
        Assert.NotNull(MessageBroker.GetButton("Journal Button"));
    }

    [Fact]
    public void After_clear_all_nothing_is_found_until_the_next_container_registers()
    {
        using var stage = new BindingStage();
        stage.AddScene("A", () => BindingStage.Element<Button, BindingButton>("Shop Button"));
        stage.Enter("A");

        MessageBroker.ClearAll();
        // Several frames pass to show that the live container does not register again by itself;
        // only the next load does that.
        stage.Host.StepFrames(3);
        Assert.Null(MessageBroker.GetButton("Shop Button"));

        stage.Enter("A");
        Assert.NotNull(MessageBroker.GetButton("Shop Button"));
    }

    [Fact]
    public void A_destroyed_binding_leaves_the_containers_list_but_stays_registered()
    {
        using var stage = new BindingStage();
        BindingButton? binding = null;
        Button? button = null;
        stage.AddScene("Room", () => (_, button, binding) = BindingStage.Element<Button, BindingButton>("Shop Button"));
        stage.Enter("Room");
        Assert.Contains(binding!, stage.Container!.bindingButtons);

        // Destroys the binding component alone. Its object and the Button stay, which is why the
        // broker can still hand out the same button.
        SceneObject.Destroy(binding);
        stage.Host.Step();

        Assert.DoesNotContain(binding, stage.Container.bindingButtons);
        Assert.Same(button, MessageBroker.GetButton("Shop Button"));
    }

    /// <summary>
    /// The afterContainer callback runs once Build has already filled the container's lists, so
    /// "Late Button" has a binding that no list holds. It is reported as an error and cannot be
    /// looked up.
    /// </summary>
    [Fact]
    public void A_binding_the_container_does_not_list_is_never_registered_and_is_reported()
    {
        using var stage = new BindingStage();
        stage.AddScene("Room",
            () => BindingStage.Element<Button, BindingButton>("Shop Button"),
            afterContainer: () => BindingStage.Element<Button, BindingButton>("Late Button"));
        // Started before the scene is entered, because the reports are written while it loads and
        // starts.
        using var log = new LogRecorder();

        stage.Enter("Room");

        Assert.Null(MessageBroker.GetButton("Late Button"));
        Assert.Contains("Commit Initialization in editor mode", log.Errors);
    }

    [Fact]
    public void A_complete_scene_registers_without_a_report_and_a_missing_element_is_no_error()
    {
        using var stage = new BindingStage();
        ProbeRoom? screen = null;
        stage.AddScene("Room", () =>
        {
            BindingStage.Element<Button, BindingButton>("Shop Button");
            BindingStage.Element<CanvasGroup, BindingCanvasGroup>("Exit Panel");
            screen = SceneObject.Create("Menu Screen").AddComponent<ProbeRoom>();
        });
        using var log = new LogRecorder();

        stage.Enter("Room");

        Assert.Empty(log.Errors);
        Assert.Empty(log.Warnings);
        // The scene has no "Journal Button", so the field is simply null, and neither an error nor
        // a warning is logged for it.
        Assert.Null(screen!.Bound("b_JournalButton"));
    }

    [Fact]
    public void A_read_element_the_scene_lacks_is_named_once_a_scene_and_the_fields_nobody_reads_stay_quiet()
    {
        using var stage = new BindingStage();
        stage.AddScene("Room", () =>
        {
            BindingStage.Element<Button, BindingButton>(RoomElements.Buttons.ShopButton);
            // The right name with the wrong kind does not fill the field either.
            BindingStage.Element<CanvasGroup, BindingCanvasGroup>(RoomElements.Buttons.JournalButton);
            SceneObject.Create("Menu Screen").AddComponent<ProbeRoom>();
            // Two screens lack the same element, yet one line is expected for each load and not
            // one for each screen.
            SceneObject.Create("Second Screen").AddComponent<ProbeRoom>();
        });
        using var log = new LogRecorder();
        const string journal = "ProbeRoom.b_JournalButton: no Button is registered as \"Journal Button\"; the field stays empty";

        stage.Enter("Room");
        // Copied here because the recorder keeps collecting. The first load must give the journal
        // line once, and after the second load the total is two, so the once-only rule starts
        // afresh with each scene.
        var first = log.Infos.ToArray();
        stage.Enter("Room");

        Assert.Single(first, journal);
        Assert.Equal(2, log.Infos.Count(l => l == journal));
        Assert.DoesNotContain(first, l => l.Contains("b_ShopButton", StringComparison.Ordinal));
        // A bound field no screen reads is not built by the room either: no line for it.
        Assert.DoesNotContain(first, l => l.Contains("b_QuestionButton_1", StringComparison.Ordinal));
        Assert.Contains(first, l => l.Contains("b_CardsMenuPanel", StringComparison.Ordinal));
    }

    [Fact]
    public void Registrations_made_after_a_screen_filled_its_fields_are_not_seen_by_it()
    {
        using var stage = new BindingStage();
        ProbeRoom? screen = null;
        stage.AddScene("Room", () => screen = SceneObject.Create("Menu Screen").AddComponent<ProbeRoom>());
        stage.Enter("Room");

        // This button never belonged to a scene; it is put into the broker by hand after the
        // screen has filled its fields. The broker returns it, but the field stays null because it
        // is not looked up again.
        var late = new Button();
        MessageBroker.SetButton(late, "Journal Button");

        Assert.Null(screen!.Bound("b_JournalButton"));
        Assert.Same(late, MessageBroker.GetButton("Journal Button"));
    }

    [Fact]
    public void The_container_must_be_the_first_object_of_its_scene()
    {
        using var stage = new BindingStage();
        Exception? failure = null;
        stage.Host.Scenes.Register(new SceneDefinition("Room", scene =>
        {
            SceneObject.Create("Main Camera");
            // The camera already exists, so the container would not be the scene's first object
            // and Build throws. The exception is caught inside the scene callback and checked
            // after the load, so it does not cut the load short.
            failure = Record.Exception(() => BindingSceneBuilder.Build(scene, () => { }));
        }));

        stage.Enter("Room");

        Assert.IsType<InvalidOperationException>(failure);
    }
}
