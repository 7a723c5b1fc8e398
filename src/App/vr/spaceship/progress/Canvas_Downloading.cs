using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Vr.Spaceship.Progress;

/// <summary>The pre-scene's loading canvas: panel switches for loading and for the three kinds of error.</summary>
public sealed class Canvas_Downloading : Behaviour
{
    public Label? txt_percent;
    public Image? img_fillAmount;
    public SceneObject? panel_Load;
    public SceneObject? panel_AsyncLoad;
    public SceneObject? errorNetwork;
    public SceneObject? errorDevice;
    public SceneObject? errorHTTP;

    public void panelLoad_on() => Show(load: true);

    /// <summary>The asynchronous load shows whatever the layout gives <see cref="panel_AsyncLoad"/>; no code switches it.</summary>
    public void panelAsyncLoad_on() => Show();

    public void errorHTTP_on() => Show(http: true);
    public void errorDevice_on() => Show(device: true);
    public void errorNetwork_on() => Show(network: true);

    public void DisableLoadingWindow() => Set(panel_Load, false);

    void Show(bool load = false, bool http = false, bool device = false, bool network = false)
    {
        Set(panel_Load, load);
        Set(errorHTTP, http);
        Set(errorDevice, device);
        Set(errorNetwork, network);
    }

    static void Set(SceneObject? o, bool active)
    {
        if (o.Exists()) o!.SetActive(active);
    }
}
