namespace Playroom.App.Broker;

/// <summary>What the lifetime rule decides for a matching subscription at a send.</summary>
internal enum LifetimeVerdict
{
    Call,
    Skip,
    End,
}
