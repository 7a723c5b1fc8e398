using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Settings;
using Playroom.Platform.Localization;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;

namespace Playroom.App.Shell.Launch;

/// <summary>
/// Checks that the packs every experience needs are cached and, when some are not, offers them in
/// one popup with their total size. Its download button queues exactly the packs of the last check.
/// </summary>
public sealed class RequierdBundlePopUp : MonoBindingRoom
{
    public const string SizeArgument = "size";

    public static RequierdBundlePopUp? instance;

    public List<BundleTypes> missingBundles = new();
    public string sizeText = "";
    /// <summary>The popup's text, with the total in its argument "size".</summary>
    public LocalizedLabel? locText;

    protected override void Awake()
    {
        base.Awake();
        instance = this;
    }

    protected override void Start() => b_DownloadRequiredBundleButtonPopUp?.OnClick.AddListener(OnDownloadClicked);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>True when nothing is missing; otherwise shows the popup and says false.</summary>
    public static bool CheckRequiredBundles()
    {
        if (!instance.Exists())
        {
            EngineLog.LogError("RequierdBundlePopUp: the menu has no required-packs popup");
            return RequiredBundles.Missing(AddedProducts.globes.Count > 0, LanguagePanel.GetVoiceBundleByLanguage(), IsCached).Count == 0;
        }
        return instance!.Check();
    }

    bool Check()
    {
        missingBundles = RequiredBundles.Missing(AddedProducts.globes.Count > 0, LanguagePanel.GetVoiceBundleByLanguage(), IsCached);
        if (missingBundles.Count == 0) return true;
        sizeText = PackSizeText.Total(missingBundles.Select(k => AssetBundles.GetBundleDownloadSize(k).Size));
        locText?.SetArgument(SizeArgument, sizeText);
        if (b_RequiredBundlesPopUp.Exists()) ShowPopUp.Show(b_RequiredBundlesPopUp!);
        else EngineLog.LogError("RequierdBundlePopUp: no \"RequiredBundlesPopUp\" to show");
        return false;
    }

    static bool IsCached(BundleTypes kind) => AssetBundles.GetBundleInfo(kind, out _);

    void OnDownloadClicked() => _ = CheckThenQueue();

    async Task CheckThenQueue()
    {
        try
        {
            // The list as it stood when the button was pressed; a check during the wait starts a new one.
            var packs = missingBundles.ToList();
            if (!await CheckInternet.ChechInternetConnection(alsoCheckServerConnection: false, noWaitScreen: false)) return;
            foreach (var kind in packs) AssetBundles.AddToDownloadQueue(kind);
        }
        catch (Exception e)
        {
            EngineLog.LogError($"RequierdBundlePopUp: queueing the required packs failed: {e}");
        }
    }
}
