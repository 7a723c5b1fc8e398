using Playroom.App.Content;
using Playroom.Platform.Localization;
using Playroom.Platform.Scenes;

namespace Playroom.App.Ar.Quiz;

/// <summary>One pack in the quiz's needed-packs window: its size while it is missing, a tick once it is cached.</summary>
public sealed class NeededPackRow : Behaviour
{
    public const string SizeArgument = "size";

    public BundleTypes kind = BundleTypes.NatureWorld;
    /// <summary>Shown while the pack is missing; its text takes the size in MB as "size".</summary>
    public LocalizedLabel? sizeText;
    /// <summary>Shown once the pack is cached.</summary>
    public SceneObject? readyMark;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var cached = AssetBundles.GetBundleInfo(kind, out _);
        readyMark?.SetActive(cached);
        if (sizeText is null) return;
        sizeText.SceneObject.SetActive(!cached);
        if (!cached) sizeText.SetArgument(SizeArgument, PackSizeText.Of(AssetBundles.GetBundleDownloadSize(kind).Size));
    }
}
