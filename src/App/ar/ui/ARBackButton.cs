using Playroom.App.Ar.World;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Entities;
using Playroom.Platform.Ui;

namespace Playroom.App.Ar.Ui;

/// <summary>
/// The AR scene's back button (and Escape, through the button's back key): with an object selected
/// it deselects it, so the scene shows all its objects again; with none selected it leaves for the menu.
/// </summary>
public sealed class ARBackButton : EntitySystem
{
    public Button? button;
    public FakeBundle? exit;

    protected override void Start() => button?.OnClick.AddListener(Back);

    public void Back()
    {
        if (!isObjectSelected)
        {
            exit?.LoadMenu();
            return;
        }
        var selected = new List<Entity>();
        NewQuery.Has<ObjectSelectedEventComponent>().ForEach((Entity e) => selected.Add(e));
        world.SetRecord(new WorldObjectSelectionStateComponent { isObjectSelected = false });
        foreach (var e in selected) e.Remove<ObjectSelectedEventComponent>();
        CameraManipulationSystem.Instance?.BackToLastRotateCam();
        AudioController.instance?.SetSceneDictorAudioClip();
    }
}
