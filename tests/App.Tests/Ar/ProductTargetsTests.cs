using System.Numerics;
using Playroom.App.Ar.World;
using Playroom.Platform.Tracking;
using Playroom.Scenes.Ar;

namespace Playroom.App.Tests.Ar;

public sealed class ProductTargetsTests
{
    // Places a child knows, by longitude and latitude: each lies in its continent's target and no other.
    [Theory]
    [InlineData("Africa", 20f, 0f)]          // the Congo
    [InlineData("Europe", 2f, 48f)]          // Paris
    [InlineData("Asia", 105f, 35f)]          // China
    [InlineData("NorthAmerica", -100f, 40f)] // the plains
    [InlineData("SouthAmerica", -60f, -10f)] // the Amazon
    [InlineData("Australia", 134f, -25f)]    // the outback
    public void Each_continents_target_covers_it(string continent, float lon, float lat)
    {
        var uv = new Vector2((lon + 180f) / 360f, (90f - lat) / 180f);
        var holding = ProductTargets.Continents.Where(c =>
            MathF.Abs(uv.X - c.UvCentre.X) <= c.UvSize.X / 2 && MathF.Abs(uv.Y - c.UvCentre.Y) <= c.UvSize.Y / 2).Select(c => c.Name);
        Assert.Equal(new[] { continent }, holding);
    }

    [Fact]
    public void A_globe_facing_the_phone_with_africa_finds_africa_only()
    {
        var globe = PrintedProduct.Globe(Vector3.Zero, 1f);
        var targets = ProductTargets.For(globe);
        // The phone above Africa's centre (about 16 east, 1 north), 4 units out, looking at the globe.
        var africa = targets.Single(t => t.Name == "Africa");
        var (point, normal) = africa.Surface;
        var eye = normal * 4f;
        Matrix4x4.Invert(Matrix4x4.CreateLookAt(eye, Vector3.Zero, Vector3.UnitY), out var world);
        var camera = new PhoneCamera(eye, Quaternion.CreateFromRotationMatrix(world), 60f, 1280f, 720f);
        var found = targets.Where(t => new TrackingLimits().Finds(SimulatedTracker.Sight(t, camera))).Select(t => t.Name);
        Assert.Equal(new[] { "Africa" }, found);
        Assert.Equal(HolderInfo.globePhysic, ProductTargets.HolderFor(PrintedShape.Globe, physical: true));
        Assert.Equal(HolderInfo.mapWorldPolitic, ProductTargets.HolderFor(PrintedShape.Sheet, physical: false));
    }
}
