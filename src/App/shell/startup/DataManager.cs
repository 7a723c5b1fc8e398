using Playroom.App.Content;
using Playroom.App.Shell.Products;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Startup;

/// <summary>
/// What the last launched card was, kept for the scenes it opens: they no longer have the card
/// to ask. One per process; the boot scene makes it, and a second pass through boot keeps the first.
/// </summary>
public sealed class DataManager : Behaviour
{
    static DataManager? instance;

    public ProductType SelectedProductType;
    public BundleTypes SelectedBundle;
    /// <summary>The scene-object name of the launched content button, so a scene can show that card's title and picture.</summary>
    public string SelectedCard = "";

    /// <summary>The live instance, or none.</summary>
    public static DataManager? Instance => instance.Exists() ? instance : null;

    protected override void Awake() => KeptInstance.Claim(ref instance, this);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
