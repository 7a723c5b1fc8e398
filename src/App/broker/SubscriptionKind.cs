namespace Playroom.App.Broker;

/// <summary>The six kinds of subscription; each kind (per payload type for typed kinds) has a list of its own.</summary>
internal enum SubscriptionKind
{
    PlainString,
    TokenString,
    Typed,
    TypedToken,
    TypedSelector,
    TypedTokenSelector,
}
