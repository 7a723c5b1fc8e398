/*
 * Builds the fact-of-the-day card in one call: a rounded panel with a localized heading and a
 * label left without text, which is handed to the InterestingFacts component on the same object
 * along with the table name.
 */
using System.Numerics;
using Playroom.App.Shell.Menu;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Room;

/// <summary>The fact of the day: a card under the greeting with a heading and the changing fact with its emoji.</summary>
public static class MenuFacts
{
    public const string FactsTable = "Facts";

    /// <summary>
    /// The menu canvas passes its headline group here, so the card shows and hides with the
    /// greeting.
    /// </summary>
    public static void AddTo(CanvasGroup mainPanel)
    {
        var size = new Vector2(1400, 300);
        var card = UiObjects.Create("Facts Card", mainPanel.SceneObject);
        // The greeting ribbon ends 190 below the top edge (40 + 150), so 220 leaves a gap of 30.
        card.Place(new Vector2(0.5f, 1), new Vector2(0, -220), size, new Vector2(0.5f, 1));
        var image = card.AddComponent<Image>();
        image.Sprite = MenuArt.RoundedRect((int)size.X, (int)size.Y, 56);
        image.Color = Color.FromHex("#FFF9E8").WithAlpha(0.92f);
        image.RaycastTarget = false;

        // The empty key is only a placeholder: Use repoints the label from the shared menu table
        // to the main menu's own.
        var heading = MenuTexts.Use(MenuWidgets.Text(card, "Facts Heading", "", 46, MenuWidgets.Orange, TextStyle.Bold), "FactOfTheDay");
        heading.SceneObject.Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(size.X - 120, 64), new Vector2(0.5f, 1));

        // The heading ends 84 below the card's top (20 + 64); the top inset of 96 keeps the fact
        // clear of it.
        var factObject = UiObjects.Create("Interesting Fact", card);
        ((RectTransform)factObject.Transform).Stretch(new Vector2(60, 24), new Vector2(-60, -96));
        var fact = factObject.AddComponent<Label>();
        fact.FontSize = 40;
        fact.AutoSize = true;
        fact.FontSizeMin = 26;
        fact.FontSizeMax = 40;
        fact.Wrap = true;
        fact.Color = MenuWidgets.Ink;
        fact.Alignment = TextAnchor.MiddleCenter;
        fact.SpriteSheet = EmojiSheet.Shared;

        var facts = factObject.AddComponent<InterestingFacts>();
        facts.factText = fact;
        facts.table = FactsTable;
    }
}
