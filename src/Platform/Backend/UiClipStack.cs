/*
 * Keeps the running intersection of nested masks, so the top entry alone is the visible area and a
 * pop only has to apply the entry below it again. Changes go to raylib's scissor and the frame
 * recorder or, while UiGeometryWriter is probing, into its hash instead.
 */
using Raylib_cs;
using Playroom.Platform.Maths;

namespace Playroom.Platform.Backend;

/// <summary>Nested rectangle masks as one scissor rectangle: each mask clips to what its parents left visible.</summary>
internal sealed class UiClipStack
{
    readonly List<Rect> stack = new();

    /// <summary>
    /// False without a mask: it tells that the masks leave no area, not that the stack has no
    /// entries.
    /// </summary>
    public bool IsEmpty => stack.Count > 0 && (stack[^1].Width <= 0 || stack[^1].Height <= 0);

    public void Push(Rect screenRect)
    {
        var x0 = MathF.Floor(screenRect.X);
        var y0 = MathF.Floor(screenRect.Y);
        // Rounds outward to whole pixels: an x range of 10.4 to 20.2 becomes 10 to 21, so the
        // width is 11.
        var r = new Rect(x0, y0, MathF.Ceiling(screenRect.XMax) - x0, MathF.Ceiling(screenRect.YMax) - y0);
        if (stack.Count > 0) r = stack[^1].Intersect(r);
        stack.Add(r);
        Apply(r);
    }

    public void Pop()
    {
        if (stack.Count == 0) return;
        stack.RemoveAt(stack.Count - 1);
        if (stack.Count > 0) Apply(stack[^1]);
        else End();
    }

    public void Reset()
    {
        if (stack.Count == 0) return;
        stack.Clear();
        End();
    }

    static void Apply(Rect r)
    {
        int x = (int)r.X, y = (int)r.Y, w = Math.Max(0, (int)r.Width), h = Math.Max(0, (int)r.Height);
        if (UiGeometryWriter.Probing)
        {
            UiGeometryWriter.Note((x, y, w, h));
            return;
        }
        Raylib.BeginScissorMode(x, y, w, h);
        FrameRecorder.Current?.Scissor(x, y, w, h);
    }

    static void End()
    {
        if (UiGeometryWriter.Probing)
        {
            UiGeometryWriter.Note(-1);
            return;
        }
        Raylib.EndScissorMode();
        FrameRecorder.Current?.NoScissor();
    }
}
