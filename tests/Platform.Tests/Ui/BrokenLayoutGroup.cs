using Playroom.Platform.Ui;

namespace Playroom.Platform.Tests.Ui;

/// <summary>A layout group whose placing step always fails, with a message a test can find in the log.</summary>
internal sealed class BrokenLayoutGroup : LayoutGroup
{
    public string Message { get; set; } = "broken layout";

    public override void CalculateLayoutInputVertical() { }
    public override void SetLayoutHorizontal() => throw new InvalidOperationException(Message);
    public override void SetLayoutVertical() { }
}
