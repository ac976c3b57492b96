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
/// The records' contracts come from source-generated contexts (<see cref="DataJsonContext"/> here, one per room
/// above for its own files), so reading needs no reflection metadata at start and a trimmed build keeps them.
/// </summary>
public static class DataJson
{
    private static readonly Dictionary<IJsonTypeInfoResolver, JsonSerializerOptions> byContext = new();

    public static JsonSerializerOptions Options => For(DataJsonContext.Default, new JsonStringEnumConverter<Match>(allowIntegerValues: false));

    /// <summary>
    /// The setup over the contracts of <paramref name="context"/>, made once per context; the enums its records
    /// hold are read by name through <paramref name="enums"/> (string enum converters that refuse numbers).
    /// </summary>
    public static JsonSerializerOptions For(IJsonTypeInfoResolver context, params JsonConverter[] enums)
    {
        lock (byContext)
        {
            if (!byContext.TryGetValue(context, out var options)) byContext[context] = options = Create(context, enums);
            return options;
        }
    }

    /// <summary>The contract of <typeparamref name="T"/>; a type the options' context does not know is a programming error.</summary>
    internal static JsonTypeInfo<T> Contract<T>(JsonSerializerOptions? options) =>
        (JsonTypeInfo<T>)(options ?? Options).GetTypeInfo(typeof(T));

    private static JsonSerializerOptions Create(IJsonTypeInfoResolver context, JsonConverter[] enums)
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
            TypeInfoResolver = context.WithAddedModifier(FieldsOnly),
        };
        foreach (var e in enums) o.Converters.Add(e);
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
