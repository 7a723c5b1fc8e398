namespace Playroom.App.Shell.Menu;

/// <summary>What pressing a card in the cards menu does.</summary>
public enum CardAction
{
    /// <summary>Opens a room and the card's content list.</summary>
    OpenRoom,
    /// <summary>A listener that does nothing; the card's own scene data may act on the press.</summary>
    None,
    /// <summary>Opens the animal quiz, or asks for its packs.</summary>
    Quiz,
    /// <summary>Goes back to the plain room.</summary>
    Back,
}
