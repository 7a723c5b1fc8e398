namespace Playroom.App.Tests.Broker.Fixtures;

/// <summary>Same underlying values as <see cref="Fruit"/>, so only the type can tell them apart.</summary>
public enum Colour
{
    Red = 1,
    Green = 2,
}
