using Playroom.App.Broker;
using Playroom.Platform.Hosting;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Menu;

/// <summary>
/// Which main-menu button sparkles: the play button on the very first menu start, so a new child
/// finds the way in; the shop button on every start after that.
/// </summary>
public sealed class ShopAndPlayButtonSparkles : MonoBindingRoom
{
    public const string SparkleKey = "Sparkle";

    protected override void Start()
    {
        var store = Engine.Current.Store;
        var firstStart = store.GetInt(SparkleKey, 0) == 0;
        StopPulse(firstStart ? b_ShopButton?.SceneObject : b_PlayMusicButton?.SceneObject);
        b_SparkleBackgroundShop?.SceneObject.SetActive(!firstStart);
        b_SparkleBackgroundPlay?.SceneObject.SetActive(firstStart);
        if (firstStart) store.SetInt(SparkleKey, 1);
    }

    static void StopPulse(SceneObject? button)
    {
        if (button.Exists()) button!.GetComponent<ButtonPulse>()?.Stop();
    }
}
