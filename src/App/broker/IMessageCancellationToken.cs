namespace Playroom.App.Broker;

/// <summary>Ends the subscription or registration it was handed out for.</summary>
public interface IMessageCancellationToken
{
    /// <summary>
    /// Ends the entry. Harmless when it has already ended: a handle never reaches an entry that
    /// later took over the same slot.
    /// </summary>
    void Unsubscribe();
}
