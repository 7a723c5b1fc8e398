/*
 * Compares RoomBindingTable with the protected fields of MonoBindingRoom by reflection, then
 * checks on a live engine that the fields are filled from the broker. The static tests cover
 * counts, types and names, so a field and its table entry have to be added or removed together.
 * The live tests register elements first and create a ProbeRoom afterwards, because the fields are
 * read straight after AddComponent with no further engine step.
 */
using System.Reflection;
using Playroom.App.Broker;
using Playroom.App.Tests.Bindings.Fixtures;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Tests.Bindings;

public sealed class RoomBindingTableTests
{
    /// <summary>
    /// Only non-public instance fields declared by MonoBindingRoom itself and starting with "b_"
    /// count as bound; one made public would drop out of this list and no longer match the table.
    /// </summary>
    static readonly FieldInfo[] boundFields = typeof(MonoBindingRoom)
        .GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(f => f.Name.StartsWith("b_", StringComparison.Ordinal))
        .ToArray();

    /// <summary>
    /// The six counts add up to 151 entries; adding a binding means raising the count of its kind
    /// here.
    /// </summary>
    [Theory]
    [InlineData(BindingKind.Button, 68)]
    [InlineData(BindingKind.CanvasGroup, 45)]
    [InlineData(BindingKind.SceneObject, 31)]
    [InlineData(BindingKind.Image, 3)]
    [InlineData(BindingKind.InputField, 2)]
    [InlineData(BindingKind.Text, 2)]
    public void Each_kind_has_its_number_of_fields_of_its_element_type(BindingKind kind, int count)
    {
        var type = MonoBindingRoom.ElementType(kind);
        var entries = RoomBindingTable.Entries.Where(e => e.Kind == kind).ToArray();

        Assert.Equal(count, entries.Length);
        // Single throws when an entry names a field that does not exist, so a misspelt field name
        // fails here as well as a wrong type.
        Assert.All(entries, e => Assert.Equal(type, boundFields.Single(f => f.Name == e.Field).FieldType));
    }

    [Fact]
    public void Every_field_is_named_after_its_element_without_blanks_and_bound_once()
    {
        // "Question Button_2" gives "b_QuestionButton_2", and "Main Menu Panel " gives
        // "b_MainMenuPanel": the blank at the end is dropped too, so an element name cannot be
        // rebuilt from its field name.
        Assert.All(RoomBindingTable.Entries, e => Assert.Equal("b_" + e.Element.Replace(" ", ""), e.Field));
        // Both lists are sorted and compared whole, so a field without an entry, an entry without
        // a field and a field bound twice all fail.
        Assert.Equal(
            boundFields.Select(f => f.Name).OrderBy(n => n, StringComparer.Ordinal),
            RoomBindingTable.Entries.Select(e => e.Field).OrderBy(n => n, StringComparer.Ordinal));
        // IsFamily is true for protected only, not for private or protected internal.
        Assert.All(boundFields, f => Assert.True(f.IsFamily, $"{f.Name} should be protected"));
    }

    [Theory]
    [InlineData("b_MainMenuPanel", "Main Menu Panel ", BindingKind.CanvasGroup)]
    [InlineData("b_CorvanaPanel", "Corvana Panel", BindingKind.CanvasGroup)]
    [InlineData("b_QuestionButton_2", "Question Button_2", BindingKind.Button)]
    [InlineData("b_CardWorldMapButton", "Card World Map Button", BindingKind.Button)]
    [InlineData("b_447696", "447696", BindingKind.Button)]
    [InlineData("b_MainMenuCanvas", "Main Menu Canvas", BindingKind.SceneObject)]
    [InlineData("b_EmptySpaceText", "Empty Space Text", BindingKind.Text)]
    public void Names_that_the_rule_does_not_give_back_are_held_by_the_table(string field, string element, BindingKind kind)
    {
        // Contains looks for an equal entry, not the same object, so RoomBinding has to compare by
        // value.
        Assert.Contains(new RoomBinding(field, element, kind), RoomBindingTable.Entries);
    }

    [Fact]
    public void Each_field_takes_the_element_of_its_own_kind_under_its_name()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("Room", _ => { }));
        host.Scenes.LoadNow("Room");
        host.Step();
        var expected = new Dictionary<string, object>();
        foreach (var entry in RoomBindingTable.Entries)
        {
            // An element of another kind under the same name, registered first, must not be taken.
            var other = RegistryKinds.All.First(k => k != entry.Kind);
            // The decoy is the first kind in All that differs from the entry's own, and it goes in
            // before the right element so that a look-up by name alone would pick it.
            RegistryKinds.Set(other, RegistryKinds.Make(other), entry.Element);
            var element = RegistryKinds.Make(entry.Kind);
            RegistryKinds.Set(entry.Kind, element, entry.Element);
            expected[entry.Field] = element;
        }

        // The screen is created only after every registration, since its fields must already be
        // filled when AddComponent returns.
        var screen = SceneObject.Create("Menu Screen").AddComponent<ProbeRoom>();

        Assert.All(RoomBindingTable.Entries, e => Assert.Same(expected[e.Field], screen.Bound(e.Field)));
    }

    [Theory]
    [InlineData("Main Menu Panel ", true)]
    [InlineData("Main Menu Panel", false)]
    public void The_main_menu_panel_field_is_filled_only_from_the_name_with_the_trailing_blank(string registeredAs, bool filled)
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(new SceneDefinition("Room", _ => { }));
        host.Scenes.LoadNow("Room");
        host.Step();
        var panel = new Playroom.Platform.Ui.CanvasGroup();
        MessageBroker.SetCanvasGroup(panel, registeredAs);

        var screen = SceneObject.Create("Menu Screen").AddComponent<ProbeRoom>();

        // Without the blank at the end the panel is registered under another name, and the field
        // stays null.
        Assert.Equal(filled ? panel : null, screen.Bound("b_MainMenuPanel"));
    }
}
