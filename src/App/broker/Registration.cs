namespace Playroom.App.Broker;

/// <summary>A named UI element registered with the broker; no message pass ever visits it.</summary>
internal sealed class Registration : Entry
{
    public Registration(BrokerEntity entity, Type kind, string name, object? element) : base(entity)
    {
        Kind = kind;
        Name = name;
        Element = element;
    }

    public Type Kind { get; }
    public string Name { get; }
    public object? Element { get; }

    internal RegistrationList? List { get; set; }

    public override bool IsLive => List is not null;
}
