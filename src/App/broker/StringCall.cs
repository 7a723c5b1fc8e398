namespace Playroom.App.Broker;

/// <summary>The message name a string subscription listens for.</summary>
internal readonly record struct StringCall(string str);
