namespace Playroom.App.Shell.Products;

/// <summary>A map type on the map or puzzle page; it comes back unselected every time the page shows.</summary>
public sealed class SelectMapButton : SelectItemButton<MapType>
{
    protected override void OnEnable()
    {
        base.OnEnable();
        OnDeselect();
    }
}
