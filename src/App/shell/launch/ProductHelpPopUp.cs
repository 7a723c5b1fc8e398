using System.Collections;
using System.Numerics;
using Playroom.App.Shell.Products;
using Playroom.Platform.Localization;
using Playroom.Platform.Routines;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Launch;

/// <summary>
/// The help shown before an AR scene: one row for each product the card plays on, in a card as
/// tall as its rows need.
/// </summary>
public sealed class ProductHelpPopUp : Behaviour
{
    public const int FramesBeforeRows = 3;

    /// <summary>The container of the rows.</summary>
    public SceneObject? textParent;
    /// <summary>Makes one row under the parent it is given.</summary>
    public Func<SceneObject, LocalizedLabel>? textPrefab;
    /// <summary>
    /// The card that takes the height. The popup animation keeps the size the popup's own rect had
    /// when first shown, so the card inside it is what changes, not the animated rect.
    /// </summary>
    public RectTransform? rect;

    Routine? filling;

    public void Resize(ProductType productType, MapType[] mapTypes)
    {
        var target = rect ?? Transform as RectTransform;
        if (target is null) return;
        target.SetSize(new Vector2(target.Size.X, ProductHelpLayout.Height(productType, mapTypes.Length)));
    }

    public void ShowProducts(ProductType productType, MapType[] mapTypes)
    {
        // A second launch while the rows are being made starts over with its own products.
        StopRoutine(filling);
        filling = StartRoutine(Fill(ProductHelpLayout.Keys(productType, mapTypes)));
    }

    IEnumerator Fill(IReadOnlyList<string> keys)
    {
        for (var i = 0; i < FramesBeforeRows; i++) yield return null;
        while (textParent.Exists() && textParent!.Transform.ChildCount > 0)
        {
            SceneObject.Destroy(textParent.Transform.GetChild(0).SceneObject);
            yield return null;
        }
        if (!textParent.Exists() || textPrefab is null) yield break;
        foreach (var key in keys) textPrefab(textParent!).SetEntry(ProductHelpLayout.Table, key);
    }
}
