/*
 * Pins down the JSON that JsonRecords writes and how it reads JSON back: which fields take part,
 * what missing, null and malformed values do, and how deep records may nest. Some tests compare
 * exact text, others send a record through ToJson and FromJson and compare the fields, and the
 * failure tests fix the exception type. The tests share no state; each builds its own records, and
 * NestedTree supplies the chains for the depth limit.
 */
using System.Numerics;
using System.Text.Json;
using Playroom.Platform.Storage;
using Playroom.Platform.Tests.Storage.Records;

namespace Playroom.Platform.Tests.Storage;

public class JsonRecordsTests
{
    [Fact]
    public void ToJson_WritesRecordedFieldsInDeclaredOrderWithBaseClassFirst()
    {
        // The two values set here must come out under hidden and baseSecret. In the expected text
        // zeta stands before alpha, which shows that the order is not alphabetical.
        var record = new OrderedRecord { Hidden = 8, BaseSecret = "s" };

        string json = JsonRecords.ToJson(record);

        // Properties, statics, consts, unmarked private fields and [NotRecorded] ones (even
        // together with [RecordField]) are all absent.
        Assert.Equal("""{"baseFirst":1,"baseSecret":"s","zeta":26,"hidden":8,"alpha":"a","middle":0.5}""", json);
    }

    [Fact]
    public void FromJson_FillsNonPublicRecordFieldsAndLeavesExcludedOnesAlone()
    {
        // The last four keys name members that take no part in recording. They must be skipped
        // without an error, leaving those members at the values a new record starts with: 99, 42,
        // 5 and 5.
        const string json = """{"baseSecret":"x","hidden":70,"notMarked":1,"cache":2,"both":3,"Property":4}""";

        OrderedRecord record = JsonRecords.FromJson<OrderedRecord>(json);

        Assert.Equal("x", record.BaseSecret);
        Assert.Equal(70, record.Hidden);
        Assert.Equal(99, record.NotMarked);
        Assert.Equal(42, record.cache);
        Assert.Equal(5, record.Both);
        Assert.Equal(5, record.Property);
    }

    [Fact]
    public void Enums_AreWrittenAndReadAsTheirNumbers()
    {
        // The numbers in play are Calm 0, Happy 5 and Sleepy 9 for Mood, and Low 1 and High 200
        // for Tiny, so a position in the enum would not pass for a value.
        var record = new EnumRecord { mood = Mood.Sleepy, tiny = Tiny.Low, history = { Mood.Calm, Mood.Happy } };

        string json = JsonRecords.ToJson(record);
        EnumRecord back = JsonRecords.FromJson<EnumRecord>("""{"mood":5,"tiny":200,"history":[9,0]}""");

        Assert.Equal("""{"mood":9,"tiny":1,"history":[0,5]}""", json);
        Assert.Equal(Mood.Happy, back.mood);
        Assert.Equal(Tiny.High, back.tiny);
        Assert.Equal([Mood.Sleepy, Mood.Calm], back.history);
    }

    [Fact]
    public void Enums_KeepNumbersWithoutANamedMember()
    {
        // A newer build may have added a member; reading it must not throw it away.
        EnumRecord back = JsonRecords.FromJson<EnumRecord>("""{"mood":7}""");

        // The cast gives a Mood without a name; 7 has to survive both the reading and the writing.
        Assert.Equal((Mood)7, back.mood);
        Assert.Contains("\"mood\":7", JsonRecords.ToJson(back), StringComparison.Ordinal);
    }

