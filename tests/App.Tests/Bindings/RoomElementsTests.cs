/*
 * Holds three sides together: the elements the real room registers, the shared names in
 * RoomElements, and the fields bound by RoomBindingTable. The first test loads the room on a
 * headless engine and looks each shared name up in the broker. The other two work by reflection
 * and table comparison alone, so they need no engine.
 */
using Playroom.App.Broker;
using Playroom.App.Tests.Bindings.Fixtures;
using Playroom.App.Tests.Layering;
using Playroom.Platform.Hosting;
using Playroom.Scenes;
using Playroom.Scenes.Room;

namespace Playroom.App.Tests.Bindings;

/// <summary>The contract between the menu room's builders and the app code that reads its elements.</summary>
public sealed class RoomElementsTests
{
    [Fact]
    public void The_real_room_registers_every_element_the_app_reads_as_its_kind_and_reports_none_missing()
    {
        using var host = new HeadlessHost(width: 1920, height: 1080);
        SceneCatalog.Register(host.Scenes);
        // The recorder has to be listening before the scene loads, or it would miss what the load
        // writes.
        using var log = new LogRecorder();

        host.Scenes.LoadNow(RoomScene.Name);
        host.Step();

        // Collects all missing elements before asserting, so one run names every gap and not just
        // the first.
        var missing = RoomElements.All.Where(n => RegistryKinds.Get(n.Kind, n.Element) is null).Select(n => $"{n.Kind} \"{n.Element}\"").ToArray();
        Assert.True(missing.Length == 0, "the room does not register: " + string.Join(", ", missing));
        Assert.DoesNotContain(log.Infos, l => l.Contains("the field stays empty", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_bound_field_app_code_reads_takes_its_element_name_from_the_shared_names()
    {
        var bound = RoomBindingTable.Entries.ToDictionary(e => e.Field);
        // Looks through the top-level types of the app assembly, leaving out MonoBindingRoom, for
        // bound fields whose element is not listed in RoomElements under the same kind. Each hit
        // reads like SomeType.b_MainMenuPanel ("Main Menu Panel ").
        var unshared =
            from type in typeof(MonoBindingRoom).Assembly.GetTypes()
            where type.DeclaringType is null && type != typeof(MonoBindingRoom)
            from field in TypeReferences.FieldsUsedBy(type)
            where field.DeclaringType == typeof(MonoBindingRoom) && bound.ContainsKey(field.Name)
            let entry = bound[field.Name]
            where !RoomElements.IsRead(entry.Kind, entry.Element)
            select $"{type.Name}.{field.Name} (\"{entry.Element}\")";

        Assert.Empty(unshared.Distinct());
    }

    [Fact]
    public void Every_name_is_its_element_without_blanks_and_of_the_kind_its_bound_field_holds()
    {
        // ToDictionary throws on a repeated key, so this line also requires each element name to
        // appear once in RoomElements.
        var kinds = RoomElements.All.ToDictionary(n => n.Element, n => n.Kind);

        Assert.All(RoomElements.All, n => Assert.Equal(n.Element.Replace(" ", ""), n.Constant));
        // Bound elements that RoomElements does not list are skipped here; for the rest, both
        // tables must agree on the kind.
        Assert.All(RoomBindingTable.Entries.Where(e => kinds.ContainsKey(e.Element)), e => Assert.Equal(kinds[e.Element], e.Kind));
    }
}
