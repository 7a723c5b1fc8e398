namespace Playroom.App.Content;

/// <summary>
/// The answer to a pack-reference request: the pack URL and the version's server index, or a
/// failure text. <see cref="TransportFailed"/> tells a request that never got a reply from a
/// server that answered no.
/// </summary>
public sealed record ReferenceReply(bool Success, string Message, string Url, int BundleIndex, bool TransportFailed)
{
    public static ReferenceReply Failed(string message, bool transport) => new(false, message, "", -1, transport);
}
