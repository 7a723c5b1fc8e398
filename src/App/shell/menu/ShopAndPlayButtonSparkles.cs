using Playroom.App.Broker;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// Which main-menu button sparkles: the play button on the very first menu start, so a new child
/// finds the way in; the shop button on every start after that. A glow shows only beside its
/// button: a room that hides the buttons (also one restored after a return) hides the glow, and
/// the way back to the plain room brings back only the chosen one.
/// </summary>
public sealed class ShopAndPlayButtonSparkles : MonoBindingRoom
{
    public const string SparkleKey = "Sparkle";

    bool started;
    bool shopSparkles;

    protected override void Start()
    {
        var store = Engine.Current.Store;
        var firstStart = store.GetInt(SparkleKey, 0) == 0;
        StopPulse(firstStart ? b_ShopButton?.SceneObject : b_PlayMusicButton?.SceneObject);
        shopSparkles = !firstStart;
        started = true;
        FollowButtons();
        if (firstStart) store.SetInt(SparkleKey, 1);
    }

    protected override void LateUpdate()
    {
        if (started) FollowButtons();
    }

    void FollowButtons()
    {
        Follow(b_SparkleBackgroundShop?.SceneObject, b_ShopButton?.SceneObject, shopSparkles);
        Follow(b_SparkleBackgroundPlay?.SceneObject, b_PlayMusicButton?.SceneObject, !shopSparkles);
    }

    static void Follow(SceneObject? glow, SceneObject? button, bool chosen)
    {
        if (!glow.Exists()) return;
        var show = chosen && button.Exists() && button!.ActiveSelf;
        if (glow!.ActiveSelf != show) glow.SetActive(show);
    }

    static void StopPulse(SceneObject? button)
    {
        if (button.Exists()) button!.GetComponent<ButtonPulse>()?.Stop();
    }
}
