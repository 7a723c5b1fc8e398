using Playroom.App.Broker;
using Playroom.App.Content;
using Playroom.App.Shell.Products;

namespace Playroom.App.Shell.Startup;

/// <summary>The launcher on a content button: opens its pack's scene in AR, VR or plain mode.</summary>
public sealed class LoadSceneFromBundle : MonoBindingRoom
{
    public enum Mode
    {
        AR = 0,
        VR = 1,
        Other = 2,
    }

    public static bool lastIsGlobe = true;
    public static BundleTypes lastClickBundle;

    public BundleTypes bundle;
    public ProductType productType = ProductType.Globe;
    public MapType[] mapTypes = Array.Empty<MapType>();
    public Mode mode = Mode.AR;
    public bool isGlobe;
}
