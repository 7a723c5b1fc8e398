/*
 * Checks that the app's scene names and its build list agree, so that no named scene is missing
 * and the boot and menu scenes sit at their fixed indexes.
 */
using System.Reflection;
using Playroom.App.Shell;
using Playroom.Platform.Hosting;
using Playroom.Scenes;

namespace Playroom.App.Tests.Startup;

public sealed class SceneNamesTests
{
    [Fact]
    public void The_build_list_holds_every_scene_the_app_names_and_boot_and_menu_where_they_are_loaded_by_index()
    {
        using var host = new HeadlessHost();
        SceneCatalog.Register(host.Scenes);
        // Only string constants are collected, so a new one is covered as soon as it is declared.
        var names = typeof(SceneNames).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .ToArray();

        // Needed because the check below passes on an empty list.
        Assert.NotEmpty(names);
        Assert.All(names, n => Assert.True(host.Scenes.Exists(n), $"no scene \"{n}\" in the build list"));
        Assert.Equal(SceneNames.BootIndex, host.Scenes.IndexOf(SceneNames.Boot));
        Assert.Equal(SceneNames.MenuIndex, host.Scenes.IndexOf(SceneNames.Menu));
    }
}
