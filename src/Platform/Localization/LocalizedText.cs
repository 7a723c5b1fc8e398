namespace Playroom.Platform.Localization;

/// <summary>The result of a look-up: the text, which locale gave it, and whether it was found.</summary>
public readonly record struct LocalizedText(LookupStatus Status, string Text, Locale? From)
{
    public bool IsFound => Status != LookupStatus.Missing;
}
