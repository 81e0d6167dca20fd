using System.Text.Json.Serialization;

namespace Catwalk.Game.Data;

/// <summary>Compile-time JSON for the save record: written after every change that matters, so no
/// reflection on that path.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(DataSaveUser))]
internal sealed partial class SaveJsonContext : JsonSerializerContext;
