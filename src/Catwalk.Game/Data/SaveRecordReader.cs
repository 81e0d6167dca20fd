using System.Collections;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Catwalk.Game.Data;

/// <summary>
/// Reads a stored record as much as it can: a record written by an older build, or one with a
/// damaged field, keeps every field that still reads and takes the defaults for the rest.
/// </summary>
public static class SaveRecordReader
{
    /// <summary>Decodes a stored value; <paramref name="problems"/> names what could not be read.</summary>
    public static SaveReadStatus Read<T>(string stored, out T? record, out List<string> problems) where T : class, new()
    {
        record = null;
        problems = new List<string>();
        JsonObject obj;
        try
        {
            var text = SaveJson.DecodeText(stored);
            if (TryReadWhole<T>(text, out var whole))
            {
                Repair(whole, new T());
                record = whole;
                return SaveReadStatus.Ok;
            }
            if (JsonNode.Parse(text) is not JsonObject parsed)
            {
                problems.Add("the stored JSON is not an object");
                return SaveReadStatus.Unreadable;
            }
            obj = parsed;
        }
        catch (Exception e) when (e is FormatException or DecoderFallbackException or JsonException)
        {
            problems.Add(e.GetType().Name + ": " + e.Message);
            return SaveReadStatus.Unreadable;
        }

        try
        {
            record = obj.Deserialize<T>(SaveJson.Options);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            record = ReadFieldByField<T>(obj, problems);
        }
        record ??= new T();
        Repair(record, new T());
        return problems.Count == 0 ? SaveReadStatus.Ok : SaveReadStatus.Partial;
    }

    /// <summary>The common case, a sound record, read straight from the text; anything odd goes the careful way.</summary>
    private static bool TryReadWhole<T>(string text, out T record) where T : class
    {
        try
        {
            record = JsonSerializer.Deserialize<T>(text, SaveJson.Options)!;
            return record != null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException)
        {
            record = null!;
            return false;
        }
    }

    private static T ReadFieldByField<T>(JsonObject obj, List<string> problems) where T : class, new() =>
        (T?)ReadInto(typeof(T), obj, "", problems) ?? new T();

    /// <summary>
    /// Reads a node into a value of the type, going down into records and lists so one bad entry
    /// costs only that entry (an album keeps its other outfits). What does not read is named in
    /// <paramref name="problems"/> and left at its default.
    /// </summary>
    private static object? ReadInto(Type type, JsonNode? node, string path, List<string> problems)
    {
        if (node is JsonObject obj && IsRecord(type))
        {
            var record = Activator.CreateInstance(type)!;
            foreach (var field in SerialisedFields(type))
            {
                if (!obj.TryGetPropertyValue(field.Name, out var child)) continue;
                var at = path.Length == 0 ? field.Name : path + "." + field.Name;
                if (TryReadInto(field.FieldType, child, at, problems, out var value)) field.SetValue(record, value);
            }
            return record;
        }
        if (node is JsonArray array && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            var item = type.GetGenericArguments()[0];
            for (int i = 0; i < array.Count; i++)
                if (TryReadInto(item, array[i], $"{path}[{i}]", problems, out var value)) list.Add(value);
            return list;
        }
        return node.Deserialize(type, SaveJson.Options);
    }

    private static bool TryReadInto(Type type, JsonNode? node, string path, List<string> problems, out object? value)
    {
        try
        {
            value = ReadInto(type, node, path, problems);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or NotSupportedException or FormatException)
        {
            problems.Add(path);
            value = null;
            return false;
        }
    }

    /// <summary>Fills nulls (an explicit null, or a null inside a list) from a fresh default record.</summary>
    private static void Repair(object record, object defaults)
    {
        foreach (var field in SerialisedFields(record.GetType()))
        {
            var type = field.FieldType;
            if (type.IsValueType) continue;
            var value = field.GetValue(record);
            if (value == null)
            {
                field.SetValue(record, field.GetValue(defaults));
                continue;
            }
            if (value is IList list && type.IsGenericType)
            {
                var item = type.GetGenericArguments()[0];
                for (int i = list.Count - 1; i >= 0; i--)
                    if (list[i] == null) list.RemoveAt(i);
                if (IsRecord(item))
                    foreach (var element in list) Repair(element!, Activator.CreateInstance(item)!);
            }
            else if (IsRecord(type))
            {
                Repair(value, field.GetValue(defaults) ?? Activator.CreateInstance(type)!);
            }
        }
    }

    private static bool IsRecord(Type type) =>
        type.IsClass && type != typeof(string) && type.Namespace == typeof(SaveRecordReader).Namespace && type.GetConstructor(Type.EmptyTypes) != null;

    private static IEnumerable<FieldInfo> SerialisedFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly && f.GetCustomAttribute<JsonIgnoreAttribute>() == null);
}
