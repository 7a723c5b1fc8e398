using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>One step of the navigation history: a panel that was shown (Open) or hidden under the one shown above it (Close).</summary>
public readonly record struct HistoryEntry(CanvasGroup Panel, NavigationHistory.TransitionType Type, TransitionEffect Effect);
