using System.Numerics;
using Playroom.App.Ar.Input;

namespace Playroom.App.Tests.Ar;

public sealed class GestureRecogniserTests
{
    // A screen 1000 pixels wide has a dead zone of 5 pixels.
    const float Width = 1000f;

    // Touch frames, split by blanks: "-" no touch; one finger "b0" (began at x 0), "m4" (moved
    // to x 4), "s4" (resting), "e4" (lifted); two fingers joined by a comma, "b0,b100".
    // Each frame prints the classifications it raised, joined by "+", with the swipe or pinch pixels.
    [Theory]
    // A lifted finger still counts in its last frame; the frame after it, with no touch, is None.
    [InlineData("b0 m2 m4 e4 -", "- | - | - | Click@4 | None")]               // 0.4 % of the width: a click
    [InlineData("b0 m3 m6 e6 -", "- | - | Swipe(3) | Swipe(0) | None")]       // 0.6 %: a swipe and no click
    [InlineData("b0 m10 s10 s10 e10 -", "- | Swipe(10) | Swipe(0) | Swipe(0) | Swipe(0) | None")]
    [InlineData("- -", "None | None")]
    [InlineData("b0,b100 m0,m110 m0,m130 b0,s130", "Pinch(0) | Pinch(10) | Pinch(20) | Pinch(0)")]
    // Lifting one of two fingers swipes at once with the other, which then cannot click.
    [InlineData("b0,b100 m0,m110 s0 m1 e1 -", "Pinch(0) | Pinch(10) | Swipe(0) | Swipe(1) | Swipe(0) | None")]
    [InlineData("b0 e1 - b50 m51 e52 -", "- | Click@1 | None | - | - | Click@52 | None")]
    public void Touches_click_swipe_and_pinch(string frames, string expected)
    {
        Assert.Equal(expected, Run(frames.Split(' ').Select(TouchFrame)));
    }

    // Mouse frames: "." no button (at x 0), "p0" left pressed at x, "h6" held, "r6" released,
    // "R0" right held at y, "w1" one wheel notch; "@2000" first resizes the screen to 2000 wide.
    [Theory]
    [InlineData("p0 h2 r4 .", "- | - | Click@4 None | None")]
    [InlineData("p0 h6 r6 . p20 r20", "- | Swipe(6) | None | None | - | Click@20 None")]
    [InlineData("p0 h4 h8 h8 r8", "- | - | Swipe(4) | Swipe(0) | None")]
    [InlineData("R0 R10 R15 .", "Pinch(0) | Pinch(20) | Pinch(10) | None")]
    [InlineData("w1 w-2", "Pinch(20) None | Pinch(-40) None")]
    [InlineData("@2000 p0 h6 r6", "- | - | Click@6 None")]                    // the dead zone grew with the window
    [InlineData(". p300 r300", "None | - | Click@300 None")]                   // hovering to the press point is no swipe
    public void The_mouse_stands_in_for_the_fingers_and_falls_back_to_none_so_clicks_fire(string frames, string expected)
    {
        var width = Width;
        var list = new List<GestureFrame>();
        foreach (var word in frames.Split(' '))
        {
            if (word.StartsWith('@')) { width = float.Parse(word[1..]); continue; }
            list.Add(MouseFrame(word, width));
        }
        Assert.Equal(expected, Run(list));
    }

    [Fact]
    public void The_measures_are_shares_of_the_screen_width_times_the_sensitivity()
    {
        var r = new GestureRecogniser();
        r.Frame(TouchFrame("b0"));
        r.EndFrame(TouchFrame("b0"));
        r.Frame(TouchFrame("m20"));
        Assert.Equal(new Vector2(20f / Width * 2250f, 0f), r.SwipeDelta(Width));
        Assert.Equal(Vector2.Zero, r.SwipeDelta(0));
        Assert.Equal(5f, r.SwipeDeadZone);
    }

    static string Run(IEnumerable<GestureFrame> frames)
    {
        var r = new GestureRecogniser();
        var raised = new List<string>();
        r.Changed += g => raised.Add(g switch
        {
            Gestures.Click => $"Click@{r.ClickPosition.X}",
            Gestures.Swipe => $"Swipe({r.SwipeDeltaPixels.X})",
            Gestures.Pinch => $"Pinch({r.PinchDeltaPixels})",
            _ => "None",
        });
        var shown = new List<string>();
        foreach (var f in frames)
        {
            raised.Clear();
            r.Frame(f);
            var during = string.Join("+", raised);
            raised.Clear();
            r.EndFrame(f);
            var closing = string.Join("+", raised);
            var text = (during, closing) switch
            {
                ("", "") => "-",
                (_, "") => during,
                ("", _) => closing,
                _ => during + " " + closing,
            };
            shown.Add(text);
        }
        return string.Join(" | ", shown);
    }

    static GestureFrame TouchFrame(string word)
    {
        if (word == "-") return new GestureFrame { Source = GestureSource.Touch, ScreenWidth = Width };
        var fingers = word.Split(',').Select(Finger).ToArray();
        return new GestureFrame
        {
            Source = GestureSource.Touch,
            ScreenWidth = Width,
            TouchCount = fingers.Length,
            Touch0 = fingers[0],
            Touch1 = fingers.Length > 1 ? fingers[1] : default,
        };

        static TouchPoint Finger(string f) => new(new Vector2(float.Parse(f[1..]), 0f), f[0] switch
        {
            'b' => TouchPhase.Began,
            'm' => TouchPhase.Moved,
            's' => TouchPhase.Stationary,
            'e' => TouchPhase.Ended,
            _ => throw new ArgumentException(f),
        });
    }

    static GestureFrame MouseFrame(string word, float width)
    {
        var f = new GestureFrame { Source = GestureSource.Mouse, ScreenWidth = width };
        if (word == ".") return f;
        var v = float.Parse(word[1..]);
        return word[0] switch
        {
            'p' => f with { MousePosition = new Vector2(v, 0), LeftPressed = true, LeftHeld = true },
            'h' => f with { MousePosition = new Vector2(v, 0), LeftHeld = true },
            'r' => f with { MousePosition = new Vector2(v, 0), LeftReleased = true },
            'R' => f with { MousePosition = new Vector2(0, v), RightHeld = true },
            'w' => f with { Wheel = v },
            _ => throw new ArgumentException(word),
        };
    }
}
