using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Farsight.Engine.Storage;

/// <summary>
/// JSON of saved records: public fields only, as members in declaration order and named like the fields;
/// 64-bit integers exact; members missing from the text keep the constructor's values; maps with int keys as
/// objects with decimal keys; Chinese text written as it is.
/// </summary>
public static class JsonData
{
    static readonly JsonSerializerOptions compact = Make(false);
    static readonly JsonSerializerOptions indented = Make(true);

    public static JsonSerializerOptions Options(bool indented = false) => indented ? JsonData.indented : compact;

    static JsonSerializerOptions Make(bool indent)
    {
        var o = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = indent,
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
        };
        o.MakeReadOnly();
        return o;
    }

    // Only public fields take part, like the records the game saves; properties are derived values.
    static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var p = info.Properties[i];
            if (p.AttributeProvider is not System.Reflection.FieldInfo f || f.IsStatic || f.IsDefined(typeof(NonSerializedAttribute), false))
                info.Properties.RemoveAt(i);
        }
        int order = 0;
        foreach (var p in info.Properties) p.Order = order++;
    }

    public static string ToJson<T>(T value, bool indent = false) => JsonSerializer.Serialize(value, Options(indent));

    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that does not parse.</summary>
    public static T FromJson<T>(string json) => JsonSerializer.Deserialize<T>(json, compact)
                                                 ?? throw new JsonException("the text is null");

    /// <summary>Fills an existing object's fields from the text, leaving fields the text lacks as they are.</summary>
    public static void Populate<T>(string json, T target) where T : class
    {
        var fresh = FromJson<T>(json);
        foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
            if (!f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), false)) f.SetValue(target, f.GetValue(fresh));
    }

    /// <summary>
    /// Reads a record member by member: a member of the wrong kind (text for a number, a list for a flag, a
    /// number out of range, NaN or infinity, a negative unsigned value) is reported to <paramref name="bad"/>
    /// with its field name and keeps the constructor's value; every other member is read. Throws
    /// <see cref="JsonException"/> only when the text is not a JSON object at all. Members the text lacks keep
    /// the constructor's value and are named to <paramref name="missing"/>.
    /// </summary>
    public static T FromJsonByField<T>(string json, Action<string, string> bad, Action<string>? missing = null) where T : new()
    {
        System.Text.Json.Nodes.JsonObject node;
        try
        {
            node = System.Text.Json.Nodes.JsonNode.Parse(json, documentOptions: new JsonDocumentOptions
            {
                AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip,
            }) as System.Text.Json.Nodes.JsonObject ?? throw new JsonException("the text is not a JSON object");
            _ = node.Count; // a member named twice shows here
        }
        catch (ArgumentException e)
        {
            throw new JsonException(e.Message, e);
        }
        var record = new T();
        object boxed = record;
        foreach (var f in typeof(T).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
            if (!node.TryGetPropertyValue(f.Name, out var member))
            {
                missing?.Invoke(f.Name);
                continue;
            }
            object? value;
            try
            {
                value = member == null ? null : JsonSerializer.Deserialize(member, f.FieldType, compact);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException or OverflowException)
            {
                bad(f.Name, e.Message);
                continue;
            }
            if (value == null && f.FieldType.IsValueType)
            {
                bad(f.Name, "null where a value belongs");
                continue;
            }
            if (value is float fl && !float.IsFinite(fl) || value is double d && !double.IsFinite(d))
            {
                bad(f.Name, $"{value} is not a finite number");
                continue;
            }
            f.SetValue(boxed, value);
        }
        return (T)boxed;
    }
}
