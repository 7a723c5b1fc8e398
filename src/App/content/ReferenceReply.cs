namespace Playroom.App.Content;

/// <summary>
/// The answer to a pack-reference request: the pack URL and the version's server index, or a
/// failure text. <see cref="TransportFailed"/> tells a request that never got a reply from a
/// server that answered no; <see cref="Unreadable"/> a reply that is none of the server's answers
/// (empty, garbled, binary), which says nothing about the app's version either.
/// </summary>
public sealed record ReferenceReply(bool Success, string Message, string Url, int BundleIndex, bool TransportFailed, bool Unreadable = false)
{
    public static ReferenceReply Failed(string message, bool transport, bool unreadable = false) => new(false, message, "", -1, transport, unreadable);
}
