/*
 * Shares the values 1 and 2 with Colour, under another type.
 */
namespace Playroom.App.Tests.Broker.Fixtures;

public enum Fruit
{
    Apple = 1,
    Pear = 2,
}
