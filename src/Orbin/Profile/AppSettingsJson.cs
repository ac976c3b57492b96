using System.Text.Json.Serialization;

namespace Orbin.Profile;

/// <summary>The contract of content/app.json, made at build time.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AppSettings))]
internal sealed partial class AppSettingsJson : JsonSerializerContext;
