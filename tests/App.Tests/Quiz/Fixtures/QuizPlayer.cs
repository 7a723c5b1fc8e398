using Playroom.App.Ar.Quiz;
using Playroom.Platform.Hosting;
using Playroom.Platform.Ui;

namespace Playroom.App.Tests.Quiz.Fixtures;

/// <summary>Plays a running quiz as a child would: waits for the buttons, then presses the right or the wrong one.</summary>
public sealed class QuizPlayer(HeadlessHost host, GuesWhoManager manager)
{
    public GuesWhoManager Manager => manager;
    public GuesWhoManager.Animal Current => manager.Animals[manager.CurrentIndex];

    public static string LabelOf(Button? button) => button!.Transform.GetChild(0).SceneObject.GetComponent<Label>()!.Text;

    /// <summary>The names on the two buttons, left first.</summary>
    public (string Left, string Right) Shown => (LabelOf(manager.ButtonLeft), LabelOf(manager.ButtonRight));

    public bool ButtonsReady => manager.ButtonLeft!.Enabled || manager.ButtonRight!.Enabled;

    /// <summary>Waits until the current animal's buttons are in and pressable.</summary>
    public void WaitForButtons() =>
        Assert.True(host.StepUntil(() => ButtonsReady && !manager.IsInvoking(nameof(GuesWhoManager.InvokeShowUI)), 5), "the buttons did not come back");

    public void Answer(bool right)
    {
        WaitForButtons();
        var onLeft = Current.TrueOnLeft == right;
        (onLeft ? manager.ButtonLeft : manager.ButtonRight)!.Press();
    }
}
