/*
 * Converts objects to JSON text and back by reflection, driven by two cached lookups: KindOf sorts
 * a type into one of the supported kinds, and ShapeOf lists the fields a record type saves.
 * Writing walks the record recursively from ToJson, emitting each field according to its kind.
 * Reading parses the whole text, then PlanRecord matches keys to fields, converts and checks the
 * values, and queues the assignments that Populate runs once nothing has failed. Both caches are
 * static and shared by concurrent callers. Reader and writer have to agree on how nulls, enums and
 * non-finite numbers are represented, so a change to one side needs its counterpart.
 */
using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Playroom.Platform.Storage;

/// <summary>
/// Turns saved records (progress, settings, downloaded catalogues) into JSON and back by their
/// fields: public instance fields, plus non-public ones marked <see cref="RecordFieldAttribute"/>,
/// minus any marked <see cref="NotRecordedAttribute"/>; properties never. Fields are written in
/// declaration order, base class first, so files diff cleanly between versions.
/// <para>
/// Supported field types: int, long, short, byte, uint, float, double, bool, string, enums (as
/// their number), nested classes and structs under the same rules, and <c>List&lt;T&gt;</c> /
/// <c>T[]</c> of any of these. Anything else is a programming error and throws
/// <see cref="NotSupportedException"/>; bad input throws <see cref="FormatException"/>.
/// </para>
/// </summary>
public static class JsonRecords
{
    /// <summary>Deepest nesting of objects and arrays written or read; input deeper than this is rejected.</summary>
    private const int MaxDepth = 64;

    /// <summary>
    /// DeclaredOnly makes BuildShape see each class's fields once as it walks the hierarchy. It has
    /// to ask each class in turn, because reflection on a derived type does not return the private
    /// fields of its base. Static and constant fields are left out for want of the Static flag.
    /// </summary>
    private const BindingFlags DeclaredInstanceFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Recorded fields per type, in writing order. The cached array is handed out directly to each
    /// caller, so it must not be modified.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Shapes = new();
    /// <summary>
    /// The kind of each type seen so far. Threads may classify the same type at once, which is
    /// harmless because the answer depends on the type alone; a type that is refused throws and is
    /// not cached.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Kind> Kinds = new();

    /// <summary>
    /// A new member needs a rule in Classify and a case in both WriteValue and ReadValue.
    /// WriteValue has no default case, so a kind missing there would leave a property name without
    /// a value.
    /// </summary>
    private enum Kind
    {
        Int32,
        Int64,
        Int16,
        Byte,
        UInt32,
        Single,
        Double,
        Boolean,
        String,
        Enum,
        Record,
        List,
        Array,
    }

    /// <summary>Serializes the recorded fields of <paramref name="record"/>, a class or struct instance.</summary>
    public static string ToJson(object record, bool pretty = false)
    {
        ArgumentNullException.ThrowIfNull(record);
        // The root is written by its runtime type, whereas nested values are written by the
        // declared type of their field or element. A derived object held in a base-typed field
        // therefore saves only the fields the base type knows.
        Type type = record.GetType();
        RequireRecordType(type);

        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes its pending bytes into the buffer, so the block has to end
        // before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = pretty }))
        {
            WriteRecord(writer, record, type, depth: 1);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Builds a new <typeparamref name="T"/> and fills it from <paramref name="json"/>; fields the JSON lacks keep their initial values.</summary>
    public static T FromJson<T>(string json)
        where T : new()
    {
        ArgumentNullException.ThrowIfNull(json);
        RequireRecordType(typeof(T));

        // Boxed once so that a struct is filled in place and not as a copy.
        object target = new T();
        Populate(json, target, typeof(T));
        return (T)target;
    }

    /// <summary>
    /// Fills <paramref name="target"/> from <paramref name="json"/>. Fields the JSON lacks keep their
    /// current values and unknown keys are ignored. On a <see cref="FormatException"/> the target is
    /// left exactly as it was.
    /// </summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        // The runtime type counts here, so fields of a derived class are filled even when the
        // caller holds a base reference.
        Type type = target.GetType();
        RequireRecordType(type);
        Populate(json, target, type);
    }

    /// <summary>
    /// Parses, plans, then assigns; the target must be a class instance or a boxed struct, since
    /// the fields are set on that very object. The planned values are already converted to plain
    /// objects, so nothing stored in the target depends on the document after it is disposed.
    /// </summary>
    private static void Populate(string json, object target, Type type)
    {
        JsonDocument document;
        try
        {
            // The default options apply otherwise, so comments and trailing commas are rejected,
            // as is empty text.
            document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = MaxDepth });
        }
        catch (JsonException ex)
        {
            throw new FormatException("invalid JSON: " + ex.Message, ex);
        }
        catch (ArgumentException ex)
        {
            // Text that is not valid UTF-16, such as a lone surrogate, cannot be converted to
            // UTF-8 for the parser and raises this instead of a JsonException. Callers see the
            // same exception type for both.
            throw new FormatException("invalid JSON: " + ex.Message, ex);
        }

