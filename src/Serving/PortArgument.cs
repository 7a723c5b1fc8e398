using System.Globalization;

namespace Playroom.Serving;

/// <summary>The "--port N" of a local server's command line: a whole number a socket can bind.</summary>
public static class PortArgument
{
    public static bool TryParse(string text, out int port) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out port) && port <= 65535;
}
