using System.Collections;
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Launch;
using Playroom.App.Shell.Menu;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room.Sections;

/// <summary>
/// The content lists a card opens on the main menu, each a sideways row of tiles that launch the
/// experiences of one theme, and the button that leads back to the plain room.
/// </summary>
public static class ContentLists
{
    static readonly Vector2 ListSize = new(1460, 380);
    static readonly Vector2 ListCentre = new(210, -320);
    static readonly Color TileColor = Color.FromHex("#7B61FF");

    /// <summary>Three lists a slice: the globe's, the maps' and the puzzles'.</summary>
    public static IEnumerable BuildInSlices(SceneObject mainPanel)
    {
        for (var i = 0; i < CardsMenuData.Lists.Count; i++)
        {
            List(mainPanel, CardsMenuData.Lists[i]);
            if (i % 3 == 2) yield return null;
        }

        var back = MenuWidgets.PillButton(mainPanel, RoomElements.Buttons.BackMainMenuButton, "Back", MenuWidgets.Violet, new Vector2(360, 140), 54);
        back.SceneObject.Place(new Vector2(0, 0), new Vector2(70, 60), new Vector2(360, 140), new Vector2(0, 0));
        back.SceneObject.AddComponent<BindingButton>();
        back.SceneObject.SetActive(false);
    }

    /// <summary>Makes <paramref name="button"/> a content button that opens what <paramref name="opens"/> names.</summary>
    public static LoadSceneFromBundle Configure(Button button, Launch opens)
    {
        var launcher = button.SceneObject.AddComponent<LoadSceneFromBundle>();
        launcher.bundle = opens.Bundle;
        launcher.mode = opens.Mode;
        launcher.productType = opens.Product;
        launcher.mapTypes = opens.Maps;
        launcher.isGlobe = opens.IsGlobe;
        return launcher;
    }

    static void List(SceneObject mainPanel, ContentListEntry entry)
    {
        var list = SideScroll.Build(mainPanel, entry.Name, ListCentre, ListSize, 28, fromLeft: false);
        var content = list.Content;
        content.AddComponent<CardsOpenAnimation>();

        foreach (var tile in entry.Tiles)
        {
            var button = CardTiles.Content(content, tile.Name, tile.Key, TileColor, tile.Picture);
            if (tile.Opens is { } opens) Configure(button, opens);
        }
        content.AddComponent<TextResizer>();
        list.View.SetActive(false);
    }
}
