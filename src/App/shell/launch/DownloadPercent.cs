using System.Globalization;

namespace Playroom.App.Shell.Launch;

/// <summary>
/// The progress panel's percentage: one decimal, always a point, then "%". The text is the same in
/// every locale, so it is written with the invariant culture rather than the user's.
/// </summary>
public static class DownloadPercent
{
    public static string Format(float fraction) =>
        (fraction * 100.0).ToString("0.0", CultureInfo.InvariantCulture) + "%";
}
