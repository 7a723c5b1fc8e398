namespace Playroom.App.Broker;

/// <summary>The handle of one UI registration; like a subscription handle it holds only the identity.</summary>
internal sealed class RegistrationHandle : IMessageCancellationToken
{
    internal readonly BrokerEntity entity;

    internal RegistrationHandle(BrokerEntity entity) => this.entity = entity;

    public void Unsubscribe() => MessageBroker.Store.End(entity);
}
