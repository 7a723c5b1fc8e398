using System.Collections;
using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Navigation;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Hosting;
using Playroom.Platform.Logging;
using Playroom.Platform.Scenes;
using Playroom.Platform.Time;
using Playroom.Platform.Ui;

namespace Playroom.App.Shell.Launch;

/// <summary>
/// The launcher on a content button: opens its pack's scene in AR, VR or plain mode, offering the
/// pack's download first when it is missing and pressing its button again once that download is over.
/// </summary>
public sealed class LoadSceneFromBundle : MonoBindingRoom
{
    public enum Mode
    {
        AR = 0,
        VR = 1,
        Other = 2,
    }

    /// <summary>Whether the last AR launch was a globe's; the AR scenes read it.</summary>
    public static bool lastIsGlobe { get => Session.LastIsGlobe; set => Session.LastIsGlobe = value; }
    /// <summary>The pack of the last clicked content button; the download offer queues it.</summary>
    public static BundleTypes lastClickBundle { get => Session.LastClickBundle; set => Session.LastClickBundle = value; }
    /// <summary>The content button waiting for a download to end; none when nothing waits.</summary>
    public static Button? lastClickButton { get => Session.LastClickButton; set => Session.LastClickButton = value; }

    static LaunchSession Session => SessionState.Current.Get<LaunchSession>();

    // Whether the offer that armed the wait had its download asked for; an offer closed without it
    // leaves nothing to resume.
    static bool downloadAsked { get => Session.DownloadAsked; set => Session.DownloadAsked = value; }

    public BundleTypes bundle;
    public ProductType productType = ProductType.Globe;
    public MapType[] mapTypes = Array.Empty<MapType>();
    public Mode mode = Mode.AR;
    public bool isGlobe;

    Button? button;

    protected override void Awake()
    {
        base.Awake();
        button = GetComponent<Button>();
        if (button is null) EngineLog.LogError($"LoadSceneFromBundle on \"{SceneObject.Name}\" has no button to launch from");
        button?.OnClick.AddListener(OnClick);
    }

    protected override void OnEnable() => AssetBundles.DownloadFinished += DownloadFinished;

    protected override void OnDisable()
    {
        AssetBundles.DownloadFinished -= DownloadFinished;
        // A card the child has left (its list closed, its scene gone) is not launched by a later
        // queue; pressing it again offers the download again.
        if (button is not null && ReferenceEquals(lastClickButton, button)) ForgetWaitingLaunch();
    }

    // ---- the wait for a download ----

    /// <summary>Nothing waits for a download any more.</summary>
    public static void ForgetWaitingLaunch()
    {
        lastClickButton = null;
        downloadAsked = false;
    }

    /// <summary>The offer's download button was pressed: the wait holds until the queue ends.</summary>
    public static void DownloadAsked()
    {
        if (lastClickButton is not null) downloadAsked = true;
    }

    /// <summary>The offer has closed; without its download asked for, the card no longer waits.</summary>
    public static void OfferClosed()
    {
        if (!downloadAsked) ForgetWaitingLaunch();
    }

    static void WaitForDownload(Button? clicked)
    {
        lastClickButton = clicked;
        downloadAsked = false;
    }

    // ---- launch ----

    void OnClick()
    {
        if (DataManager.Instance is { } data)
        {
            data.SelectedProductType = productType;
            data.SelectedBundle = bundle;
            data.SelectedCard = SceneObject.Name;
        }
        else EngineLog.LogError("LoadSceneFromBundle: no DataManager to keep the launched card");
        lastClickBundle = bundle;

        var step = LaunchDecision.Decide(AssetBundles.GetBundleInfo(bundle, out _), RequierdBundlePopUp.CheckRequiredBundles, mode);
        if (step == LaunchStep.OfferDownload)
        {
            WaitForDownload(button);
            ShowOrLog(b_DownloadBundlePopUp, RoomElements.CanvasGroups.DownloadBundlePopUp);
            return;
        }
        // Only a download offer is resumed: the required-packs popup belongs to its own dialog,
        // which cannot tell this card whether its download was asked for or the popup just closed.
        ForgetWaitingLaunch();
        switch (step)
        {
            case LaunchStep.OpenScene: AssetBundles.LoadSceneFromBundle(bundle); break;
            case LaunchStep.WarnVR: WarnVR(); break;
            case LaunchStep.HelpAR: StartRoutine(HelpAR()); break;
        }
    }

