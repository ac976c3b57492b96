using System.Text.Json.Serialization;

namespace Orbin.Data;

/// <summary>The contracts of the authored files this room reads and writes, made at build time; the setup is <see cref="DataJson"/>.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(GameObjectsSet))]
[JsonSerializable(typeof(LevelFile))]
[JsonSerializable(typeof(LevelListFile))]
internal sealed partial class DataJsonContext : JsonSerializerContext;
