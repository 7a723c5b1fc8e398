using System.Numerics;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tweens;

namespace Playroom.App.Shell.Navigation;

/// <summary>
/// What <see cref="NavigationHistory"/> keeps for one run of the app: the history of panels, the
/// settings tabs' home spots and running tweens, and whether a locking transition runs. Kept in
/// the engine's session state, so a lock whose engine has ended cannot hold up the next one.
/// </summary>
internal sealed class NavigationSession
{
    public readonly NavigationStack HistoryStack = new();
    /// <summary>Home world position of each settings tab, taken the first time it joins a tab switch.</summary>
    public readonly Dictionary<Transform, Vector3> SettingsTabs = new();
    /// <summary>The last move and fade started on each settings tab, so a quick switch back can stop them.</summary>
    public readonly Dictionary<Transform, (Tween Move, Tween Fade)> SettingsTabTweens = new();
    public bool IsLocked;
}
