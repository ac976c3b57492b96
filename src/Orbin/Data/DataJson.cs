using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Orbin.Data;

/// <summary>
/// The one JSON setup of authored data: the records' fields are what is stored, their named values
/// (properties) never are, so a computed value cannot sneak into a file. Unknown fields are refused,
/// which turns a misspelt field name into a clear error instead of a silently lost value.
/// A property that shares its name with a stored field (a picture resolved from its stored name)
/// still needs [JsonIgnore], as name clashes are checked before the properties are dropped.
/// </summary>
internal static class DataJson
{
    public static readonly JsonSerializerOptions Options = Create();

    private static JsonSerializerOptions Create()
    {
        var o = new JsonSerializerOptions
        {
            WriteIndented = true,
            DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
            IncludeFields = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
        };
        o.Converters.Add(new JsonStringEnumConverter(allowIntegerValues: false));
        return o;
    }

    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
            if (info.Properties[i].AttributeProvider is PropertyInfo) info.Properties.RemoveAt(i);
        // Files list the fields as the records declare them, base record first, so they read like the code.
        foreach (var p in info.Properties)
            if (p.AttributeProvider is FieldInfo f)
                p.Order = Depth(f.DeclaringType!) * 10000 + (f.MetadataToken & 0xFFFF) % 10000;
    }

    private static int Depth(Type t)
    {
        int d = 0;
        for (var b = t.BaseType; b != null; b = b.BaseType) d++;
        return d;
    }
}
