using System.Numerics;

namespace Playroom.Platform.Tracking;

/// <summary>
/// A printed product on the desk, placed in the world. A globe is a ball of
/// <see cref="Size"/>.X radius whose print is an equirectangular map (u east from longitude -180,
/// v south from latitude 90); a sheet lies in its local XZ plane, face up (+Y), <see cref="Size"/>
/// wide (X) and deep (Z), u to +X and v to +Z from its corner at -X, -Z.
/// </summary>
public sealed record PrintedProduct(PrintedShape Shape, Vector3 Centre, Quaternion Rotation, Vector2 Size)
{
    public static PrintedProduct Globe(Vector3 centre, float radius, Quaternion? rotation = null) =>
        new(PrintedShape.Globe, centre, rotation ?? Quaternion.Identity, new Vector2(radius, radius));

    public static PrintedProduct Sheet(Vector3 centre, float width, float depth, Quaternion? rotation = null) =>
        new(PrintedShape.Sheet, centre, rotation ?? Quaternion.Identity, new Vector2(width, depth));

    /// <summary>The printed point at texture place (u, v) and the outward normal there, in the world.</summary>
    public (Vector3 point, Vector3 normal) Surface(Vector2 uv)
    {
        if (Shape == PrintedShape.Globe)
        {
            var lon = (uv.X * 360f - 180f) * MathF.PI / 180f;
            var lat = (90f - uv.Y * 180f) * MathF.PI / 180f;
            // Longitude 0 faces the globe's +Z, east turns toward +X; latitude 90 is +Y.
            var local = new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Cos(lon));
            var n = Vector3.Transform(local, Rotation);
            return (Centre + n * Size.X, n);
        }
        var offset = new Vector3((uv.X - 0.5f) * Size.X, 0f, (uv.Y - 0.5f) * Size.Y);
        return (Centre + Vector3.Transform(offset, Rotation), Vector3.Transform(Vector3.UnitY, Rotation));
    }

    /// <summary>The world length of the region's wider side, measured on the print.</summary>
    public float RegionSize(Vector2 uvSize)
    {
        if (Shape == PrintedShape.Sheet) return MathF.Max(uvSize.X * Size.X, uvSize.Y * Size.Y);
        // On the ball: arc lengths; the east-west one at the equator is the widest it gets.
        return MathF.Max(uvSize.X * 2f * MathF.PI * Size.X, uvSize.Y * MathF.PI * Size.X);
    }
}
