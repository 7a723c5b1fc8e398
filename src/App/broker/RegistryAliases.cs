namespace Playroom.App.Broker;

/// <summary>
/// Second names under which a registered element is also found. The menu's window code asks for
/// the main canvas as "MainMenuCanvas" while the scene binds it as "Main Menu Canvas"; answering
/// both here keeps one registration per element, which the container's count check relies on.
/// </summary>
internal static class RegistryAliases
{
    static readonly Dictionary<string, string> elementNames = new(StringComparer.Ordinal)
    {
        ["MainMenuCanvas"] = "Main Menu Canvas",
    };

    /// <summary>The name the scene registers under, when <paramref name="bind"/> is a second name; else none.</summary>
    public static string? ElementNameFor(string bind) =>
        bind is not null && elementNames.TryGetValue(bind, out var name) ? name : null;
}