    [Fact]
    public void FromJsonOverwrite_KeepsFieldsTheJsonLacksIncludingInNestedRecords()
    {
        var target = new SaveRecord
        {
            level = 4,
            volume = 0.25f,
            title = "castle",
            profile = new ProfileRecord { name = "Mia", stars = 3 },
            spawn = new PointStruct { x = 1, y = 2 },
        };
        // Kept to prove below that the nested record is filled in place and not swapped for a new
        // one, so references held elsewhere stay valid.
        ProfileRecord sameProfile = target.profile;

        // The profile lacks its name and the spawn its x, so both must carry over from the target.
        // The unknown key holds a nested array and object, which the reader has to skip as a
        // whole.
        JsonRecords.FromJsonOverwrite("""{"level":5,"profile":{"stars":4},"spawn":{"y":9},"unknown":[1,{"a":2}]}""", target);

        Assert.Equal(5, target.level);
        Assert.Equal(0.25f, target.volume);
        Assert.Equal("castle", target.title);
        Assert.Same(sameProfile, target.profile);
        Assert.Equal("Mia", target.profile.name);
        Assert.Equal(4, target.profile.stars);
        Assert.Equal(1f, target.spawn.x);
        Assert.Equal(9f, target.spawn.y);
    }

    [Fact]
    public void FromJsonOverwrite_ReplacesListsWhole()
    {
        // Unlike nested records, lists are not merged: [1,2,3] overwritten by [7] gives [7],
        // neither [7,2,3] nor [1,2,3,7].
        var target = new Wrapper { gl = { 1, 2, 3 } };

        JsonRecords.FromJsonOverwrite("""{"gl":[7]}""", target);

        Assert.Equal([7], target.gl);
    }

    [Fact]
    public void FromJsonOverwrite_LeavesTargetUntouchedWhenALaterValueIsBad()
    {
        var target = new SaveRecord { level = 4, profile = new ProfileRecord { name = "Mia" } };

        // The bad value comes last, after a valid level and a valid nested name. The target can
        // stay unchanged only if nothing is stored in it, at any depth, before the whole text has
        // been converted.
        Assert.Throws<FormatException>(() =>
            JsonRecords.FromJsonOverwrite("""{"level":5,"profile":{"name":"Zoe"},"music":"yes"}""", target));

        Assert.Equal(4, target.level);
        Assert.Equal("Mia", target.profile!.name);
        Assert.True(target.music);
    }

    [Fact]
    public void Wrapper_RoundTripsItsList()
    {
        var wrapper = new Wrapper { gl = { 3, -1, int.MaxValue, int.MinValue } };

        string json = JsonRecords.ToJson(wrapper);
        Wrapper back = JsonRecords.FromJson<Wrapper>(json);

        Assert.Equal("""{"gl":[3,-1,2147483647,-2147483648]}""", json);
        Assert.Equal(wrapper.gl, back.gl);
    }

    [Fact]
    public void NestedRecords_RoundTrip()
    {
        // The simple fields differ from their defaults (level 1, volume 0.8, music true), so a
        // field lost on the way would show. The title covers quotes, a line break, an accented
        // letter and a character outside the 16-bit range; 1e-7 covers very small numbers.
        var save = new SaveRecord
        {
            level = 12,
            volume = 0.3f,
            music = false,
            title = "Saturn \"rings\"\nnew line é 🚀",
            profile = new ProfileRecord { name = "Leo", stars = 40 },
            spawn = new PointStruct { x = -1.5f, y = 1e-7f },
            friends = [new ProfileRecord { name = "Ana", stars = 1 }, new ProfileRecord { name = "Ben", stars = 2 }],
        };

        SaveRecord back = JsonRecords.FromJson<SaveRecord>(JsonRecords.ToJson(save));

        Assert.Equal(save.level, back.level);
        Assert.Equal(save.volume, back.volume);
        Assert.Equal(save.music, back.music);
        Assert.Equal(save.title, back.title);
        // Tuples compare the field values, so the check does not rest on how ProfileRecord defines
        // equality.
        Assert.Equal(("Leo", 40), (back.profile!.name, back.profile.stars));
        Assert.Equal(save.spawn, back.spawn);
        Assert.Equal([("Ana", 1), ("Ben", 2)], back.friends!.Select(p => (p.name, p.stars)));
    }

