namespace Playroom.Platform.Ui;

/// <summary>A laid-out line: its top and baseline (down from the rectangle's top), its left edge and width, and its runs.</summary>
public readonly record struct TextLine(float Top, float Height, float Baseline, float X, float Width, int FirstRun, int RunCount);
