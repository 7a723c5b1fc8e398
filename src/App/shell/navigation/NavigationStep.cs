using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Navigation;

/// <summary>A back change the history decided on: which effect runs, the panel it hides and the one it shows again, if any.</summary>
internal readonly record struct NavigationStep(TransitionEffect Effect, CanvasGroup Hide, CanvasGroup? Show);
