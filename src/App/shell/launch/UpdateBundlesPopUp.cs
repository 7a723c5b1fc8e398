/*
 * ShowNeedUpdateBundles hands the outdated packs to Fill, which runs as a routine on the
 * registered instance. Fill removes the old rows over several frames, builds an UpdateListPlan,
 * makes its rows, and has Resize apply the UpdatePopUpLayout for their number. A call therefore
 * returns before the list is complete if old rows remain.
 */
using System.Collections;
using System.Numerics;
using Playroom.App.Content;
using Playroom.Platform.Localization;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Launch;

/// <summary>
/// Fills the popup that lists the cached packs the server has newer versions of, sized to its
/// rows and scrolling past <see cref="maxTexts"/>, with their total download size. Showing it is
/// the caller's business.
/// </summary>
public sealed class UpdateBundlesPopUp : Behaviour
{
    public static UpdateBundlesPopUp? instance;

    public float minHeight;
    public float textHeight;
    public int maxTexts;
    public RectTransform? rect;
    public SceneObject? textParent;
    /// <summary>Makes one row under the parent it is given.</summary>
    public Func<SceneObject, LocalizedLabel>? textPrefab;
    public ScrollRect? scroll;
    public SceneObject? scrollbar;
    public RectTransform? scrollViewPort;
    public LocalizedLabel? locText;
    public string firstUseTable = "";
    public string mainMenuTable = "";
    public string missingKeysTable = "";

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        // A newer popup may have registered itself in Awake before this one is destroyed, and its
        // registration must survive.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public static void ShowNeedUpdateBundles()
    {
        if (!instance.Exists())
        {
            EngineLog.LogError("UpdateBundlesPopUp: the menu has no update popup");
            return;
        }
        var outdated = AssetBundles.GetBundlesWhichNeedUpdate().Select(r => r.BundleType).ToList();
        instance!.StartRoutine(instance.Fill(outdated));
    }

    IEnumerator Fill(List<BundleTypes> outdated)
    {
        // One old row goes per frame, and the parent is checked again after each wait because it
        // may vanish meanwhile.
        while (textParent.Exists() && textParent!.Transform.ChildCount > 0)
        {
            SceneObject.Destroy(textParent.Transform.GetChild(0).SceneObject);
            yield return null;
        }

        var plan = UpdateListPlan.For(outdated, k => AssetBundles.GetBundleDownloadSize(k).Size);
        if (textParent.Exists() && textPrefab is not null)
        {
            foreach (var (table, key) in plan.Rows) textPrefab(textParent!).SetEntry(TableName(table), key);
        }
        // Counts rows, not packs: three voice packs share at most one row, yet all three count in
        // TotalSize.
        Resize(plan.Rows.Count);
        locText?.SetArgument(RequierdBundlePopUp.SizeArgument, plan.TotalSize);
    }

    void Resize(int rows)
    {
        // With minHeight 100, textHeight 50 and maxTexts 4, six rows give height 300, viewport 200
        // and scrolling; four rows give the same sizes without scrolling.
        var layout = UpdatePopUpLayout.For(rows, minHeight, textHeight, maxTexts);
        if (rect is not null) rect.SetSize(new Vector2(rect.Size.X, layout.Height));
        if (scrollViewPort is not null) scrollViewPort.SetSize(new Vector2(scrollViewPort.Size.X, layout.ViewportHeight));
        scrollbar?.SetActive(layout.Scrolls);
        if (scroll is not null) scroll.Vertical = layout.Scrolls;
    }

    /// <summary>
    /// A PackTitleTable value without its own arm is looked up in firstUseTable.
    /// </summary>
    string TableName(PackTitleTable table) => table switch
    {
        PackTitleTable.MainMenu => mainMenuTable,
        PackTitleTable.MissingKeys => missingKeysTable,
        _ => firstUseTable,
    };
}
