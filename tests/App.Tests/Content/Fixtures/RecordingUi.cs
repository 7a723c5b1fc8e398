/*
 * Keeps in memory the screen calls it receives so that a test can compare them afterwards. Pop-ups
 * and overlay changes share the ordered Events list, while progress fractions go only to their own
 * list and leave Events short enough to compare whole.
 */
using Playroom.App.Content;

namespace Playroom.App.Tests.Content.Fixtures;

/// <summary>Stands in for the menu's screens and remembers what the pack queue showed.</summary>
public sealed class RecordingUi : IContentUi
{
    public List<string> PopUps { get; } = new();
    public List<string> Events { get; } = new();
    public List<(float Fraction, BundleTypes Kind)> Progress { get; } = new();
    public bool ProgressIsOpen { get; private set; }

    public void ShowPopUp(string elementName)
    {
        PopUps.Add(elementName);
        Events.Add("popup " + elementName);
    }

    public void ShowProgress()
    {
        ProgressIsOpen = true;
        Events.Add("show progress");
    }

    public void SetProgress(float fraction, BundleTypes bundleType) => Progress.Add((fraction, bundleType));

    public void HideProgress()
    {
        ProgressIsOpen = false;
        Events.Add("hide progress");
    }

    public void ShowLoading(Action ready)
    {
        // Recorded before ready runs, and ready runs synchronously, so anything it triggers lands
        // after this entry in Events.
        Events.Add("show loading");
        ready();
    }

    public void HideLoading() => Events.Add("hide loading");

    public void ShowWaiting(Action ready)
    {
        Events.Add("show waiting");
        ready();
    }

    public void HideWaiting() => Events.Add("hide waiting");
}