    [Fact]
    public void Nulls_AreWrittenAsEmptyStringDefaultRecordAndEmptyList()
    {
        // Null does not survive a round trip: a null record is written out in full with its
        // defaults, here the name "guest" and 0 stars.
        var save = new SaveRecord { title = null, profile = null, friends = null };

        string json = JsonRecords.ToJson(save);

        Assert.Equal(
            """{"level":1,"volume":0.8,"music":true,"title":"","profile":{"name":"guest","stars":0},"spawn":{"x":0,"y":0},"friends":[]}""",
            json);
    }

    [Fact]
    public void JsonNulls_ReadAsEmptyStringDefaultRecordAndEmptyList()
    {
        // The target starts with other values, so the results can only come from the JSON nulls. A
        // null is thus not the same as a missing key, which would leave the field alone.
        var target = new SaveRecord { title = "t", profile = new ProfileRecord { name = "Mia" }, friends = [new ProfileRecord()] };

        JsonRecords.FromJsonOverwrite("""{"title":null,"profile":null,"friends":null}""", target);

        Assert.Equal("", target.title);
        Assert.Equal("guest", target.profile!.name);
        Assert.Empty(target.friends!);
    }

    [Fact]
    public void EverySupportedType_RoundTripsWithItsExtremes()
    {
        // Numbers sit at or near the ends of their ranges, the text holds a tab, a backslash and a
        // control character, and the grid has an empty inner array between filled ones.
        var record = new AllTypesRecord
        {
            i = int.MinValue,
            l = long.MaxValue,
            s = short.MinValue,
            b = byte.MaxValue,
            u = uint.MaxValue,
            f = 1f / 3f,
            d = Math.PI,
            flag = true,
            text = "a\tb\\c\u0001",
            mood = Mood.Sleepy,
            point = new PointStruct { x = float.MaxValue, y = float.Epsilon },
            profile = new ProfileRecord { name = "", stars = -1 },
            words = ["one", "", "three"],
            tags = ["x"],
            grid = [[1, 2], [], [3]],
            rows = [[4], [5, 6]],
            team = [new ProfileRecord { name = "Kai", stars = 2 }],
            position = new Vector3(1.25f, -2f, 0.1f),
        };

        // Written in the indented form, so the reader also has to cope with whitespace between the
        // values.
        AllTypesRecord back = JsonRecords.FromJson<AllTypesRecord>(JsonRecords.ToJson(record, pretty: true));

        Assert.Equal(record.i, back.i);
        Assert.Equal(record.l, back.l);
        Assert.Equal(record.s, back.s);
        Assert.Equal(record.b, back.b);
        Assert.Equal(record.u, back.u);
        Assert.Equal(record.f, back.f);
        Assert.Equal(record.d, back.d);
        Assert.Equal(record.flag, back.flag);
        Assert.Equal(record.text, back.text);
        Assert.Equal(record.mood, back.mood);
        Assert.Equal(record.point, back.point);
        Assert.Equal((record.profile.name, record.profile.stars), (back.profile.name, back.profile.stars));
        Assert.Equal(record.words, back.words);
        Assert.Equal(record.tags, back.tags);
        Assert.Equal(record.grid, back.grid);
        Assert.Equal(record.rows, back.rows);
        Assert.Equal("Kai", Assert.Single(back.team).name);
        Assert.Equal(record.position, back.position);
    }

