using System.Numerics;
using Playroom.Scenes.Art.Maps;

namespace Playroom.App.Tests.Maps;

public sealed class CountryLabelTests
{
    // Every letter half an em wide, so sizes can be worked out by hand.
    static float Measure(string line) => line.Length * 0.5f;

    static GeoShape Box(string name, float west, float south, float east, float north, params Vector2[][] moreRings)
    {
        var ring = new[] { new Vector2(west, south), new Vector2(east, south), new Vector2(east, north), new Vector2(west, north), new Vector2(west, south) };
        return new GeoShape("1", name, new[] { (IReadOnlyList<Vector2[]>)new[] { ring }.Concat(moreRings).ToArray() }, new HashSet<int>());
    }

    // A 360 x 180 map: one pixel a degree.
    static readonly Equirectangular Map = new(360, 180);
    static readonly LabelPlacer Placer = new(Measure, 4f, 12f);

    static void AssertInside(GeoShape country, MapLabel label)
    {
        var size = Playroom.Platform.Rendering.TextPainter.BlockSize(Measure, label.Lines, label.EmPixels, label.Stretch);
        var mask = CountryMask.Of(country, Map)!;
        Assert.True(mask.Holds((int)MathF.Floor(label.Centre.X - size.X / 2), (int)MathF.Floor(label.Centre.Y - size.Y / 2),
            (int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y)), $"{label} is not inside {country.Name}");
    }

    [Fact]
    public void A_name_takes_the_largest_size_that_fits_in_the_middle_of_its_country()
    {
        // 40 wide and 30 tall at the equator: "Wideland" is 4 ems, so its width, not the height, limits it.
        var country = Box("Wideland", -20, -15, 20, 15);
        var label = Placer.Place(country, country.Name, Map)!;
        Assert.Equal(new[] { "Wideland" }, label.Lines);
        Assert.Equal(1f, label.Stretch, 2);
        var width = Measure("Wideland") * label.EmPixels;
        Assert.InRange(width + 2 * (1 + 0.2f * label.EmPixels), 38f, 40f);
        Assert.InRange(label.Centre.X, 178f, 182f);
        Assert.InRange(label.Centre.Y, 88f, 92f);
        AssertInside(country, label);
        // A country with room to spare gets the largest size and no more.
        Assert.Equal(12f, Placer.Place(Box("Big", -60, -40, 60, 40), "Big", Map)!.EmPixels);
    }

    [Fact]
    public void A_long_name_breaks_at_a_blank_where_two_lines_give_clearly_larger_letters()
    {
        var tall = Box("North Tallland", -15, -20, 15, 20);
        var label = Placer.Place(tall, tall.Name, Map)!;
        Assert.Equal(new[] { "North", "Tallland" }, label.Lines);
        AssertInside(tall, label);
        // In a wide country one line wins.
        Assert.Single(Placer.Place(Box("North Tallland", -60, -5, 60, 5), "North Tallland", Map)!.Lines);
        Assert.Equal(new[] { "a b c", "a|b c", "a b|c" }, LabelPlacer.Breaks("a b c").Select(l => string.Join('|', l)));
    }

    [Fact]
    public void The_name_keeps_clear_of_a_bay_and_a_country_too_small_gets_none()
    {
        // An L: a tall western arm and a long southern one. The middle of its pixels lies in the
        // bay between them, where no label may go.
        var l = new GeoShape("2", "Ell", new[] { (IReadOnlyList<Vector2[]>)new[] { new[]
        {
            new Vector2(0, 0), new Vector2(60, 0), new Vector2(60, 12), new Vector2(12, 12), new Vector2(12, 60), new Vector2(0, 60), new Vector2(0, 0),
        } } }, new HashSet<int>());
        var label = Placer.Place(l, l.Name, Map)!;
        AssertInside(l, label);
        Assert.Null(Placer.Place(Box("Tiny", 0, 0, 4, 3), "Tiny", Map));
        Assert.Null(Placer.Place(Box("Blank", -60, -40, 60, 40), " ", Map));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(60f, 2f)]        // 1 / cos 60
    [InlineData(-60f, 2f)]
    [InlineData(80f, LabelPlacer.MaxStretch)]
    public void Letters_are_widened_towards_the_poles_as_a_globe_narrows_them(float latitude, float stretch)
    {
        var label = Placer.Place(Box("Band", -150, latitude - 4, 150, latitude + 4), "Band", Map)!;
        Assert.Equal(stretch, label.Stretch, 1);
    }

    [Fact]
    public void A_country_cut_by_the_date_line_is_labelled_as_one_piece()
    {
        // From 160 E to 160 W: two rings, one each side of the cut, filled as one piece by the filler.
        var country = Box("Across", 160, -10, 200, 10);
        var label = Placer.Place(country, country.Name, Map)!;
        Assert.InRange(label.Centre.X, 355f, 365f);    // at the date line (x 360 is x 0, wrapped)
        var mask = CountryMask.Of(country, Map)!;
        Assert.Equal(40, mask.Width);
    }
    [Fact]
    public void A_map_prints_each_country_by_its_name_in_the_language_and_none_the_table_leaves_out()
    {
        var countries = new[] { Box("Dem. Rep. Congo", -60, -30, 0, 30), Box("Unnamed", 10, -30, 70, 30) };
        var names = new Dictionary<string, string> { ["Dem. Rep. Congo"] = "ДР Конго" };
        var label = Assert.Single(CountryLabels.Place(countries, names, 360, 180, Measure));
        Assert.Equal("Dem. Rep. Congo", label.Country);
        Assert.Equal("ДР Конго", string.Join(' ', label.Lines));
        Assert.InRange(label.Centre.X, 140f, 160f);
    }

    [Fact]
    public void Every_language_names_the_same_countries_as_english()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "data", "l10n");
        var english = CountryNames.Read(folder, "en");
        Assert.NotEmpty(english);
        foreach (var code in Playroom.Platform.Localization.LocaleList.App.Select(l => l.Code))
        {
            var names = CountryNames.Read(folder, code);
            Assert.Equal(english.Keys.Order(), names.Keys.Order());
            Assert.All(names.Values, n => Assert.False(string.IsNullOrWhiteSpace(n), $"{code}: an empty name"));
        }
        Assert.Empty(CountryNames.Read(folder, "xx"));
    }
}
