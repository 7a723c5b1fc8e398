using System.Numerics;
using Playroom.App.Ar.Input;
using Playroom.App.Ar.Ui;
using Playroom.App.Ar.World;
using Playroom.App.Content;
using Playroom.App.Shell.Products;
using Playroom.App.Shell.Settings;
using Playroom.App.Shell.Startup;
using Playroom.Platform.Audio;
using Playroom.Platform.Localization;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tracking;
using Playroom.Scenes.Ar.Animals;
using Playroom.Scenes.Art;
using Playroom.Scenes.Art.Maps;
using Playroom.Scenes.Room;

namespace Playroom.Scenes.Ar.NatureWorld;

/// <summary>
/// The AR scene "NatureWorld": the simulated camera view of a printed globe on a desk, the AR
/// world's targets (one per continent), systems and camera over it, the animals standing on their
/// continents, and the scene's panels and sounds.
/// </summary>
public static class NatureWorldScene
{
    public static readonly string Name = BundleTypes.NatureWorld.ToString();

    /// <summary>The layer of what the phone's camera films (desk, printed globe); the AR camera draws every other.</summary>
    public const int FeedLayer = 8;
    public const float GlobeRadius = 1f;
    /// <summary>The product every pose of this scene belongs to while its globe is tracked.</summary>
    public const HolderInfo GlobeHolder = HolderInfo.globePolitic;
    /// <summary>The preview camera's farthest distance from the pivot, in the pivot's units.</summary>
    public const float PreviewFarthest = -150f;
    /// <summary>
    /// The camera orbit works in units a hundred of which put the camera at rest; the pivot is
    /// shrunk so that rest lies four globe radii from the preview earth, and the zoom's limits
    /// with it (1.2 to 6 radii).
    /// </summary>
    public const float PivotScale = 0.04f;

    public static void Build(Scene scene)
    {
        SceneObject.Create("ARWorld").AddComponent<ARWorld>();
        var map = PrintedMap();
        var product = PrintedProduct.Globe(Vector3.Zero, GlobeRadius);

        var (phoneCamera, rig) = DeskView.Build(map, GlobeRadius, FeedLayer);
        var tracking = SceneObject.Create("Image Tracking").AddComponent<ImageTracking>();
        tracking.Phone = phoneCamera;
        tracking.Targets.AddRange(ProductTargets.For(product));

        var globe = SceneObject.Create("AR Globe");
        foreach (var target in tracking.Targets) ContinentTarget(globe, target, product);
        Earth(globe, map);

        var arCamera = ArCamera();
        var systems = Systems();
        systems.AddComponent(new TargetTrackingBinding { tracking = tracking });

        var preview = SceneObject.Create("Preview Twins");
        var placement = NatureWorldPlacement.Default with { GlobeRadius = GlobeRadius, PreviewCentre = product.Centre };
        var stage = new NatureStage(globe, preview, placement, PackSound);
        foreach (var build in NatureAnimals.Builders()) build(stage);

        var ui = NatureWorldUi.Build();
        arCamera.AddComponent(new PhoneFollow { phone = phoneCamera.Transform, rig = rig, markerHint = ui.MarkerHint });
        NatureWorldUi.Sounds(ui, PackSound);

        RoomScene.ClickPlayer();
        SceneObject.Create("Scene Prefs").AddComponent<CurrentScenePrefs>().NameSceneSave = Name;
    }

    /// <summary>A sound of the scene's pack by name; none when the pack is not open or lacks it.</summary>
    static AudioClip? PackSound(string name) =>
        AssetBundles.IsBundleAlreadyLoaded(BundleTypes.NatureWorld, out var pack) && pack.AssetNames.Contains(name) ? pack.LoadAudioClip(name) : null;

    /// <summary>
    /// The political world map as the markers pack prints it, with the names in the language of the
    /// child's globe (its first globe's edition; without one, the app's language); without the pack,
    /// the same map the menu's globe shows.
    /// </summary>
    static Texture PrintedMap()
    {
        if (AssetBundles.IsBundleAlreadyLoaded(BundleTypes.Markers, out var markers))
        {
            var edition = WorldMapFiles.PoliticalAssetIn(EditionCode());
            var asset = markers.AssetNames.Contains(edition) ? edition : "map_political";
            if (markers.AssetNames.Contains(asset) && markers.LoadTexture(asset) is { } printed) return printed;
        }
        return EarthTexture.Generate(2048, 1024);
    }

