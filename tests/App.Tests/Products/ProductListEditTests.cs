/*
 * Checks the rules behind the wizard on plain lists, with no host, scene or store: when a choice
 * clashes, how an edit replaces an entry, how an add avoids duplicates, how a chapter is toggled
 * and how a size becomes text. ProductListEdit and ChapterSelection change the list they are given
 * and report the outcome as a bool, so the tests look at both. Old values are passed as the enum's
 * number, the same form in which the saved lists hold them.
 */
using Playroom.App.Content;
using Playroom.App.Shell.Products;

namespace Playroom.App.Tests.Products;

/// <summary>The wizard's list rules and the chapter toggle, without a window.</summary>
public sealed class ProductListEditTests
{
    /// <summary>
    /// The old value 0 is Russian's number. The third row therefore passes Russian as choice and as
    /// old value, and it still clashes because editMode is false.
    /// </summary>
    [Theory]
    // Adding: anything owned clashes.
    [InlineData(new[] { GlobusLanguage.English }, GlobusLanguage.English, false, 0, true)]
    [InlineData(new[] { GlobusLanguage.English }, GlobusLanguage.German, false, 0, false)]
    // Adding while the old value happens to be the choice still clashes: only an edit may keep it.
    [InlineData(new[] { GlobusLanguage.Russian }, GlobusLanguage.Russian, false, 0, true)]
    // Editing Russian: to English when English is owned clashes; to itself passes; to a new one passes.
    [InlineData(new[] { GlobusLanguage.Russian, GlobusLanguage.English }, GlobusLanguage.English, true, 0, true)]
    [InlineData(new[] { GlobusLanguage.Russian, GlobusLanguage.English }, GlobusLanguage.Russian, true, 0, false)]
    [InlineData(new[] { GlobusLanguage.Russian, GlobusLanguage.English }, GlobusLanguage.Greek, true, 0, false)]
    public void A_choice_clashes_with_an_owned_product_but_not_with_the_one_being_edited(GlobusLanguage[] owned, GlobusLanguage choice, bool editMode, int oldValue, bool exists) =>
        Assert.Equal(exists, ProductListEdit.Exists(owned, choice, editMode, oldValue));

    /// <summary>
    /// In the first row 1 is World: index 0 becomes Earth and the second World at index 2 stays. In
    /// the second row 4 matches no entry, so the result is false and the list is untouched.
    /// Replacing World with itself still counts as replaced.
    /// </summary>
    [Theory]
    [InlineData(new[] { MapType.World, MapType.Stars, MapType.World }, 1, MapType.Earth, true, new[] { MapType.Earth, MapType.Stars, MapType.World })]
    [InlineData(new[] { MapType.World, MapType.Stars }, 4, MapType.Earth, false, new[] { MapType.World, MapType.Stars })]
    [InlineData(new[] { MapType.World }, 1, MapType.World, true, new[] { MapType.World })]
    public void An_edit_replaces_the_first_entry_with_the_old_value_and_nothing_else(MapType[] start, int oldValue, MapType choice, bool replaced, MapType[] after)
    {
        // Replace works in place, so the attribute's array is copied into a list and that same
        // list is compared afterwards.
        var list = start.ToList();
        Assert.Equal(replaced, ProductListEdit.Replace(list, oldValue, choice));
        Assert.Equal(after, list);
    }

    [Fact]
    public void An_add_appends_once()
    {
        var list = new List<MapType> { MapType.Stars };
        Assert.True(ProductListEdit.AddIfMissing(list, MapType.World));
        // The false result is the caller's sign that nothing was added; the list keeps one World.
        Assert.False(ProductListEdit.AddIfMissing(list, MapType.World));
        Assert.Equal([MapType.Stars, MapType.World], list);
    }

    [Fact]
    public void A_chapter_pressed_twice_is_no_longer_chosen_and_the_rest_keep_their_press_order()
    {
        var chosen = new List<BundleTypes>();
        Assert.True(ChapterSelection.Toggle(chosen, BundleTypes.Galaxy));
        Assert.True(ChapterSelection.Toggle(chosen, BundleTypes.Rockets));
        Assert.True(ChapterSelection.Toggle(chosen, BundleTypes.SightsRussia));
        // Galaxy was pressed first, so taking it out must close the gap without reordering the
        // others. Pressed once more it goes to the end, not back to its old place.
        Assert.False(ChapterSelection.Toggle(chosen, BundleTypes.Galaxy));
        Assert.Equal([BundleTypes.Rockets, BundleTypes.SightsRussia], chosen);
        Assert.True(ChapterSelection.Toggle(chosen, BundleTypes.Galaxy));
        Assert.Equal([BundleTypes.Rockets, BundleTypes.SightsRussia, BundleTypes.Galaxy], chosen);
    }

    /// <summary>
    /// Zero is a known size and takes the unit; -1 stands for a size that is not known and selects
    /// the key without one.
    /// </summary>
    [Theory]
    [InlineData(-1, ChapterSizeText.UnknownKey, "-")]
    [InlineData(0, ChapterSizeText.SizeKey, "0")]
    [InlineData(37, ChapterSizeText.SizeKey, "37")]
    public void An_unknown_size_is_a_bare_dash_and_a_known_one_takes_the_unit(int sizeMb, string key, string size) =>
        Assert.Equal((key, size), ChapterSizeText.Of(sizeMb));
}
