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
}
