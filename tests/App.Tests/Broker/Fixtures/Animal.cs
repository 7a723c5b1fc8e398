/*
 * Unsealed, named base class that gives tests a type with a subtype.
 */
namespace Playroom.App.Tests.Broker.Fixtures;

public class Animal
{
    public Animal(string name) => Name = name;

    public string Name { get; }
}
