/*
 * Adds nothing to Animal, so only its type tells them apart.
 */
namespace Playroom.App.Tests.Broker.Fixtures;

public sealed class Dog : Animal
{
    public Dog(string name) : base(name) { }
}
