namespace Playroom.App.Shell.Products;

/// <summary>The stored form of the owned globes: {"gl":[...]}.</summary>
public sealed class GlobeList
{
    public List<GlobusLanguage> gl = new();
}
