using System.Collections;
using Playroom.App.Vr.Spaceship.Progress;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Input;

/// <summary>
/// The trip's shared feedback, one per scene: the gaze labels and the dwell bars of both eyes. The
/// dwell runs here, so <see cref="off"/>, called by whatever the gaze leaves, cancels it.
/// </summary>
public sealed class reference_UI : Behaviour
{
    public const float DwellSeconds = 2f;
    public const float HandheldLabelSeconds = 1f;

    public Image? progressBar_left;
    public Image? progressBar_right;
    /// <summary>Label objects of the left and right eye, each with a text label among its children.</summary>
    public SceneObject? textBar_left;
    public SceneObject? textBar_right;
    public mock_forCoroutines? helper;

    public float delay => DwellSeconds;

    public mock_forCoroutines Helper => helper ??= SceneObject.GetComponent<mock_forCoroutines>() ?? SceneObject.AddComponent<mock_forCoroutines>();

    protected override void Awake() => _ = Helper;

    protected override void Start() => off();

    /// <summary>Hides the labels and cancels the dwell and any pending label hide.</summary>
    public void off()
    {
        SetLabels(false);
        StopAllRoutines();
        off_ProgressBar();
    }

    /// <summary>In VR mode: stops the dwell and empties both bars. Hand-held mode has no bars to empty.</summary>
    public void off_ProgressBar()
    {
        if (!Setup_SpaceShip.Data.IsVr) return;
        StopAllRoutines();
        foreach (var bar in Bars())
        {
            Tweens.KillAll(bar);
            bar.FillAmount = 0f;
        }
    }

    /// <summary>The dwell: both bars from full to empty over <see cref="delay"/>; ends when the right bar is empty.</summary>
    public IEnumerator DoFillAmount()
    {
        ValueTween<float>? right = null;
        foreach (var bar in Bars())
        {
            bar.FillAmount = 1f;
            var tween = Tweens.To(() => bar.FillAmount, v => bar.FillAmount = v, 0f, delay).SetTarget(bar);
            if (ReferenceEquals(bar, progressBar_right)) right = tween;
        }
        // A scene without bars still waits the dwell out.
        if (right is null) yield return Wait.Seconds(delay);
        else while (right.IsActive) yield return null;
    }

    public void SetText(string text, bool active)
    {
        foreach (var bar in LabelObjects())
        {
            var label = bar.GetComponentInChildren<Label>(includeInactive: true);
            if (label is not null) label.Text = text;
            bar.SetActive(active);
        }
        var data = Setup_SpaceShip.Data;
        if (!data.IsVr && data.Stage != stage_SpaceShip.ArrangementPlanet) StartRoutine(DisableText());
    }

    /// <summary>Hand-held labels go after a second: there is no dwell to watch.</summary>
    public IEnumerator DisableText()
    {
        yield return Wait.Seconds(HandheldLabelSeconds);
        SetLabels(false);
    }

    void SetLabels(bool active)
    {
        foreach (var bar in LabelObjects()) bar.SetActive(active);
    }

    IEnumerable<SceneObject> LabelObjects()
    {
        if (textBar_left.Exists()) yield return textBar_left!;
        if (textBar_right.Exists()) yield return textBar_right!;
    }

    IEnumerable<Image> Bars()
    {
        if (progressBar_left.Exists()) yield return progressBar_left!;
        if (progressBar_right.Exists()) yield return progressBar_right!;
    }
}
