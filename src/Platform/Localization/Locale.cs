namespace Playroom.Platform.Localization;

/// <summary>A language the texts come in: its code (the folder of its tables) and its English name.</summary>
public sealed record Locale(string Code, string Name)
{
    public override string ToString() => $"{Name} ({Code})";
}
