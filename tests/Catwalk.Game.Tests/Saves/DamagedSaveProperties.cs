/*
 * Damages a good save file at random and checks that the game either recovers the progress, keeps
 * the damaged bytes in a separate file, or loads just what the changed file still says. Mutation
 * picks a replaced byte, a removed run, an inserted run or a cut end. The property writes the
 * result as the only file in the data folder, relaunches and compares serialized records. Record
 * works out what the bytes should load as, giving null when the file or its record has a fault.
 */
using System.Text.Json;
using CsCheck;
using Catwalk.Engine.Storage;
using Catwalk.Game.Data;
using Catwalk.Game.Tests.Data;

namespace Catwalk.Game.Tests.Saves;

public sealed class DamagedSaveProperties
{
    /// <summary>One change to a file's bytes as a disk or an editor might make it.</summary>
    private static readonly Gen<Func<byte[], byte[]>> Mutation = Gen.OneOf(
        Gen.Select(Gen.Double[0, 1], Gen.Byte, (at, b) => (Func<byte[], byte[]>)(bytes => Replace(bytes, at, b))),
        Gen.Select(Gen.Double[0, 1], Gen.Int[1, 40], (at, n) => (Func<byte[], byte[]>)(bytes => Remove(bytes, at, n))),
        Gen.Select(Gen.Double[0, 1], Gen.Byte.Array[1, 8], (at, extra) => (Func<byte[], byte[]>)(bytes => Insert(bytes, at, extra))),
        Gen.Double[0, 1].Select(at => (Func<byte[], byte[]>)(bytes => bytes[..(int)(at * bytes.Length)])));

    private static byte[] Replace(byte[] b, double at, byte value)
    {
        // Works on a copy, because the same good bytes are handed to every mutation.
        var copy = (byte[])b.Clone();
        // With at = 1 the position equals the length, one past the end, so it is held to the last
        // byte: 200 becomes 199 in a file of 200 bytes.
        copy[Math.Min(b.Length - 1, (int)(at * b.Length))] = value;
        return copy;
    }

    private static byte[] Remove(byte[] b, double at, int n)
    {
        int i = (int)(at * b.Length);
        // The end of the run is held to the file's length. For 100 bytes, at = 0.75 and n = 40,
        // the run would end at 115, so the first 75 bytes are what remains.
        return [.. b[..i], .. b[Math.Min(b.Length, i + n)..]];
    }

    private static byte[] Insert(byte[] b, double at, byte[] extra)
    {
        // No clamp is needed, as a position equal to the length simply appends.
        int i = (int)(at * b.Length);
        return [.. b[..i], .. extra, .. b[i..]];
    }

    [Fact]
    public void Any_mutation_of_a_good_save_is_either_recovered_or_kept_aside_never_lost_and_forgotten()
    {
        using var game = new DataTestHost();
        game.User.SetName("Ann");
        game.User.AddCoin(50);
        game.Save.savedCharacterList.Add(new SavedCharacterItemData { Index = 0, PoseIndex = 0 });
        game.User.SaveData();
        // The manager stays off so that the file can be read as the save left it.
        game.Relaunch(startManager: false);
        var folder = game.Host.DataFolder;
        var mainPath = Path.Combine(folder, PreferenceStore.FileName);
        var good = File.ReadAllBytes(mainPath);
        var goodRecord = Record(good)!;

        // One thread, because all rounds share the same game and data folder.
        Mutation.Sample(mutate =>
        {
            var damaged = mutate(good);
            // Backups and kept-aside files from the round before must go. Otherwise an old copy
            // could restore the progress, and the damaged file would not be tested alone.
            foreach (var f in Directory.GetFiles(folder)) File.Delete(f);
            if (Directory.Exists(Path.Combine(folder, "backups"))) Directory.Delete(Path.Combine(folder, "backups"), true);
            File.WriteAllBytes(mainPath, damaged);

            game.Relaunch();

            Assert.True(game.Manager.GetData<DataUser>()?.DataSave != null, string.Join("\n", game.Host.Log.Lines.Select(l => l.Message)) + "\n" + Convert.ToBase64String(damaged));
            var loaded = SaveJson.Serialize(game.Save);
            bool recovered = loaded == goodRecord;
            bool keptAside = Directory.GetFiles(folder, "*" + PreferenceStore.DamagedMark + "*")
                .Any(p => File.ReadAllBytes(p).AsSpan().SequenceEqual(damaged));
            // A mutation the file and record still read through (a space, a changed digit) is simply what was saved.
            bool readAsWritten = Record(damaged, game.Manager.Catalogue, game.Save) == loaded;
            // A failure prints the bytes as Base64, so the exact file can be rebuilt and replayed.
            Assert.True(recovered || keptAside || readAsWritten,
                $"lost and forgotten: {Convert.ToBase64String(damaged)}");
        }, iter: 150, threads: 1);
    }

    /// <summary>The record a file holds when both it and its record read without a fault, brought into range as a load does.
    /// Fields the record lacks are filled from the clock as it is read, so those are taken from the load being checked.</summary>
    private static string? Record(byte[] file, Catalogue? catalogue = null, DataSaveUser? readAt = null)
    {
        try
        {
            using var doc = JsonDocument.Parse(file);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            string? stored = null;
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                // The store holds only text and 32-bit whole numbers, so an array, null, 1.5 or
                // 3000000000 makes the whole file count as faulty.
                if (member.Value.ValueKind is not (JsonValueKind.String or JsonValueKind.Number)) return null;
                if (member.Value.ValueKind == JsonValueKind.Number && !member.Value.TryGetInt32(out _)) return null;
                // Read only for its exception: parsing accepts bad UTF-8 or a lone surrogate
                // inside a string, and GetString is what throws InvalidOperationException, caught
                // below.
                if (member.Value.ValueKind == JsonValueKind.String) _ = member.Value.GetString();
                // If the name appears twice the last one wins, even when it is a number and so
                // clears an earlier text.
                if (member.Name == "DataUser") stored = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString() : null;
            }
            if (stored == null || SaveRecordReader.Read<DataSaveUser>(stored, out var record, out _) != SaveReadStatus.Ok) return null;
            var text = SaveJson.DecodeText(stored);
            // Looks for the name in the raw text, since a filled-in value can't be told from a
            // stored one once the record is read.
            if (readAt != null && !text.Contains("\"tsLatestRankingCheck\"", StringComparison.Ordinal)) record!.tsLatestRankingCheck = readAt.tsLatestRankingCheck;
            if (readAt != null && !text.Contains("\"startTimeString\"", StringComparison.Ordinal)) record!.startTimeString = readAt.startTimeString;
            // The loaded record has been through the same limits and has a full list of claim
            // steps, so both are applied here before the texts are compared.
            SaveRecordLimits.Apply(record!, catalogue);
            while (record!.ClaimProcess.Count < DataSaveUser.ClaimSteps) record.ClaimProcess.Add(false);
            return SaveJson.Serialize(record);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
