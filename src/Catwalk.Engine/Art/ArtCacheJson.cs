using System.Text.Json.Serialization;

namespace Catwalk.Engine.Art;

/// <summary>Compile-time JSON for the cache index: a warm start skips the serializer's reflection warm-up.</summary>
[JsonSerializable(typeof(ArtCacheIndex))]
internal sealed partial class ArtCacheJson : JsonSerializerContext;
