using System.Diagnostics;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;

namespace Playroom.App.PlatformServices;

/// <summary>
/// Opens a web page in the user's browser. The address goes to the opener as one argument of a
/// started process, never through a shell line, and only absolute http or https addresses are
/// opened, so nothing in an address can run as a command.
/// </summary>
public static class SystemBrowser
{
    /// <summary>
    /// Starts the process; tests replace it to see what would have been started. The running
    /// engine's: a new engine starts processes for real again.
    /// </summary>
    public static Func<ProcessStartInfo, bool> Launch
    {
        get => Engine.IsRunning ? SessionState.Current.Get<Starter>().Launch : DefaultLaunch;
        set => SessionState.Current.Get<Starter>().Launch = value;
    }

    sealed class Starter
    {
        public Func<ProcessStartInfo, bool> Launch = DefaultLaunch;
    }

    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineLog.LogError($"not a web address, not opened: {url}");
            return false;
        }
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            return Launch(start);
        }
        catch (Exception e)
        {
            EngineLog.LogError($"the browser could not be started for {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Opens a new e-mail to <paramref name="address"/> in the user's mail program. Only a plain
    /// address is taken (no spaces, no query characters), so the message cannot carry anything else.
    /// </summary>
    public static bool OpenMail(string address)
    {
        if (!IsPlainAddress(address))
        {
            EngineLog.LogError($"not an e-mail address, not opened: {address}");
            return false;
        }
        var start = new ProcessStartInfo(OpenerProgram()) { UseShellExecute = false };
        start.ArgumentList.Add(MailUrl(address));
        try
        {
            return Launch(start);
        }
        catch (Exception e)
        {
            EngineLog.LogError($"the mail program could not be started for {address}: {e.Message}");
            return false;
        }
    }

    /// <summary>A new mail to the address with an empty subject and body.</summary>
    public static string MailUrl(string address) => "mailto:" + address + "?subject=&body=";

    public static bool IsPlainAddress(string? address) =>
        address is { Length: > 2 and < 255 } a && a.Count(c => c == '@') == 1 && a[0] != '@' && a[^1] != '@'
        && a.All(c => c > ' ' && c < 127 && "?&#%/\\\"'<>:;,".IndexOf(c) < 0);

    static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    static bool DefaultLaunch(ProcessStartInfo start)
    {
        using var process = Process.Start(start);
        return process is not null;
    }
}
