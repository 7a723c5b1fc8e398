using System.Reflection;
using Playroom.App.Broker;

namespace Playroom.App.Tests.Bindings.Fixtures;

/// <summary>A menu screen that only shows what its bound fields received.</summary>
public sealed class ProbeRoom : MonoBindingRoom
{
    public object? Bound(string field) =>
        typeof(MonoBindingRoom).GetField(field, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(this);
}
