using Playroom.App.Ar.World;
using Playroom.Platform.Ui;

namespace Playroom.App.Ar.Ui;

/// <summary>
/// The reset button of the selected AR object: shown while an object is selected, hidden
/// otherwise. The AR objects add their "reset" to its clicks.
/// </summary>
public sealed class ResetButtonAR : EntitySystem
{
    public static ResetButtonAR? instance { get; private set; }

    public Button? buttonReset;

    public Button? ButtonReset => buttonReset;

    protected override void Awake()
    {
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        world.OnSet<ObjectSelectedEventComponent>((_, _) => buttonReset?.SceneObject.SetActive(true));
        world.OnRemove<ObjectSelectedEventComponent>((_, _) => buttonReset?.SceneObject.SetActive(false));
    }
}
