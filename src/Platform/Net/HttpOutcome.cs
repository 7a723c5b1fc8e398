namespace Playroom.Platform.Net;

/// <summary>How a request ended; the name is what logs show next to the error text.</summary>
public enum HttpOutcome
{
    Success,
    /// <summary>No connection, a refused or reset connection, a time-out.</summary>
    ConnectionError,
    /// <summary>The server answered with an error status.</summary>
    ProtocolError,
    /// <summary>The reply arrived broken: cut short, or not writable where it was asked to go.</summary>
    DataProcessingError,
    /// <summary>The caller gave up on the request.</summary>
    Aborted,
}
