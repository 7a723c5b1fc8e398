using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>
/// The history's stack rules, without any animation: what Forward pushes, and what Back and Jump
/// pop and hand back as the change to animate. The top of a non-empty stack is an Open entry.
/// </summary>
internal sealed class NavigationStack
{
    public const string WrongHistoryMessage = "Wrong navigation history";
    public const string TabsCantCloseMessage = "Settings tabs cant close";

    readonly Stack<HistoryEntry> entries = new();

    public int Count => entries.Count;

    /// <summary>The entries, newest first.</summary>
    public IReadOnlyList<HistoryEntry> Entries => entries.ToArray();

    /// <summary>A change that hid a panel: the hidden one under the shown one.</summary>
    public void PushPair(CanvasGroup hide, CanvasGroup show, TransitionEffect effect)
    {
        Push(new HistoryEntry(hide, NavigationHistory.TransitionType.Close, effect));
        Push(new HistoryEntry(show, NavigationHistory.TransitionType.Open, effect));
    }

    /// <summary>A change that hid nothing (or a main-menu window, which leaves the menu where it is).</summary>
    public void PushOpen(CanvasGroup show, TransitionEffect effect) =>
        Push(new HistoryEntry(show, NavigationHistory.TransitionType.Open, effect));

    /// <summary>Pushes one entry as it is; the two shapes above are the only ones Forward makes.</summary>
    public void Push(HistoryEntry entry) => entries.Push(entry);

    public void Clear() => entries.Clear();

    /// <summary>
    /// Pops what one step back undoes. None when nothing on screen changes: an empty history, or a
    /// top entry that had no hidden panel under it (it is dropped all the same).
    /// </summary>
    public NavigationStep? TakeBack()
    {
        // Callers only go back over something they opened; an empty history has nothing to undo.
        if (entries.Count == 0) return null;
        var top = entries.Pop();
        if (entries.Count == 0)
        {
            if (top.Effect == TransitionEffect.SettingsTab) throw new InvalidOperationException(TabsCantCloseMessage);
            return new NavigationStep(top.Effect, top.Panel, null);
        }
        if (top.Type == NavigationHistory.TransitionType.Close) throw new InvalidOperationException(WrongHistoryMessage);
        if (entries.Peek().Type != NavigationHistory.TransitionType.Close) return null;
        var hidden = entries.Pop();
        if (top.Effect == TransitionEffect.SettingsTab) throw new InvalidOperationException(TabsCantCloseMessage);
        return new NavigationStep(top.Effect, top.Panel, hidden.Panel);
    }

    /// <summary>
    /// Pops back to <paramref name="target"/>, a panel hidden earlier, dropping every entry above it.
    /// None, with the history untouched, when no Close entry below the top names it.
    /// </summary>
    public NavigationStep? TakeJump(CanvasGroup target)
    {
        var snapshot = entries.ToArray();
        var found = -1;
        for (var i = 1; i < snapshot.Length; i++)
        {
            if (snapshot[i].Type != NavigationHistory.TransitionType.Close || !ReferenceEquals(snapshot[i].Panel, target)) continue;
            found = i;
            break;
        }
        if (found < 0) return null;
        for (var i = 0; i <= found; i++) entries.Pop();
        var entry = snapshot[found];
        if (entry.Effect == TransitionEffect.SettingsTab) throw new InvalidOperationException(TabsCantCloseMessage);
        return new NavigationStep(entry.Effect, snapshot[0].Panel, target);
    }
}
