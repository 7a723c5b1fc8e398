namespace Playroom.App.Shell.Products;

/// <summary>A product type on the wizard's first page; it comes back unselected every time the page shows.</summary>
public sealed class SelectProductButton : SelectItemButton<ProductType>
{
    protected override void OnEnable()
    {
        base.OnEnable();
        OnDeselect();
    }
}
