namespace Playroom.Platform.Ui;

/// <summary>What a row or column asks of its parent along one axis, padding included.</summary>
public readonly record struct LayoutTotals(float Min, float Preferred, float Flexible);
