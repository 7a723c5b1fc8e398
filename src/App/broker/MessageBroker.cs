using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Broker;

/// <summary>
/// The app's publish/subscribe broker, one store per engine: string messages keyed by name, typed messages keyed
/// by their exact payload type (optionally narrowed by a selector). A send runs two passes, plain
/// callbacks first and then those that take their handle, each from the newest subscription to
/// the oldest. Main thread only.
/// </summary>
/// <remarks>Partial so that the UI registry can add its element look-ups beside the broker's own.</remarks>
public static partial class MessageBroker
{
    // The subscriptions and registrations of the running engine: a new engine starts with none.
    internal static BrokerStore Store => SessionState.Current.Get<BrokerStore>();

    public static IMessageSubscriber Subscribe(string binding, Action callback) =>
        Store.Subscribe(GroupKey.For(SubscriptionKind.PlainString), new StringCall(binding), null, callback);

    public static IMessageSubscriber Subscribe(string binding, Action<IMessageCancellationToken> callback) =>
        Store.Subscribe(GroupKey.For(SubscriptionKind.TokenString), new StringCall(binding), null, callback);

    public static IMessageSubscriber Subscribe<T>(Action<T> callback) =>
        Store.Subscribe(GroupKey.For<T>(SubscriptionKind.Typed), null, null, callback);

    public static IMessageSubscriber Subscribe<T>(Action<T, IMessageCancellationToken> callback) =>
        Store.Subscribe(GroupKey.For<T>(SubscriptionKind.TypedToken), null, null, callback);

    public static IMessageSubscriber Subscribe<T>(string selector, Action<T> callback) =>
        Store.Subscribe(GroupKey.For<T>(SubscriptionKind.TypedSelector), null, new StringSelector(selector), callback);

    public static IMessageSubscriber Subscribe<T>(string selector, Action<T, IMessageCancellationToken> callback) =>
        Store.Subscribe(GroupKey.For<T>(SubscriptionKind.TypedTokenSelector), null, new StringSelector(selector), callback);

    public static void InvokeStr(string arg)
    {
        var plain = new MessagePass(Store, Store.Group(GroupKey.For(SubscriptionKind.PlainString)), arg);
        try
        {
            while (plain.Next(out var s)) ((Action)s.Callback)();
        }
        finally
        {
            plain.End();
        }

        // Looked up only now: a token subscription made during the first pass has joined by then.
        var token = new MessagePass(Store, Store.Group(GroupKey.For(SubscriptionKind.TokenString)), arg);
        try
        {
            while (token.Next(out var s)) ((Action<IMessageCancellationToken>)s.Callback)(s.Handle);
        }
        finally
        {
            token.End();
        }
    }

    public static void Invoke<T>(T arg) =>
        Send(SubscriptionKind.Typed, SubscriptionKind.TypedToken, null, arg);

    public static void Invoke<T>(string selector, T arg) =>
        Send(SubscriptionKind.TypedSelector, SubscriptionKind.TypedTokenSelector, selector, arg);

    /// <summary>
    /// Scene clean-up, run when a scene starts: ends subscriptions bound to another build index,
    /// every subscription bound to a scene name and every UI registration, then compacts the store.
    /// Plain and object-bound subscriptions stay.
    /// </summary>
    public static void SceneLoaded(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Store.CleanUpFor(scene);
    }

    /// <summary>Ends every subscription and every UI registration, calling nothing.</summary>
    public static void ClearAll() => Store.ClearAll();

    /// <summary>
    /// Registers a named UI element of kind <typeparamref name="T"/> (the kind is the exact type,
    /// so elements of different kinds under one name never meet). Made during a pass it joins when
    /// the pass ends. It lasts until the next scene clean-up, <see cref="ClearAll"/> or its handle.
    /// </summary>
    internal static IMessageCancellationToken AddRegistration<T>(string name, T? element) where T : class =>
        Store.Register(typeof(T), name, element);

    /// <summary>
    /// The element of kind <typeparamref name="T"/> registered under <paramref name="name"/>
    /// (ordinal), or none. With several under one name the earliest registered one wins, as the
    /// scene's binding container expects.
    /// </summary>
    internal static T? FindRegistration<T>(string name) where T : class =>
        Store.FindEarliest(typeof(T), name) as T;

    /// <summary>Whether this is the first empty look-up of the bound <paramref name="field"/> since the registrations were last dropped.</summary>
    internal static bool FirstMissSinceCleanUp(string field) => Store.FirstMiss(field);

    /// <summary>Subscriptions and registrations alive together; the binding container compares it with its element count.</summary>
    internal static int LiveEntryCount => Store.LiveEntryCount;

    static void Send<T>(SubscriptionKind plainKind, SubscriptionKind tokenKind, string? selector, T arg)
    {
        var plain = new MessagePass(Store, Store.Group(GroupKey.For<T>(plainKind)), selector);
        try
        {
            while (plain.Next(out var s)) ((Action<T>)s.Callback)(arg);
        }
        finally
        {
            plain.End();
        }

        var token = new MessagePass(Store, Store.Group(GroupKey.For<T>(tokenKind)), selector);
        try
        {
            while (token.Next(out var s)) ((Action<T, IMessageCancellationToken>)s.Callback)(arg, s.Handle);
        }
        finally
        {
            token.End();
        }
    }
}
