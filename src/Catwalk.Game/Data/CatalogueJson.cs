using System.Text.Json;
using System.Text.Json.Serialization;

namespace Catwalk.Game.Data;

/// <summary>Reading code for the catalogue files made at build time, so start-up reflects over
/// none of the asset classes. Same rules as before: fields, comments, trailing commas, enums by
/// name, and a misspelt member fails instead of being dropped.</summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    UseStringEnumConverter = true,
    WriteIndented = true,
    Converters = [typeof(TextResourceConverter)])]
[JsonSerializable(typeof(LevelAsset))]
[JsonSerializable(typeof(CharacterAsset))]
[JsonSerializable(typeof(FrontCharacterAsset))]
[JsonSerializable(typeof(HairAsset))]
[JsonSerializable(typeof(ShirtAsset))]
[JsonSerializable(typeof(SkirtAsset))]
[JsonSerializable(typeof(AccessoryAsset))]
[JsonSerializable(typeof(ShoeAsset))]
[JsonSerializable(typeof(FaceAsset))]
[JsonSerializable(typeof(PoseAsset))]
[JsonSerializable(typeof(BackgroundAsset))]
[JsonSerializable(typeof(DanceAsset))]
[JsonSerializable(typeof(PetAsset))]
[JsonSerializable(typeof(StickerAsset))]
[JsonSerializable(typeof(CosplayAsset))]
[JsonSerializable(typeof(FashionPackAsset))]
[JsonSerializable(typeof(QuestAsset))]
[JsonSerializable(typeof(OpponentAsset))]
[JsonSerializable(typeof(MusicLevelAsset))]
[JsonSerializable(typeof(DataManagerSettings))]
internal sealed partial class CatalogueJson : JsonSerializerContext;