    static string EditionCode()
    {
        var edition = AddedProducts.globes.Count > 0 ? (int)AddedProducts.globes[0] : (int)Language.CurrentLangauge;
        return LocaleList.App[Math.Clamp(edition, 0, LocaleList.App.Count - 1)].Code;
    }

    /// <summary>The continent's target as an object on the globe's surface, turned so its up is the surface's.</summary>
    static void ContinentTarget(SceneObject globe, ImageTarget target, PrintedProduct product)
    {
        var o = SceneObject.Create(target.Name, globe);
        var (point, normal) = product.Surface(target.UvCentre);
        o.Transform.LocalPosition = point - product.Centre;
        o.Transform.LocalRotation = UpTo(normal);
        o.AddComponent(new TargetObjectFacade { holderInfo = GlobeHolder });
    }

    static Quaternion UpTo(Vector3 normal)
    {
        var n = Vector3.Normalize(normal);
        var d = Vector3.Dot(Vector3.UnitY, n);
        if (d > 0.9999f) return Quaternion.Identity;
        if (d < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, n)), MathF.Acos(d));
    }

    /// <summary>
    /// The AR earth over the printed globe: hidden until a target is found, then a depth-only
    /// ball that hides the animals on the far side; drawn with the map while the preview shows.
    /// </summary>
    static void Earth(SceneObject globe, Texture map)
    {
        var o = SceneObject.Create("AR Earth", globe);
        o.Transform.LocalEulerAngles = DeskView.MapTurn;
        var visible = new Material(map) { Name = "AR Earth", Unlit = true };
        var hiding = Material.DepthMask();
        MeshRenderer.Attach(o, MeshFactory.Sphere(GlobeRadius * 0.995f), visible);
        o.AddComponent(new EarthObjectFacade { visibleMaterial = visible, invisibleMaterial = hiding });
        var state = SceneObject.Create("Earth State").AddComponent<EarthStateConrtolSystem>();
        state.matInvisible = hiding;
        state.matUnlit = visible;
        SceneObject.Create("Earth Queue").AddComponent<EarthInvisibleMaterialQueSystem>();
    }

    /// <summary>The AR camera under its orbit pivot at the preview's centre, drawn over the camera view.</summary>
    static SceneObject ArCamera()
    {
        var pivot = SceneObject.Create("AR Camera Pivot");
        pivot.Transform.LocalScale = new Vector3(PivotScale);
        var o = SceneObject.Create("AR Camera", pivot);
        o.Tag = "MainCamera";
        o.Transform.LocalPosition = CameraManipulationSystem.LostPosition;
        var camera = o.AddComponent<Camera>();
        camera.Clear = CameraClear.DepthOnly;
        camera.Depth = 1;
        camera.NearClip = 0.05f;
        camera.CullingMask = ~(1 << FeedLayer);
        var cams = o.AddComponent<CameraManipulationSystem>();
        cams.minCameraZ_MAIN = PreviewFarthest;
        o.Transform.LocalEulerAngles = cams.restEulerAngles;
        ARWorld.World.NewEntity(pivot, pivot.Transform, new CameraTagComponent(), new CameraTransformComponent { transform = o.Transform });
        return o;
    }

    static SceneObject Systems()
    {
        var o = SceneObject.Create("AR Systems");
        o.AddComponent<TouchGestures>();
        o.AddComponent<TargetCountSystem>();
        o.AddComponent<InputControlSystem>();
        o.AddComponent<ARObjectRotateSystem>();
        o.AddComponent<ARObjectScaleSystem>();
        o.AddComponent<ObjectPositionHandleSystem>();
        o.AddComponent<ObjectStateControlSystem>();
        o.AddComponent<ObjectRenderersSelectedEventBehaviourSystem>();
        o.AddComponent<ObjectRenderersDeselectedEventBehaviourSystem>();
        return o;
    }
}
