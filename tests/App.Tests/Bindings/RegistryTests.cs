/*
 * Pins down how MessageBroker registers and finds screen elements by kind and name. Most cases go
 * through RegistryKinds so that they hold for each kind, while the special names of the main menu
 * panel and canvas are tested on their own typed calls. BrokerTest gives every test an engine and
 * an empty broker, which the exact entry counts rely on.
 */
using Playroom.App.Broker;
using Playroom.App.Tests.Bindings.Fixtures;
using Playroom.App.Tests.Broker.Fixtures;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Bindings;

public sealed class RegistryTests : BrokerTest
{
    public static TheoryData<BindingKind> Kinds => RegistryKinds.Each();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Two_registrations_under_one_name_give_the_one_registered_first(BindingKind kind)
    {
        var first = RegistryKinds.Make(kind);
        RegistryKinds.Set(kind, first, "Shop Button");
        // The second element is a different object under the same name, so Assert.Same can tell
        // which registration won.
        RegistryKinds.Set(kind, RegistryKinds.Make(kind), "Shop Button");

        Assert.Same(first, RegistryKinds.Get(kind, "Shop Button"));
        // A name has to match in full: "Shop" is only the start of "Shop Button" and finds
        // nothing.
        Assert.Null(RegistryKinds.Get(kind, "Shop"));
    }

    [Fact]
    public void Every_kind_under_one_name_is_found_by_its_own_look_up_only()
    {
        var elements = RegistryKinds.All.ToDictionary(k => k, RegistryKinds.Make);
        // All kinds share the name "Help Panel", so a look-up that ignored the kind would return
        // the same element for several of them.
        foreach (var (kind, element) in elements) RegistryKinds.Set(kind, element, "Help Panel");

        foreach (var (kind, element) in elements) Assert.Same(element, RegistryKinds.Get(kind, "Help Panel"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void An_element_of_none_is_kept_as_the_first_registration(BindingKind kind)
    {
        RegistryKinds.Set(kind, null, "Exit Panel");
        RegistryKinds.Set(kind, RegistryKinds.Make(kind), "Exit Panel");

        // The null registered first still wins, so the look-up gives null although a real element
        // follows it.
        Assert.Null(RegistryKinds.Get(kind, "Exit Panel"));
        // Both registrations count as live entries, the null one included.
        Assert.Equal(2, MessageBroker.LiveEntryCount);
    }

    [Theory]
    [InlineData("Main Menu Panel ", true)]
    [InlineData("Main Menu Panel", false)]
    [InlineData("MainMenuPanel", false)]
    public void The_trailing_blank_of_the_main_menu_panel_is_part_of_its_name(string looked, bool found)
    {
        var panel = new CanvasGroup();
        MessageBroker.SetCanvasGroup(panel, "Main Menu Panel ");

        // Only the look-up with the blank at the end finds the panel; trimming names anywhere on
        // the way would break this.
        Assert.Equal(found ? panel : null, MessageBroker.GetCanvasGroup(looked));
    }

    [Theory]
    [InlineData("Main Menu Canvas")]
    [InlineData("MainMenuCanvas")]
    public void The_main_menu_canvas_answers_to_both_of_its_names(string looked)
    {
        var canvas = new SceneObject("Main Menu Canvas");
        MessageBroker.SetSceneObject(canvas, "Main Menu Canvas");

        Assert.Same(canvas, MessageBroker.GetSceneObject(looked));
        // One entry answers to both names, so the second name is worked out at look-up and not
        // stored as a registration of its own.
        Assert.Equal(1, MessageBroker.LiveEntryCount);
    }

    [Fact]
    public void A_direct_registration_under_the_second_name_comes_before_the_element_name()
    {
        var named = new SceneObject("Main Menu Canvas");
        var direct = new SceneObject("MainMenuCanvas");
        MessageBroker.SetSceneObject(named, "Main Menu Canvas");
        MessageBroker.SetSceneObject(direct, "MainMenuCanvas");

        // With both names registered, the exact match is preferred, and "Main Menu Canvas" is used
        // for "MainMenuCanvas" only when nothing is registered under that.
        Assert.Same(direct, MessageBroker.GetSceneObject("MainMenuCanvas"));
        Assert.Same(named, MessageBroker.GetSceneObject("Main Menu Canvas"));
        // The second name is no general blank-stripping rule.
        MessageBroker.SetCanvasGroup(new CanvasGroup(), "Menu Background");
        Assert.Null(MessageBroker.GetCanvasGroup("MenuBackground"));
    }

    [Fact]
    public void After_clear_all_every_look_up_gives_none()
    {
        // One element of each kind goes in under the same name, so a kind that ClearAll left out
        // would show up in the loop below.
        foreach (var kind in RegistryKinds.All) RegistryKinds.Set(kind, RegistryKinds.Make(kind), "Journal Button");

        MessageBroker.ClearAll();

        foreach (var kind in RegistryKinds.All) Assert.Null(RegistryKinds.Get(kind, "Journal Button"));
        Assert.Null(MessageBroker.GetButton("Journal Button"));
    }
}
