namespace Playroom.Platform.Hosting;

public sealed class EngineOptions
{
    /// <summary>The persistent data folder; null means the user's data folder.</summary>
    public string? DataDirectory { get; init; }
    /// <summary>The read-only folder shipped with the app; null means "data" beside the program.</summary>
    public string? ShippedDirectory { get; init; }
    public int ScreenWidth { get; init; } = 1280;
    public int ScreenHeight { get; init; } = 720;
    /// <summary>Whether the engine log also goes to "log.txt" in the data folder.</summary>
    public bool LogToFile { get; init; } = true;
}
