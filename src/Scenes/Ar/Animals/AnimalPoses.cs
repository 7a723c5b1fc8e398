using System.Numerics;
using Playroom.App.Ar.World;
using Playroom.Platform.Scenes;
using Playroom.Platform.Tracking;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>
/// The poses of an animal, one per product it stands on: on its continent, upright on the surface
/// and facing east, so a continent turned to the camera shows its animals side on, as a child
/// knows them from picture books. On the globes the pose is local to the globe's centre; in the
/// preview and on the map it is in the world.
/// </summary>
public static class AnimalPoses
{
    /// <summary>The products this scene's animals stand on.</summary>
    public static readonly IReadOnlyList<HolderInfo> Holders = new[]
    {
        HolderInfo.globePolitic, HolderInfo.globePhysic, HolderInfo.globePreview, HolderInfo.mapWorldPolitic, HolderInfo.mapWorldPhysic,
    };

    public static List<ARTargetPositions> For(AnimalKind kind, float figureHeight, NatureWorldPlacement at)
    {
        var poses = new List<ARTargetPositions>();
        foreach (var holder in Holders)
        {
            var (position, up, east, radius) = holder switch
            {
                HolderInfo.globePreview => OnBall(kind, at.PreviewCentre, at.PreviewRadius),
                _ when HolderGroups.IsPhysicalGlobe(holder) => OnBall(kind, Vector3.Zero, at.GlobeRadius),
                _ => OnSheet(kind, at.Sheet),
            };
            poses.Add(new ARTargetPositions
            {
                name = $"{kind.Name} {holder}",
                holderInfo = holder,
                position = position,
                rotation = EulerMath.ToEuler(Facing(up, east)),
                scale = new Vector3(kind.ShownHeight * radius / figureHeight),
            });
        }
        return poses;
    }

    /// <summary>The place, up and east on a ball at the kind's latitude and longitude; the ball's own radius.</summary>
    static (Vector3, Vector3, Vector3, float) OnBall(AnimalKind kind, Vector3 centre, float radius)
    {
        var (point, normal) = PrintedProduct.Globe(centre, radius).Surface(Uv(kind));
        var lon = kind.Longitude * MathF.PI / 180f;
        return (point, normal, new Vector3(MathF.Cos(lon), 0, -MathF.Sin(lon)), radius);
    }

    /// <summary>The place on the sheet; a sheet is as wide as the equator of a ball of width / 2π.</summary>
    static (Vector3, Vector3, Vector3, float) OnSheet(AnimalKind kind, PrintedProduct sheet)
    {
        var (point, normal) = sheet.Surface(Uv(kind));
        return (point, normal, Vector3.Transform(Vector3.UnitX, sheet.Rotation), sheet.Size.X / MathF.Tau);
    }

    public static Vector2 Uv(AnimalKind kind) => new((kind.Longitude + 180f) / 360f, (90f - kind.Latitude) / 180f);

    /// <summary>The turn that stands the animal's +Y on <paramref name="up"/> with its +Z (its face) along <paramref name="forward"/>.</summary>
    public static Quaternion Facing(Vector3 up, Vector3 forward)
    {
        var y = Vector3.Normalize(up);
        var z = Vector3.Normalize(forward - Vector3.Dot(forward, y) * y);
        var x = Vector3.Cross(y, z);
        var m = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }
}
