using System.Text.Json;

namespace Catwalk.Game.Data;

/// <summary>Lists written as JSON text, wrapped in one object whose member <c>Items</c> holds the array.</summary>
public static class JsonHelper
{
    private sealed class Wrapper<T>
    {
        public T[]? Items;
    }

    public static string ToJson<T>(T[] array) => SaveJson.Serialize(new Wrapper<T> { Items = array });

    public static string ToJson<T>(List<T> list) => ToJson(list.ToArray());

    /// <summary>The wrapped array; empty when the wrapper holds none. Throws <see cref="JsonException"/> on malformed text.</summary>
    public static T[] FromJson<T>(string json) => JsonSerializer.Deserialize<Wrapper<T>>(json, SaveJson.Options)?.Items ?? Array.Empty<T>();
}
