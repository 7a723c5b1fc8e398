using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;

namespace Playroom.Platform.Ui;

/// <summary>
/// Keeps the UI laid out: fits root canvases to the window and runs the layout groups and content-size
/// fitters, widths first (children measured before parents, parents placed before children), then heights,
/// since a wrapped text's height depends on the width its parent gave it. Runs once a frame after the
/// routines, and again before drawing or hit-testing when something moved since.
/// </summary>
public sealed class CanvasUpdater : IFrameService
{
    bool dirty = true;

    readonly List<Entry> controllers = new();
    readonly List<Entry> work = new();
    int sequence;
    bool running;

    readonly struct Entry
    {
        public Entry(Behaviour behaviour, int order, int depth)
        {
            Behaviour = behaviour;
            Order = order;
            Depth = depth;
        }

        public Behaviour Behaviour { get; }
        public int Order { get; }
        public int Depth { get; }
    }

    static readonly Comparison<Entry> ParentsFirst = (a, b) =>
    {
        if (a.Depth != b.Depth) return a.Depth.CompareTo(b.Depth);
        // On one object the fitter sizes the rectangle before its group places the children inside it.
        var fa = a.Behaviour is ContentSizeFitter ? 0 : 1;
        var fb = b.Behaviour is ContentSizeFitter ? 0 : 1;
        return fa != fb ? fa.CompareTo(fb) : a.Order.CompareTo(b.Order);
    };

    /// <summary>The current engine's updater, made on first use.</summary>
    public static CanvasUpdater Current => Engine.Current.GetOrAdd(() => new CanvasUpdater());

    public int Order => FrameServiceOrder.Layout;

    /// <summary>Lays out every canvas now, for code that reads sizes a layout group or fitter sets.</summary>
    public static void ForceUpdate()
    {
        if (Engine.IsRunning) Current.Refresh(true);
    }

    /// <summary>Something the layout reads has changed: the next hit-test or drawing lays out first.</summary>
    internal static void MarkDirty()
    {
        if (Engine.IsRunning) Current.dirty = true;
    }

    public void Tick(FrameClock clock) => Refresh(true);

    internal void Refresh(bool force)
    {
        if (running || (!force && !dirty)) return;
        running = true;
        try
        {
            FitRootCanvases();
            RunLayout();
        }
        finally
        {
            running = false;
            dirty = false;
        }
    }

    internal void Register(Behaviour controller)
    {
        foreach (var e in controllers)
            if (e.Behaviour == controller) return;
        controllers.Add(new Entry(controller, sequence++, 0));
        dirty = true;
    }

    internal void Unregister(Behaviour controller)
    {
        for (var i = 0; i < controllers.Count; i++)
        {
            if (controllers[i].Behaviour != controller) continue;
            controllers.RemoveAt(i);
            break;
        }
        dirty = true;
    }

    static void FitRootCanvases()
    {
        var all = Canvas.AllEnabled;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c.IsRoot && c.Transform is RectTransform rt && rt.SizeDelta != c.Size) c.FitToScreen();
        }
    }

    void RunLayout()
    {
        work.Clear();
        foreach (var e in controllers)
            if (!e.Behaviour.IsDestroyed && e.Behaviour.IsActiveAndEnabled) work.Add(new Entry(e.Behaviour, e.Order, Depth(e.Behaviour.Transform)));
        if (work.Count == 0) return;
        work.Sort(ParentsFirst);

        for (var i = work.Count - 1; i >= 0; i--)
            if (work[i].Behaviour is LayoutGroup g) Run(g, "measuring widths", static b => ((LayoutGroup)b).CalculateLayoutInputHorizontal());
        foreach (var e in work) Run(e.Behaviour, "setting widths", static b => ((ILayoutController)b).SetLayoutHorizontal());

        for (var i = work.Count - 1; i >= 0; i--)
            if (work[i].Behaviour is LayoutGroup g) Run(g, "measuring heights", static b => ((LayoutGroup)b).CalculateLayoutInputVertical());
        foreach (var e in work) Run(e.Behaviour, "setting heights", static b => ((ILayoutController)b).SetLayoutVertical());
    }

    /// <summary>A controller that fails is logged and the others still lay out; the frame goes on.</summary>
    static void Run(Behaviour controller, string step, Action<Behaviour> call)
    {
        try { call(controller); }
        catch (Exception e) { Logging.EngineLog.LogError($"layout of {controller} failed while {step}: {e}"); }
    }

    static int Depth(Transform t)
    {
        var d = 0;
        for (var p = t.Parent; p is not null; p = p.Parent) d++;
        return d;
    }
}
