namespace Playroom.App.Tests.Products.Fixtures;

/// <summary>The two pages inside the globe page, by the names the room gives them.</summary>
public static class ProductWizardGlobeNames
{
    public const string Editions = Playroom.Scenes.Room.ProductWizardGlobe.EditionPanelName;
    public const string Chapters = Playroom.Scenes.Room.ProductWizardGlobe.ChaptersPanelName;
}
