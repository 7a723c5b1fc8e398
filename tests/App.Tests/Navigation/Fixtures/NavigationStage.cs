/*
 * Builds the scene on which the navigation tests run and gives them typed access to its parts. The
 * constructor registers a "Room" scene, and loading it calls Build, which creates the objects and
 * fills the properties. BindingSceneBuilder and the Binding components make chosen elements
 * available to lookup by name, so those names must stay as navigation expects them. Tests then
 * start changes through NavigationHistory, advance time with Step and read the panels back; the
 * history itself is static and not held by the stage.
 */
using System.Numerics;
using Playroom.App.Broker;
using Playroom.App.Shell.Navigation;
using Playroom.Platform.Hosting;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;
using Playroom.TestSupport;

namespace Playroom.App.Tests.Navigation.Fixtures;

/// <summary>
/// A headless menu scene with the elements navigation looks up by name (the menu canvas, the
/// round mask, the menu background, the popup background), a few full-screen panels, a menu
/// button, a window, two popups with close buttons and three settings tabs. At 1920x1080 a
/// canvas unit is a window pixel (y flipped).
/// </summary>
public sealed class NavigationStage : IDisposable
{
    public NavigationStage()
    {
        Host = new HeadlessHost(width: 1920, height: 1080);
        Host.Scenes.Register(new SceneDefinition("Room", scene => BindingSceneBuilder.Build(scene, Build)));
        // Build runs inside this call, so the panel properties are null until it returns.
        Host.Scenes.LoadNow("Room");
        Host.Step();
        Input = new InputDriver(Host);
    }

    public HeadlessHost Host { get; }
    /// <summary>The hand on the mouse and keyboard.</summary>
    public InputDriver Input { get; }
    public SceneObject Canvas { get; private set; } = null!;
    public RectTransform Mask { get; private set; } = null!;
    public CanvasGroup MenuBackground { get; private set; } = null!;
    public Image PopUpBackground { get; private set; } = null!;
    public CanvasGroup A { get; private set; } = null!;
    public CanvasGroup B { get; private set; } = null!;
    public CanvasGroup C { get; private set; } = null!;
    public CanvasGroup Window { get; private set; } = null!;
    public SceneObject MenuButton { get; private set; } = null!;
    public CanvasGroup First { get; private set; } = null!;
    public CanvasGroup Second { get; private set; } = null!;
    public Button FirstClose { get; private set; } = null!;
    public CanvasGroup[] Tabs { get; private set; } = null!;

    public static readonly Vector2 PopUpHome = new(0, 120);
    public static readonly Vector2 PopUpSize = new(800, 500);

    /// <summary>
    /// Lists the top of the stack first: a change from A to B reads as Open B, then Close A.
    /// </summary>
    public IReadOnlyList<HistoryEntry> Entries => NavigationHistory.historyStack.Entries;

    /// <summary>
    /// Builds an expected entry for comparison with Entries. This works because entries are
    /// compared by their values, not by reference.
    /// </summary>
    public static HistoryEntry Open(CanvasGroup panel, TransitionEffect effect) => new(panel, NavigationHistory.TransitionType.Open, effect);
    public static HistoryEntry Close(CanvasGroup panel, TransitionEffect effect) => new(panel, NavigationHistory.TransitionType.Close, effect);

    public void Step(double seconds) => Host.StepSeconds(seconds);

    /// <summary>The group the menu gives its button before each reveal (the reveal takes it away).</summary>
    public CanvasGroup ButtonGroup() => MenuButton.GetComponent<CanvasGroup>() ?? MenuButton.AddComponent<CanvasGroup>();

    void Build()
    {
        // Has to come first, since Panel and PopUpPanel use Canvas as the parent.
        Canvas = UiObjects.Canvas("Main Menu Canvas");
        Canvas.AddComponent<BindingSceneObject>();
        MenuBackground = Panel("Menu Background", true);
        MenuBackground.SceneObject.AddComponent<BindingCanvasGroup>();
        A = Panel("A", true);
        B = Panel("B", false);
        C = Panel("C", false);

        MenuButton = UiObjects.Create("Menu Button", Canvas);
        // Placed away from the centre, where the mask starts, so a test can tell that the circle
        // has moved onto the button.
        MenuButton.Place(Vector2.Zero, new Vector2(300, 200), new Vector2(240, 120));
        MenuButton.AddComponent<Image>();
        MenuButton.AddComponent<CanvasGroup>();

        var mask = UiObjects.Create("RoundMask", Canvas);
        // Starts with no size, the closed state of the circle. The main menu effect grows it to
        // 5000 by 5000 and shrinks it back to zero.
        Mask = mask.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        mask.AddComponent<CircleMask>();
        mask.AddComponent<BindingSceneObject>();
        // Begins as a child of the canvas; the main menu effect moves it into the mask and, on the
        // way back, out again.
        Window = Panel("Window", false);

        var tabs = UiObjects.Create("Tabs", Canvas);
        ((RectTransform)tabs.Transform).Stretch();
        // Only the first tab starts active, as if it were the selected one.
        Tabs = Enumerable.Range(0, 3).Select(i => Panel($"Tab {i}", i == 0, tabs)).ToArray();

        var dim = UiObjects.Create("PopUpBackground", Canvas);
        ((RectTransform)dim.Transform).Stretch();
        PopUpBackground = dim.AddComponent<Image>();
        // Fully transparent as well as inactive, so the dimming starts from nothing.
        PopUpBackground.Color = Color.Black.WithAlpha(0f);
        dim.AddComponent<BindingImage>();
        dim.SetActive(false);

        (First, FirstClose) = PopUpPanel("First PopUp");
        (Second, _) = PopUpPanel("Second PopUp");
    }

    CanvasGroup Panel(string name, bool active, SceneObject? parent = null)
    {
        // Stretched over its parent, so a panel made directly on the canvas measures 1920 by 1080.
        var o = UiObjects.Create(name, parent ?? Canvas);
        ((RectTransform)o.Transform).Stretch();
        var group = o.AddComponent<CanvasGroup>();
        o.SetActive(active);
        return group;
    }

    (CanvasGroup, Button) PopUpPanel(string name)
    {
        var o = UiObjects.Create(name, Canvas);
        o.Place(new Vector2(0.5f, 0.5f), PopUpHome, PopUpSize);
        o.AddComponent<Image>();
        var group = o.AddComponent<CanvasGroup>();
        o.AddComponent<PopUp>();
        var close = UiObjects.Create("Close", o);
        close.Place(Vector2.One, new Vector2(-60, -60), new Vector2(80, 80));
        close.AddComponent<Image>();
        var button = close.AddComponent<Button>();
        close.AddComponent<ClosePopUp>();
        // Hidden only after its components and its close button are in place, so a test starts
        // with a complete popup that is not yet open.
        o.SetActive(false);
        return (group, button);
    }

    public void Dispose()
    {
        Host.Dispose();
    }
}
