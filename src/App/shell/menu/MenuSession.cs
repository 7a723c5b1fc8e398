namespace Playroom.App.Shell.Menu;

/// <summary>
/// What the menu remembers across its scene's loads for one run of the app: the open room and
/// content list (<see cref="Cards.lastRoom"/>, <see cref="Cards.lastCards"/>) and whether the
/// start-up has run (<see cref="StartupSetup.first"/>). Kept in the engine's session state.
/// </summary>
public sealed class MenuSession
{
    public string? LastRoom;
    public string? LastCards;
    public bool StartupPending = true;
}
