using System.Net;

namespace Playroom.App.Shell.Voice;

/// <summary>
/// Where the voice service is. A local default; PLAYROOM_VOICE_SERVER overrides it at start. A
/// question is the child's own voice, so it never crosses a network in the clear: an address that
/// is not this machine's is always spoken to over HTTPS.
/// </summary>
public static class VoiceSettings
{
    public const string DefaultServerAddress = "http://127.0.0.1:5090";
    public const string WordsPath = "/get_words.php";
    public const string TranscriptionPath = "/gpt_recorder.php";
    public const string ChatPath = "/gpt.php";
    public const string SpeechPath = "/gpt_sound.php";

    static string serverAddress = Secure(Environment.GetEnvironmentVariable("PLAYROOM_VOICE_SERVER") ?? DefaultServerAddress);

    /// <summary>The service's base address, without a trailing '/'.</summary>
    public static string ServerAddress
    {
        get => serverAddress;
        set => serverAddress = Secure(value);
    }

    /// <summary>How long one request to the service may take before the child is told and the question ends.</summary>
    public static float RequestSeconds { get; set; } = 25f;

    /// <summary>The address with a trailing '/' removed and, unless it is this machine, https in place of http.</summary>
    public static string Secure(string address)
    {
        address = (string.IsNullOrWhiteSpace(address) ? DefaultServerAddress : address.Trim()).TrimEnd('/');
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return DefaultServerAddress;
        if (uri.Scheme == Uri.UriSchemeHttp && !IsLoopback(uri.Host))
            return new UriBuilder(uri) { Scheme = Uri.UriSchemeHttps, Port = uri.IsDefaultPort ? -1 : uri.Port }.Uri.ToString().TrimEnd('/');
        return address;
    }

    static bool IsLoopback(string host) =>
        string.Equals(host, "localhost", StringComparison.OrdinalIgnoreCase)
        || (IPAddress.TryParse(host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));
}
