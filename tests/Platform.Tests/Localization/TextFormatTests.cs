/*
 * Checks how TextFormat.Apply fills named placeholders from a dictionary: a table of texts is run
 * against one fixed set of arguments, and a separate test watches the callback for names that are
 * not found.
 */
using Playroom.Platform.Localization;

namespace Playroom.Platform.Tests.Localization;

public sealed class TextFormatTests
{
    [Theory]
    [InlineData("no arguments", "no arguments")]
    [InlineData("{size} MB", "12.5 MB")]
    [InlineData("{ size } MB", "12.5 MB")]
    [InlineData("{size:0} MB", "13 MB")]
    [InlineData("{percent:0.0}%", "45.7%")]
    [InlineData("{name}: {size}/{size}", "Ana: 12.5/12.5")]
    [InlineData("{{size}} is {size}", "{size} is 12.5")]
    [InlineData("{missing} and {size}", "{missing} and 12.5")]
    [InlineData("{nothing}", "")]
    [InlineData("open {size", "open {size")]
    [InlineData("}{", "}{")]
    public void Apply(string text, string expected)
    {
        // A name that is present but null gives empty text, while an absent name stays as written.
        // 12.5 under format 0 rounds up to 13.
        var args = new Dictionary<string, object?> { ["size"] = 12.5, ["percent"] = 45.67, ["name"] = "Ana", ["nothing"] = null };
        Assert.Equal(expected, TextFormat.Apply(text, args));
    }

    [Fact]
    public void MissingArguments_AreReportedByName()
    {
        var missing = new List<string>();
        TextFormat.Apply("{a}{b}{a}", new Dictionary<string, object?> { ["b"] = 1 }, missing.Add);
        // The callback runs for each occurrence, so a repeated missing name is reported twice.
        Assert.Equal(["a", "a"], missing);
    }
}
