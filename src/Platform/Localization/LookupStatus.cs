namespace Playroom.Platform.Localization;

/// <summary>How a text was found.</summary>
public enum LookupStatus
{
    /// <summary>The selected locale's own text.</summary>
    Found,
    /// <summary>The locale has no text of its own for the table, so the English text stands in.</summary>
    Fallback,
    /// <summary>No text: the key is not in the locale's table (or in English, where that stands in).</summary>
    Missing,
}
