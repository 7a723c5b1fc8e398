namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// One instruction slide: its text's key in the slides table, its three buttons, the slide index it
/// sets the board's count to (or -1 to leave it) and whether the table's sparkle plays with it.
/// </summary>
public readonly record struct Slide(string Text, SlideButton Prev, SlideButton Ok, SlideButton Next, int SetsCount = -1, bool PlaysEffect = false);