    void WarnVR()
    {
        ShowOrLog(b_VRWarningPopUp, RoomElements.CanvasGroups.VRWarningPopUp);
        if (!b_StartVRButton.Exists()) return;
        var kind = bundle;
        b_StartVRButton!.OnClick.RemoveAllListeners();
        b_StartVRButton.OnClick.AddListener(() => AssetBundles.LoadSceneFromBundle(kind));
    }

    IEnumerator HelpAR()
    {
        lastIsGlobe = isGlobe;
        var help = b_ARProductHelpPopUp?.GetComponent<ProductHelpPopUp>();
        help?.Resize(productType, mapTypes);
        yield return null;
        yield return null;
        ShowOrLog(b_ARProductHelpPopUp, RoomElements.CanvasGroups.ARProductHelpPopUp);
        yield return null;
        help?.ShowProducts(productType, mapTypes);
        if (!b_ProductHelpStartARButton.Exists()) yield break;
        var kind = bundle;
        b_ProductHelpStartARButton!.OnClick.RemoveAllListeners();
        b_ProductHelpStartARButton.OnClick.AddListener(() => HopInto(kind));
    }

    /// <summary>The menu gives way to the hop scene at once, so its resources are gone before the AR scene loads.</summary>
    static void HopInto(BundleTypes kind)
    {
        if (SceneUnloadResControl.Instance is not { } hop)
        {
            // Nothing would carry the launch on from the hop scene: open the pack's scene straight away.
            EngineLog.LogError("LoadSceneFromBundle: no SceneUnloadResControl; the scene opens without the hop");
            AssetBundles.LoadSceneFromBundle(kind);
            return;
        }
        hop.LoadSceneBundle(kind);
        LoadingSceneScreen.Show(() => SceneLoader.Load(SceneUnloadResControl.HopScene));
    }

    static void ShowOrLog(CanvasGroup? popUp, string name)
    {
        // Right after a download the panel may still be closing: it must not stand over this popup.
        BundleDownloadProgressPanel.GiveWay();
        if (popUp.Exists()) ShowPopUp.Show(popUp!);
        else EngineLog.LogError($"LoadSceneFromBundle: no \"{name}\" in this menu");
    }

    // ---- return after a download ----

    /// <summary>
    /// The queue has ended: the card that waited for it is pressed again, and so finds its pack
    /// cached, or offers the download again when it failed. Every enabled launcher hears this;
    /// the first one takes the wait and the others find nothing left.
    /// </summary>
    public void DownloadFinished()
    {
        // The press may arm the wait again (the download failed), and the launchers that hear the
        // same "DownloadFinished" after the one that resumed must not press the card once more each.
        if (Session.ResumedFrame == Clock.FrameCount) return;
        var waiting = lastClickButton;
        // Taken before the press: a press that finds the pack still missing must be able to wait anew.
        ForgetWaitingLaunch();
        if (!waiting.Exists()) return;
        Session.ResumedFrame = Clock.FrameCount;
        waiting!.GetComponent<LoadSceneFromBundle>()?.AddOwnedProduct();
        waiting.Press();
    }

    /// <summary>A map or puzzle card whose pack has just arrived counts its product as owned.</summary>
    void AddOwnedProduct()
    {
        var list = productType switch
        {
            ProductType.Map => AddedProducts.maps,
            ProductType.Puzzle => AddedProducts.puzzles,
            _ => null,
        };
        if (list is null) return;
        var panel = AddProductPanel.instance;
        if (!panel.Exists() || mapTypes.Length == 0)
        {
            EngineLog.LogError($"LoadSceneFromBundle: the {productType} of \"{SceneObject.Name}\" cannot be added (no product panel, or no map type)");
            return;
        }
        try
        {
            // A content launch always adds: an edit the child left through a back button must
            // not turn this card's product into a replacement of the one being edited.
            panel!.BeginAdd(firstSetup: false, skipFirstAdd: false);
            panel.SelectedMap = mapTypes[0];
            panel.TryAddOrEdit(list);
        }
        catch (Exception e)
        {
            // The launch goes on: the product can still be added by hand.
            EngineLog.LogError($"LoadSceneFromBundle: adding the {productType} failed: {e.Message}");
        }
    }
}
