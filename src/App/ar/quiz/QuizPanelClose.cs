using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;
using TweenKill = Playroom.Platform.Tweens.Tweens;

namespace Playroom.App.Ar.Quiz;

/// <summary>
/// The close control of a quiz panel: it fades the panels out and then switches off their
/// container. A result panel's control fades all three, so the next panel opens alone.
/// </summary>
public sealed class QuizPanelClose : Behaviour
{
    public const float FadeSeconds = 0.3f;

    public List<CanvasGroup> panels = new();
    public SceneObject? container;

    Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Start() => button?.OnClick.AddListener(Close);

    public void Close()
    {
        Tween? last = null;
        foreach (var panel in panels.Where(p => p.Exists()))
        {
            // A panel still fading in would otherwise end up shown inside the switched-off container.
            TweenKill.KillAll(panel);
            last = panel.FadeTo(0f, FadeSeconds);
        }
        if (last is null) Done();
        else last.OnComplete(Done);
    }

    /// <summary>A panel opened again while the others faded keeps its container on.</summary>
    void Done()
    {
        if (panels.All(p => !p.Exists() || p.Alpha <= 0.01f)) container?.SetActive(false);
    }
}
