/*
 * Labelled element compared by reference; ToString puts the label into failure messages.
 */
namespace Playroom.App.Tests.Broker.Fixtures;

public sealed class TestButton
{
    public TestButton(string label) => Label = label;

    public string Label { get; }

    public override string ToString() => Label;
}
