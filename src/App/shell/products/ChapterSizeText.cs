using Playroom.App.Content;

namespace Playroom.App.Shell.Products;

/// <summary>
/// How a chapter button writes its pack's download size: whole MB with the unit of the selected
/// language, or a bare "-" while the server has given no size (a unit after a dash reads as a size).
/// </summary>
public static class ChapterSizeText
{
    public const string Table = "Products";
    public const string SizeKey = "ChapterSize";
    public const string UnknownKey = "ChapterSizeUnknown";
    public const string SizeArgument = "size";

    /// <summary>The entry to show for <paramref name="sizeMb"/> and the value of its "size" argument.</summary>
    public static (string Key, string Size) Of(int sizeMb) =>
        sizeMb < 0 ? (UnknownKey, PackSizeText.Unknown) : (SizeKey, PackSizeText.Of(sizeMb));
}
