using Playroom.App.Vr.Spaceship.Input;
using Playroom.Platform.Physics;
using Playroom.Platform.Scenes;

namespace Playroom.App.Vr.Spaceship.Objects;

/// <summary>
/// What the three stations share: their input item and collider, the registry and the feedback,
/// and how the player is moved from one to another.
/// </summary>
public abstract class Station : Behaviour, IStation
{
    public Collider? collider;
    public reference_SceneObjects? ref_go;
    public reference_UI? ref_ui;

    protected IInput? item;
    bool listening;

    public Player? GetPlayer => ref_go.Exists() ? ref_go!.getPlayer : null;
    public Collider? GetCollider => collider;
    public reference_UI? RefUi => ref_ui;

    public abstract void Leave();

    /// <summary>Over and out of the station's item go to its machine.</summary>
    protected abstract void Over();
    protected abstract void Out();

    protected void TakeInputAndCollider()
    {
        item ??= InputItems.For(SceneObject);
        collider ??= GetComponent<Collider>();
    }

    protected void FindReferences()
    {
        ref_go ??= SceneObject.FindObjectOfType<reference_SceneObjects>();
        ref_ui ??= SceneObject.FindObjectOfType<reference_UI>();
    }

    protected void Listen(bool on)
    {
        if (item is null || listening == on) return;
        listening = on;
        if (on)
        {
            item.OnOver += Over;
            item.OnOut += Out;
        }
        else
        {
            item.OnOver -= Over;
            item.OnOut -= Out;
        }
    }

    public void SetCollider(bool on)
    {
        if (collider.Exists()) collider!.Enabled = on;
    }

    public void PlacePlayer() => GetPlayer?.PlaceAt(Transform);

    /// <summary>The player leaves the station of another kind where it is now, if any.</summary>
    public void LeaveOtherStation()
    {
        var at = GetPlayer?.GetPosition;
        if (at is null || ReferenceEquals(at, Transform)) return;
        var other = at.SceneObject.GetComponent<IStation>();
        if (other is not null && other.GetType() != GetType()) other.Leave();
    }
}
