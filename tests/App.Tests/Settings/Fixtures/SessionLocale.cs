namespace Playroom.App.Tests.Settings.Fixtures;

/// <summary>Sets the session's locale variables for one test and puts the old ones back afterwards.</summary>
public sealed class SessionLocale : IDisposable
{
    static readonly string[] names = { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" };
    readonly Dictionary<string, string?> saved = names.ToDictionary(n => n, Environment.GetEnvironmentVariable);

    /// <summary>Only LANG set, to <paramref name="lang"/>, as a desktop session usually has it.</summary>
    public SessionLocale(string? lang)
    {
        foreach (var name in names) Environment.SetEnvironmentVariable(name, null);
        Environment.SetEnvironmentVariable("LANG", lang);
    }

    public void Dispose()
    {
        foreach (var (name, value) in saved) Environment.SetEnvironmentVariable(name, value);
    }
}