        using (document)
        {
            JsonElement root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new FormatException($"$: expected an object, got {Describe(root.ValueKind)}");
            }

            // Everything is read and checked before the first field is assigned, so a bad value
            // half-way through cannot leave the caller with a record that is part old, part new.
            var assignments = new List<Action>();
            PlanRecord(root, target, type, "$", assignments);
            foreach (Action assign in assignments)
            {
                assign();
            }
        }
    }

    /// <summary>
    /// KindOf throws by itself for types that cannot be recorded at all; this check adds the
    /// refusal of supported kinds that are not records, such as int or a List, as the root.
    /// </summary>
    private static void RequireRecordType(Type type)
    {
        if (KindOf(type) != Kind.Record)
        {
            throw new NotSupportedException(
                $"{type} is not a record: the top level must be a class or struct with fields (wrap lists and values in one)");
        }
    }

    /// <summary>
    /// The root has depth 1, and each object or array inside another adds one, so a record holding
    /// a list of records reaches depth 3.
    /// </summary>
    private static void WriteRecord(Utf8JsonWriter writer, object record, Type type, int depth)
    {
        CheckWriteDepth(depth);
        writer.WriteStartObject();
        foreach (FieldInfo field in ShapeOf(type))
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.GetValue(record), field.FieldType, depth);
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Chooses the JSON form from the declared type, not from the value. Nulls are not written as
    /// such: a null string becomes an empty string, a null record a default instance and a null
    /// list or array an empty one, so a null does not survive a round trip.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter writer, object? value, Type type, int depth)
    {
        switch (KindOf(type))
        {
            case Kind.Int32:
                writer.WriteNumberValue((int)value!);
                break;
            case Kind.Int64:
                writer.WriteNumberValue((long)value!);
                break;
            case Kind.Int16:
                writer.WriteNumberValue((short)value!);
                break;
            case Kind.Byte:
                writer.WriteNumberValue((byte)value!);
                break;
            case Kind.UInt32:
                writer.WriteNumberValue((uint)value!);
                break;
            case Kind.Single:
                WriteSingle(writer, (float)value!);
                break;
            case Kind.Double:
                WriteDouble(writer, (double)value!);
                break;
            case Kind.Boolean:
                writer.WriteBooleanValue((bool)value!);
                break;
            case Kind.String:
                writer.WriteStringValue((string?)value ?? string.Empty);
                break;
            case Kind.Enum:
                WriteEnum(writer, value!, type);
                break;
            case Kind.Record:
                WriteRecord(writer, value ?? CreateInstance(type), type, depth + 1);
                break;
            case Kind.List:
                WriteItems(writer, (IList?)value, type.GetGenericArguments()[0], depth + 1);
                break;
            case Kind.Array:
                WriteItems(writer, (IList?)value, type.GetElementType()!, depth + 1);
                break;
        }
    }

    /// <summary>
    /// Lists and arrays share this path because both implement IList. Byte arrays get no special
    /// form and come out as an array of numbers.
    /// </summary>
    private static void WriteItems(Utf8JsonWriter writer, IList? items, Type elementType, int depth)
    {
        CheckWriteDepth(depth);
        writer.WriteStartArray();
        if (items is not null)
        {
            foreach (object? item in items)
            {
                WriteValue(writer, item, elementType, depth);
            }
        }

        writer.WriteEndArray();
    }

    // JSON has no NaN or infinity; the named literals as strings keep such values round-trippable.
    private static void WriteSingle(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
        }
        else
        {
            writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Saves the number even if no member has that value. Unsigned types take their own branch
    /// because a ulong-based enum may hold values above long.MaxValue, which Convert.ToInt64 would
    /// refuse with an overflow.
    /// </summary>
    private static void WriteEnum(Utf8JsonWriter writer, object value, Type type)
    {
        if (IsUnsigned(Enum.GetUnderlyingType(type)))
        {
            writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
        }
        else
        {
            writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Uses the same limit as the parser, so nesting that can be written can also be read back:
    /// level 64 passes and level 65 throws.
    /// </summary>
    private static void CheckWriteDepth(int depth)
    {
        if (depth > MaxDepth)
        {
            // A null record field is written as a default one, so a record type that contains
            // itself would otherwise recurse until the stack ran out.
            throw new InvalidOperationException(
                $"records nest deeper than {MaxDepth} levels; a record that contains its own type needs [NotRecorded] on that field or a list instead");
        }
    }

    /// <summary>
    /// Adds to the list what has to be set on the target but changes nothing itself, which lets a
    /// failure anywhere in the input abandon the whole plan. The path, such as "$.levels[3].score",
    /// serves only to locate errors.
    /// </summary>
    private static void PlanRecord(JsonElement json, object target, Type type, string path, List<Action> assignments)
    {
        FieldInfo[] fields = ShapeOf(type);
        foreach (JsonProperty property in json.EnumerateObject())
        {
            // Names must match exactly, including case. The value under an unknown key is skipped
            // without any type check. If a key for a plain value appears twice, both assignments
            // are queued and the later one wins.
            FieldInfo? field = Array.Find(fields, f => string.Equals(f.Name, property.Name, StringComparison.Ordinal));
            if (field is null)
            {
                continue;
            }

            string fieldPath = path + "." + field.Name;
            Type fieldType = field.FieldType;
            // Merging needs an object in the JSON and an existing instance in the field. Otherwise
            // ReadValue takes over: an object for a null field builds a new instance, null resets
            // the field to a default instance, and any other JSON kind is an error.
            if (KindOf(fieldType) == Kind.Record && property.Value.ValueKind == JsonValueKind.Object)
            {
                object? current = field.GetValue(target);
                if (current is not null)
                {
                    // Merged into the nested record so that its missing keys keep their values too.
                    // A struct arrives here as a boxed copy and has to be stored back afterwards.
                    PlanRecord(property.Value, current, fieldType, fieldPath, assignments);
                    // The store must be queued after the struct's own field assignments, because
                    // it copies the box back as it is at that moment. For a Vector3 of (1, 1, 1)
                    // and the JSON {"X":2}, the copy first becomes (2, 1, 1) and is then stored. A
                    // nested class needs no store, since its instance is changed in place.
                    if (fieldType.IsValueType)
                    {
                        assignments.Add(() => field.SetValue(target, current));
                    }

                    continue;
                }
            }

            // Lists and arrays come through here too, so they are replaced whole and not merged
            // item by item with the current contents.
            object? value = ReadValue(property.Value, fieldType, fieldPath);
            assignments.Add(() => field.SetValue(target, value));
        }
    }

    /// <summary>
    /// Converts one JSON value to the declared type or throws with its path. Null is accepted for
    /// strings, records, lists and arrays, where it gives the empty or default value; for numbers,
    /// booleans and enums it is an error.
    /// </summary>
    private static object? ReadValue(JsonElement json, Type type, string path)
    {
        switch (KindOf(type))
        {
            case Kind.Int32:
                return RequireNumber(json, path, "an int").TryGetInt32(out int intValue)
                    ? intValue : throw NotA(json, path, "an int");
            case Kind.Int64:
                return RequireNumber(json, path, "a long").TryGetInt64(out long longValue)
                    ? longValue : throw NotA(json, path, "a long");
            case Kind.Int16:
                return RequireNumber(json, path, "a short").TryGetInt16(out short shortValue)
                    ? shortValue : throw NotA(json, path, "a short");
            case Kind.Byte:
                return RequireNumber(json, path, "a byte").TryGetByte(out byte byteValue)
                    ? byteValue : throw NotA(json, path, "a byte");
            case Kind.UInt32:
                return RequireNumber(json, path, "a uint").TryGetUInt32(out uint uintValue)
                    ? uintValue : throw NotA(json, path, "a uint");
            case Kind.Single:
                return ReadSingle(json, path);
            case Kind.Double:
                return ReadDouble(json, path);
            case Kind.Boolean:
                return json.ValueKind switch
                {
                    JsonValueKind.True => true,
                    JsonValueKind.False => false,
                    _ => throw WrongKind(path, "a boolean", json),
                };
            case Kind.String:
                return json.ValueKind switch
                {
                    JsonValueKind.String => json.GetString() ?? string.Empty,
                    JsonValueKind.Null => string.Empty,
                    _ => throw WrongKind(path, "a string", json),
                };
            case Kind.Enum:
                return ReadEnum(json, type, path);
            case Kind.Record:
                return ReadRecord(json, type, path);
            case Kind.List:
                return ReadList(json, type, path);
            case Kind.Array:
                return ReadArray(json, type, path);
            // Classify has already thrown for unsupported types, so only a kind that lacks a case
            // above arrives here.
            default:
                throw new NotSupportedException($"{type} cannot be recorded");
        }
    }

    /// <summary>
    /// Has to run before the TryGet calls, which throw InvalidOperationException on anything but a
    /// number instead of returning false. With it, a string in an int field gives a FormatException
    /// that names the path.
    /// </summary>
    private static JsonElement RequireNumber(JsonElement json, string path, string expected) =>
        json.ValueKind == JsonValueKind.Number ? json : throw WrongKind(path, expected, json);

    // A number, but a fraction or out of the field's range.
    private static FormatException NotA(JsonElement json, string path, string expected) =>
        new($"{path}: {json.GetRawText()} is not {expected}");

    private static float ReadSingle(JsonElement json, string path)
    {
        if (json.ValueKind == JsonValueKind.Number)
        {
            // An oversized number can parse successfully as infinity, so the finite check is what
            // rejects 1e39 for a float. Infinity is accepted only through its named literal below.
            if (json.TryGetSingle(out float value) && float.IsFinite(value))
            {
                return value;
            }

            throw new FormatException($"{path}: {json.GetRawText()} is out of range for a float");
        }

        return json.ValueKind == JsonValueKind.String && TryParseNamedLiteral(json.GetString(), out double named)
            ? (float)named
            : throw WrongKind(path, "a float", json);
    }

    private static double ReadDouble(JsonElement json, string path)
    {
        if (json.ValueKind == JsonValueKind.Number)
        {
            // The same guard as for floats, at the larger range: 1e400 is rejected instead of
            // being loaded as infinity.
            if (json.TryGetDouble(out double value) && double.IsFinite(value))
            {
                return value;
            }

            throw new FormatException($"{path}: {json.GetRawText()} is out of range for a double");
        }

        return json.ValueKind == JsonValueKind.String && TryParseNamedLiteral(json.GetString(), out double named)
            ? named
            : throw WrongKind(path, "a double", json);
    }

    /// <summary>The names under which NaN and the infinities are saved, since JSON numbers cannot hold them.</summary>
    internal static bool TryParseNamedLiteral(string? text, out double value)
    {
        // These spellings must match what the invariant ToString in WriteSingle and WriteDouble
        // produces. The comparison is case-sensitive, and a number in quotes, such as "1.5", is
        // refused.
        switch (text)
        {
            case "NaN":
                value = double.NaN;
                return true;
            case "Infinity":
                value = double.PositiveInfinity;
                return true;
            case "-Infinity":
                value = double.NegativeInfinity;
                return true;
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>
    /// Checks only that the number fits the underlying type, not that a member with that value
    /// exists, so unnamed values and flag combinations load.
    /// </summary>
    private static object ReadEnum(JsonElement json, Type type, string path)
    {
        if (json.ValueKind != JsonValueKind.Number)
        {
            throw WrongKind(path, $"a number for {type.Name}", json);
        }

        Type underlying = Enum.GetUnderlyingType(type);
        if (IsUnsigned(underlying))
        {
            // Enum.ToObject cuts off excess bits without an error, so the range is checked first:
            // 300 for a byte-based enum would otherwise turn into 44.
            if (json.TryGetUInt64(out ulong unsignedValue) && unsignedValue <= UnsignedMax(underlying))
            {
                return Enum.ToObject(type, unsignedValue);
            }
        }
        else if (json.TryGetInt64(out long signedValue)
            && signedValue >= SignedMin(underlying) && signedValue <= SignedMax(underlying))
        {
            return Enum.ToObject(type, signedValue);
        }

        throw new FormatException($"{path}: {json.GetRawText()} is not a valid {type.Name}");
    }

    /// <summary>
    /// Used where there is no instance to merge into: list and array items, null fields and JSON
    /// nulls. Keys that are missing keep what the constructor and field initializers set.
    /// </summary>
    private static object ReadRecord(JsonElement json, Type type, string path)
    {
        object instance = CreateInstance(type);
        if (json.ValueKind == JsonValueKind.Null)
        {
            return instance;
        }

        if (json.ValueKind != JsonValueKind.Object)
        {
            throw WrongKind(path, "an object", json);
        }

        // The instance is new and not reachable by the caller yet, so it can be filled right away.
        var assignments = new List<Action>();
        PlanRecord(json, instance, type, path, assignments);
        foreach (Action assign in assignments)
        {
            assign();
        }

        return instance;
    }

    /// <summary>
    /// Items are built one after another in JSON order, and a bad item throws before the list is
    /// assigned to anything. A null item is passed to ReadValue like any other, so it fails in a
    /// list of int but becomes an empty string in a list of string.
    /// </summary>
    private static object ReadList(JsonElement json, Type type, string path)
    {
        var list = (IList)CreateInstance(type);
        if (json.ValueKind == JsonValueKind.Null)
        {
            return list;
        }

        if (json.ValueKind != JsonValueKind.Array)
        {
            throw WrongKind(path, "an array", json);
        }

        Type elementType = type.GetGenericArguments()[0];
        int index = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            list.Add(ReadValue(item, elementType, ItemPath(path, index++)));
        }

        return list;
    }

    /// <summary>
    /// Follows the same null and item rules as ReadList, but an array cannot grow, so its length is
    /// taken from the JSON before the items are read.
    /// </summary>
    private static Array ReadArray(JsonElement json, Type type, string path)
    {
        Type elementType = type.GetElementType()!;
        if (json.ValueKind == JsonValueKind.Null)
        {
            return Array.CreateInstance(elementType, 0);
        }

        if (json.ValueKind != JsonValueKind.Array)
        {
            throw WrongKind(path, "an array", json);
        }

        Array array = Array.CreateInstance(elementType, json.GetArrayLength());
        int index = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            array.SetValue(ReadValue(item, elementType, ItemPath(path, index)), index);
            index++;
        }

        return array;
    }

    /// <summary>
    /// Extends an error path by a zero-based index: "$.levels" and 3 give "$.levels[3]".
    /// </summary>
    private static string ItemPath(string path, int index) =>
        string.Concat(path, "[", index.ToString(CultureInfo.InvariantCulture), "]");

    private static FormatException WrongKind(string path, string expected, JsonElement json) =>
        new($"{path}: expected {expected}, got {Describe(json.ValueKind)}");

    private static string Describe(JsonValueKind kind) => kind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "a boolean",
        JsonValueKind.Null => "null",
        _ => "nothing",
    };

    /// <summary>
    /// Throws NotSupportedException for types that cannot be recorded, so callers get a usable kind
    /// or no result at all.
    /// </summary>
    private static Kind KindOf(Type type) => Kinds.GetOrAdd(type, Classify);

    /// <summary>
    /// The order matters: enums, arrays and lists must be recognised before WhyNotRecord, which
    /// would turn arrays and lists away as collections.
    /// </summary>
    private static Kind Classify(Type type)
    {
        if (type == typeof(int))
        {
            return Kind.Int32;
        }

        if (type == typeof(long))
        {
            return Kind.Int64;
        }

        if (type == typeof(short))
        {
            return Kind.Int16;
        }

        if (type == typeof(byte))
        {
            return Kind.Byte;
        }

        if (type == typeof(uint))
        {
            return Kind.UInt32;
        }

        if (type == typeof(float))
        {
            return Kind.Single;
        }

        if (type == typeof(double))
        {
            return Kind.Double;
        }

        if (type == typeof(bool))
        {
            return Kind.Boolean;
        }

        if (type == typeof(string))
        {
            return Kind.String;
        }

        if (type.IsEnum)
        {
            return Kind.Enum;
        }

        if (type.IsArray)
        {
            if (!type.IsSZArray)
            {
                throw new NotSupportedException($"{type} cannot be recorded: only one-dimensional arrays are");
            }

            // Called for its exception, not its result: an unsupported element type makes the
            // array unsupported as well. The list branch below does the same, which also covers
            // nested forms such as a list of arrays.
            KindOf(type.GetElementType()!);
            return Kind.Array;
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            KindOf(type.GetGenericArguments()[0]);
            return Kind.List;
        }

        string? reason = WhyNotRecord(type);
        if (reason is not null)
        {
            throw new NotSupportedException($"{type} cannot be recorded: {reason}");
        }

        // The record's own fields are checked when its shape is built, not here: a record may
        // hold a list of its own type, and checking eagerly would recurse forever.
        return Kind.Record;
    }

    /// <summary>
    /// Returns the reason a type cannot be a record, or null when it can. The tests go from
    /// specific to general, so that a nullable value type or a delegate gets its own message and
    /// not the one for framework types.
    /// </summary>
    private static string? WhyNotRecord(Type type)
    {
        // Catches the primitives Classify has no kind for, such as sbyte, ushort, ulong and char.
        // Decimal is named because reflection does not count it as primitive. An enum based on one
        // of these integer types still works, as Classify recognises enums earlier.
        if (type.IsPrimitive || type.IsPointer || type.IsByRef || type.IsByRefLike || type == typeof(decimal))
        {
            return "not one of the supported value types";
        }

        if (type.IsInterface || type.IsAbstract)
        {
            return "abstract types and interfaces have no fields of their own to record";
        }

        if (type.ContainsGenericParameters)
        {
            return "open generic type";
        }

        if (typeof(Delegate).IsAssignableFrom(type))
        {
            return "delegates hold code, not data";
        }

        if (Nullable.GetUnderlyingType(type) is not null)
        {
            return "nullable value types are not supported";
        }

        // Also rejects a record class that implements IEnumerable and a class derived from
        // List<T>, because Classify accepts only List<T> itself.
        if (typeof(IEnumerable).IsAssignableFrom(type))
        {
            return "only List<T> and T[] collections are supported";
        }

        // Framework types keep their state in private fields, so they would quietly save as {}.
        // The numeric vector types are the exception: their components are public fields.
        string ns = type.Namespace ?? string.Empty;
        if (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal))
        {
            bool publicFields = type.GetFields(BindingFlags.Instance | BindingFlags.Public).Length > 0;
            if (ns != "System.Numerics" || !publicFields)
            {
                return "framework types are not records";
            }
        }

        // A private constructor is enough, matching the nonPublic argument in CreateInstance.
        // Structs are exempt because they can be created without a declared constructor.
        if (!type.IsValueType && type.GetConstructor(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes) is null)
        {
            return "a record class needs a parameterless constructor";
        }

        return null;
    }

    private static FieldInfo[] ShapeOf(Type type) => Shapes.GetOrAdd(type, BuildShape);

    /// <summary>
    /// Runs at the first write or read of a type, so an unsupported field is reported then, whether
    /// or not the JSON mentions it.
    /// </summary>
    private static FieldInfo[] BuildShape(Type type)
    {
        var chain = new List<Type>();
        for (Type? current = type; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            chain.Add(current);
        }

        // The walk goes from the derived type up to its base; reversing it puts base fields first.
        chain.Reverse();
        var fields = new List<FieldInfo>();
        foreach (Type declaring in chain)
        {
            // Metadata tokens of fields follow their order in the source, which reflection alone does not promise.
            foreach (FieldInfo field in declaring.GetFields(DeclaredInstanceFields).OrderBy(f => f.MetadataToken))
            {
                if (!IsRecorded(field))
                {
                    continue;
                }

                // A field hidden by a derived one of the same name, say through the new modifier,
                // would share its key, so the type is refused. Fields that are not recorded were
                // skipped above and cause no clash.
                if (fields.Exists(f => string.Equals(f.Name, field.Name, StringComparison.Ordinal)))
                {
                    throw new NotSupportedException(
                        $"{type}: field \"{field.Name}\" is declared twice in its class hierarchy, so its JSON key would be ambiguous");
                }

                try
                {
                    // Validates the field's type while the owner and field name are still known,
                    // so the rethrown message can say where the unsupported type is used. The
                    // fields of a nested record are not examined until its own shape is built.
                    KindOf(field.FieldType);
                }
                catch (NotSupportedException ex)
                {
                    throw new NotSupportedException($"{type}.{field.Name}: {ex.Message}", ex);
                }

                fields.Add(field);
            }
        }

        return fields.ToArray();
    }

    /// <summary>
    /// NotRecordedAttribute wins when both attributes are present. Backing fields of
    /// auto-properties are private, so they stay out unless they are marked themselves.
    /// </summary>
    private static bool IsRecorded(FieldInfo field) =>
        !field.IsDefined(typeof(NotRecordedAttribute), inherit: false)
        && (field.IsPublic || field.IsDefined(typeof(RecordFieldAttribute), inherit: false));

    /// <summary>
    /// Runs the parameterless constructor even if it is not public, so initial values are in place
    /// before any JSON is applied.
    /// </summary>
    private static object CreateInstance(Type type) =>
        Activator.CreateInstance(type, nonPublic: true)
        ?? throw new NotSupportedException($"{type} could not be constructed");

    /// <summary>
    /// WriteEnum and ReadEnum both branch on this, which keeps the written number and the parsed
    /// one in the same signedness.
    /// </summary>
    private static bool IsUnsigned(Type integral) =>
        integral == typeof(byte) || integral == typeof(ushort) || integral == typeof(uint) || integral == typeof(ulong);

    /// <summary>
    /// Upper bound for ReadEnum's range check. The fallback serves ulong, whose whole range is
    /// allowed.
    /// </summary>
    private static ulong UnsignedMax(Type integral) => Type.GetTypeCode(integral) switch
    {
        TypeCode.Byte => byte.MaxValue,
        TypeCode.UInt16 => ushort.MaxValue,
        TypeCode.UInt32 => uint.MaxValue,
        _ => ulong.MaxValue,
    };

    /// <summary>
    /// Lower bound for signed enums, paired with SignedMax: an sbyte-based enum accepts -128 to
    /// 127. The fallback in both serves long.
    /// </summary>
    private static long SignedMin(Type integral) => Type.GetTypeCode(integral) switch
    {
        TypeCode.SByte => sbyte.MinValue,
        TypeCode.Int16 => short.MinValue,
        TypeCode.Int32 => int.MinValue,
        _ => long.MinValue,
    };

    private static long SignedMax(Type integral) => Type.GetTypeCode(integral) switch
    {
        TypeCode.SByte => sbyte.MaxValue,
        TypeCode.Int16 => short.MaxValue,
        TypeCode.Int32 => int.MaxValue,
        _ => long.MaxValue,
    };
}
