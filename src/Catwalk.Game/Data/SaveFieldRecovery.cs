using System.Reflection;
using System.Text.Json;

namespace Catwalk.Game.Data;

/// <summary>
/// One damaged field of the save (a value that does not read, is missing, or is out of range)
/// takes its value from the newest older copy where that field is sound, rather than a default:
/// a coin count of −7 in the file and 4,639 in the backup gives 4,639. Fields of the record and of
/// its nested records are handled; a damaged list entry keeps the reader's own repair.
/// </summary>
public static class SaveFieldRecovery
{
    /// <summary>The fields of a stored record that are not sound, as paths like "coin" or "viewData.lastRewardPhase".</summary>
    public static HashSet<string> DamagedFields(string stored, DataSaveUser record, List<string> problems)
    {
        var damaged = new HashSet<string>(StringComparer.Ordinal);
        foreach (var p in problems)
            if (!p.Contains('[') && !p.Contains(' ')) damaged.Add(p);
        foreach (var m in MissingFields(stored)) damaged.Add(m);
        foreach (var f in SaveRecordLimits.OutOfRange(record)) damaged.Add(f);
        return damaged;
    }

    /// <summary>Fills the damaged fields from the older copies, newest first; returns what was taken, for the log.</summary>
    public static List<string> TakeFromOlder(DataSaveUser record, HashSet<string> damaged, IEnumerable<(string Source, string Value)> olderCopies)
    {
        var taken = new List<string>();
        var left = new HashSet<string>(damaged.Where(IsField), StringComparer.Ordinal);
        if (left.Count == 0) return taken;
        foreach (var (source, value) in olderCopies)
        {
            if (SaveRecordReader.Read<DataSaveUser>(value, out var older, out var olderProblems) == SaveReadStatus.Unreadable) continue;
            var olderDamaged = DamagedFields(value, older!, olderProblems);
            foreach (var path in left.ToArray())
            {
                if (olderDamaged.Contains(path)) continue;
                var v = Get(older!, path);
                Set(record, path, v);
                taken.Add($"{path} = {v} from {source}");
                left.Remove(path);
            }
            if (left.Count == 0) break;
        }
        return taken;
    }

    /// <summary>Top-level keys of the record the stored JSON lacks (none when it does not parse).</summary>
    private static IEnumerable<string> MissingFields(string stored)
    {
        var present = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            var bytes = Convert.FromBase64String(stored);
            var reader = new Utf8JsonReader(bytes);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return [];
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                present.Add(reader.GetString()!);
                reader.Read();
                reader.Skip();
            }
        }
        catch (Exception e) when (e is FormatException or JsonException or InvalidOperationException)
        {
            return [];
        }
        return Fields(typeof(DataSaveUser)).Select(f => f.Name).Where(n => !present.Contains(n)).ToArray();
    }

    /// <summary>A value field of the record or of a nested record: what can be taken whole from another copy.</summary>
    private static bool IsField(string path)
    {
        var type = typeof(DataSaveUser);
        foreach (var part in path.Split('.'))
        {
            var field = type.GetField(part, BindingFlags.Public | BindingFlags.Instance);
            if (field == null) return false;
            type = field.FieldType;
        }
        return type.IsValueType || type == typeof(string);
    }

    private static object? Get(object record, string path)
    {
        object? at = record;
        foreach (var part in path.Split('.')) at = at?.GetType().GetField(part)!.GetValue(at);
        return at;
    }

    private static void Set(object record, string path, object? value)
    {
        var parts = path.Split('.');
        object at = record;
        for (int i = 0; i < parts.Length - 1; i++) at = at.GetType().GetField(parts[i])!.GetValue(at)!;
        at.GetType().GetField(parts[^1])!.SetValue(at, value);
    }

    private static IEnumerable<FieldInfo> Fields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => !f.IsInitOnly && f.GetCustomAttribute<System.Text.Json.Serialization.JsonIgnoreAttribute>() == null);
}
