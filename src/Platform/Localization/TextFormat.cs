using System.Globalization;
using System.Text;

namespace Playroom.Platform.Localization;

/// <summary>
/// Fills named arguments into a text: "{size}" takes the argument "size", "{percent:0.0}" formats
/// it, "{{" and "}}" are literal braces. Numbers are written the invariant way (a decimal point),
/// whatever the machine's culture. An argument the caller did not give stays visible as written.
/// </summary>
public static class TextFormat
{
    public static string Apply(string text, IReadOnlyDictionary<string, object?> arguments, Action<string>? missingArgument = null)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(arguments);
        if (text.IndexOfAny(new[] { '{', '}' }) < 0) return text;
        var sb = new StringBuilder(text.Length + 16);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c == '{' && i + 1 < text.Length && text[i + 1] == '{') { sb.Append('{'); i += 2; continue; }
            if (c == '}' && i + 1 < text.Length && text[i + 1] == '}') { sb.Append('}'); i += 2; continue; }
            if (c != '{') { sb.Append(c); i++; continue; }
            var close = text.IndexOf('}', i + 1);
            if (close < 0) { sb.Append(text, i, text.Length - i); break; }
            var inside = text.Substring(i + 1, close - i - 1);
            var colon = inside.IndexOf(':');
            var name = (colon < 0 ? inside : inside[..colon]).Trim();
            var format = colon < 0 ? null : inside[(colon + 1)..];
            if (name.Length > 0 && arguments.TryGetValue(name, out var value))
            {
                sb.Append(Write(value, format));
            }
            else
            {
                missingArgument?.Invoke(name);
                sb.Append(text, i, close - i + 1);
            }
            i = close + 1;
        }
        return sb.ToString();
    }

    static string Write(object? value, string? format) => value switch
    {
        null => "",
        IFormattable f => f.ToString(format, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
