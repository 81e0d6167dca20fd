using System.Text.Json;
using System.Text.Json.Serialization;

namespace Catwalk.Game.Character;

/// <summary>Build-time generated reading code for the character templates (no reflection at start-up).</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    UseStringEnumConverter = true)]
[JsonSerializable(typeof(CharacterTemplate))]
internal sealed partial class CharacterTemplateJson : JsonSerializerContext;