    /// <summary>
    /// JSON has no number literal for NaN or the infinities, yet they must come back too. The test
    /// fixes only the result, not the way they are written.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(-float.MaxValue)]
    [InlineData(-0f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Floats_RoundTripBitForBit(float value)
    {
        var record = new PointStruct { x = value };

        PointStruct back = JsonRecords.FromJson<PointStruct>(JsonRecords.ToJson(record));

        // Bits are compared because -0 equals 0 in an ordinary comparison, so a lost sign would go
        // unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.x));
    }

    [Fact]
    public void Pretty_IsIndentedAndReadsBackTheSame()
    {
        var save = new SaveRecord { level = 3 };

        string pretty = JsonRecords.ToJson(save, pretty: true);

        Assert.Contains('\n', pretty);
        Assert.Contains("  \"level\": 3", pretty, StringComparison.Ordinal);
        // Comparing the compact text of both records covers all recorded fields at once.
        Assert.Equal(JsonRecords.ToJson(save), JsonRecords.ToJson(JsonRecords.FromJson<SaveRecord>(pretty)));
    }

    [Fact]
    public void ListsOfTheirOwnType_RoundTrip()
    {
        // A type may contain itself through a list, because an empty list ends the chain; a direct
        // field of its own type is refused in a later test.
        var tree = new TreeRecord { name = "sun", children = [new TreeRecord { name = "earth", children = [new TreeRecord { name = "moon" }] }] };

        TreeRecord back = JsonRecords.FromJson<TreeRecord>(JsonRecords.ToJson(tree));

        Assert.Equal("moon", back.children[0].children[0].name);
        Assert.Empty(back.children[0].children[0].children);
    }

    /// <summary>
    /// The reason starts with the path to the bad value: $ is the root, a dot leads to a field and
    /// brackets hold a list index, as in $.friends[1].name. Syntax errors carry no path at the
    /// start. Numbers are never rounded or clamped: 1.5 and 3000000000 (above 2147483647) are
    /// refused for an int, and 1e39 lies beyond the float range of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("", "invalid JSON")]
    [InlineData("{", "invalid JSON")]
    [InlineData("not json", "invalid JSON")]
    [InlineData("""{"level":1,}""", "invalid JSON")]
    [InlineData("[1,2]", "$: expected an object, got an array")]
    [InlineData("null", "$: expected an object, got null")]
    [InlineData("""{"level":"three"}""", "$.level: expected an int, got a string")]
    [InlineData("""{"level":1.5}""", "$.level: 1.5 is not an int")]
    [InlineData("""{"level":3000000000}""", "$.level: 3000000000 is not an int")]
    [InlineData("""{"level":null}""", "$.level: expected an int, got null")]
    [InlineData("""{"music":1}""", "$.music: expected a boolean, got a number")]
    [InlineData("""{"volume":"loud"}""", "$.volume: expected a float, got a string")]
    [InlineData("""{"volume":1e39}""", "$.volume: 1e39 is out of range for a float")]
    [InlineData("""{"title":5}""", "$.title: expected a string, got a number")]
    [InlineData("""{"profile":[]}""", "$.profile: expected an object, got an array")]
    [InlineData("""{"profile":{"stars":"many"}}""", "$.profile.stars: expected an int, got a string")]
    [InlineData("""{"friends":{}}""", "$.friends: expected an array, got an object")]
    [InlineData("""{"friends":[{},{"name":false}]}""", "$.friends[1].name: expected a string, got a boolean")]
    public void BadInput_ThrowsFormatExceptionWithAShortReason(string json, string reason)
    {
        FormatException ex = Assert.Throws<FormatException>(() => JsonRecords.FromJson<SaveRecord>(json));

        // Only the beginning is fixed, so the message may go on with further detail.
        Assert.StartsWith(reason, ex.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Member names are not accepted, only whole numbers in range: 2147483648 is one past the
    /// largest int, while 256 and -1 fall just outside the 0 to 255 of Tiny.
    /// </summary>
    [Theory]
    [InlineData("""{"mood":"Happy"}""")]
    [InlineData("""{"mood":2147483648}""")]
    [InlineData("""{"mood":1.5}""")]
    [InlineData("""{"tiny":256}""")]
    [InlineData("""{"tiny":-1}""")]
    public void BadEnumValues_ThrowFormatException(string json)
    {
        Assert.Throws<FormatException>(() => JsonRecords.FromJson<EnumRecord>(json));
    }

    [Fact]
    public void NestingDeeperThanTheLimit_IsRejectedAsBadInput()
    {
        // Opens 41 objects, each with a children array, then closes them with 41 pairs of "]}".
        // The text is well formed, so its 82 levels are the only reason to reject it.
        string json = """{"children":[""" + string.Concat(Enumerable.Repeat("""{"children":[""", 40)) + new string(']', 41).Replace("]", "]}", StringComparison.Ordinal);

        Assert.Throws<FormatException>(() => JsonRecords.FromJson<TreeRecord>(json));
    }

    [Fact]
    public void UnsupportedFieldType_ThrowsNotSupportedNamingTheField()
    {
        NotSupportedException ex = Assert.Throws<NotSupportedException>(() => JsonRecords.ToJson(new MapRecord()));

        Assert.Contains("MapRecord.map", ex.Message, StringComparison.Ordinal);
        // Even an empty object is refused: the record type itself is checked, whether or not the
        // JSON mentions the field.
        Assert.Throws<NotSupportedException>(() => JsonRecords.FromJson<MapRecord>("{}"));
    }

    [Fact]
    public void TopLevelValueThatIsNotARecord_ThrowsNotSupported()
    {
        // Lists and ints are fine as fields but not as the outermost value. The fault lies in the
        // type asked for, not in the text, hence NotSupportedException and not FormatException.
        Assert.Throws<NotSupportedException>(() => JsonRecords.ToJson(new List<int> { 1 }));
        Assert.Throws<NotSupportedException>(() => JsonRecords.ToJson(5));
        Assert.Throws<NotSupportedException>(() => JsonRecords.FromJson<List<int>>("[]"));
    }

    [Fact]
    public void RecordContainingItsOwnTypeDirectly_FailsInsteadOfRecursingForever()
    {
        // A null nested record is written as a default one, so a record with a field of its own
        // type would have no end.
        InvalidOperationException ex = Assert.Throws<InvalidOperationException>(() => JsonRecords.ToJson(new ChainRecord { value = 1 }));

        Assert.Contains("contains its own type", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void DeepestRecordThatCanBeWritten_CanAlsoBeReadBack()
    {
        // 32 nested nodes: each adds an object and its children array, 64 levels in all.
        string json = JsonRecords.ToJson(NestedTree(32));

        TreeRecord back = JsonRecords.FromJson<TreeRecord>(json);

        Assert.Equal(json, JsonRecords.ToJson(back));
    }

    [Fact]
    public void RecordTooDeepToReadBack_IsNotWritten()
    {
        // One node more makes 66 levels, past the 64 that can be read. Writing fails at once, so
        // no text is produced that could not be loaded later.
        Assert.Throws<InvalidOperationException>(() => JsonRecords.ToJson(NestedTree(33)));
    }

    /// <summary>
    /// Builds a single chain in which each node is the only child of the one before, named by its
    /// depth: 3 gives "1" holding "2" holding "3". Anything below 2 gives the root alone.
    /// </summary>
    private static TreeRecord NestedTree(int levels)
    {
        var root = new TreeRecord { name = "1" };
        TreeRecord current = root;
        for (int level = 2; level <= levels; level++)
        {
            var child = new TreeRecord { name = level.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            current.children.Add(child);
            current = child;
        }

        return root;
    }

    [Fact]
    public void Output_IsPlainJson()
    {
        // These characters may be written as they are or as escapes. Reading them back with the
        // library's own parser accepts both, as long as the value is the same.
        string json = JsonRecords.ToJson(new AllTypesRecord { text = "<b>&'" });

        using JsonDocument document = JsonDocument.Parse(json);
        Assert.Equal("<b>&'", document.RootElement.GetProperty("text").GetString());
        Assert.Equal(JsonValueKind.Number, document.RootElement.GetProperty("mood").ValueKind);
    }
}
