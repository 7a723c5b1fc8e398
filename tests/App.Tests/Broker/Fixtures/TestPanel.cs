/*
 * Shaped like TestButton but unrelated by inheritance, so look-ups can differ by type.
 */
namespace Playroom.App.Tests.Broker.Fixtures;

public sealed class TestPanel
{
    public TestPanel(string label) => Label = label;

    public string Label { get; }

    public override string ToString() => Label;
}
