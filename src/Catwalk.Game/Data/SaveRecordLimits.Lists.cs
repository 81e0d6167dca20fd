/*
 * Brings the save's lists and song data into range: one pass needs only the record, the other
 * compares entries with the catalogue. Apply runs the progress pass on every record, and the
 * catalogue pass last, only when it was given a catalogue. Both change the record in place and
 * append a line to the shared fixes list for what they changed, so an empty list means a record
 * left as it was. Single numbers go through Fix, while unknown list entries are removed and
 * counted.
 */
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Data;

public static partial class SaveRecordLimits
{
    public const int MaxStars = 3;

    /// <summary>Progress records: the rhythm songs, the quests, the claim lists.</summary>
    private static void ApplyProgress(DataSaveUser r, List<string> fixes)
    {
        ApplySongs(r, fixes);
        // Quests are used here without a null check; SaveRecordReader strips null entries from the
        // lists of a record it reads.
        foreach (var q in r.questData.QuestList)
        {
            if (q.Process < 0) Fix(ref q.Process, 0, $"quest {q.Type} Process", fixes);
            if (q.MaxProcess < 1) Fix(ref q.MaxProcess, 1, $"quest {q.Type} MaxProcess", fixes);
        }
        // The surplus is cut from the end, so the first ClaimSteps entries keep their values and
        // positions.
        if (r.ClaimProcess.Count > DataSaveUser.ClaimSteps)
        {
            fixes.Add($"ClaimProcess of {r.ClaimProcess.Count} entries cut to {DataSaveUser.ClaimSteps}");
            r.ClaimProcess.RemoveRange(DataSaveUser.ClaimSteps, r.ClaimProcess.Count - DataSaveUser.ClaimSteps);
        }
        var rewards = r.rankRewardData.RewardList;
        // Row i must carry Index i; a wrong count makes this false at once and the loop never
        // runs.
        bool rowsMatch = rewards.Count == RankRewardData.RewardCount;
        for (int i = 0; rowsMatch && i < rewards.Count; i++) rowsMatch = rewards[i].Index == i;
        if (!rowsMatch)
        {
            // The table is fixed; only the claims are the player's, and they are kept row by row.
            var claimed = rewards.Where(w => w.Claimed).Select(w => w.Index).ToHashSet();
            // The claimed indices have to be collected before this call resets the table. A claim
            // whose Index is not in the new table is lost.
            r.rankRewardData.InitStartData();
            foreach (var w in r.rankRewardData.RewardList) w.Claimed = claimed.Contains(w.Index);
            fixes.Add($"rankRewardData.RewardList of {rewards.Count} rows rebuilt to {RankRewardData.RewardCount}, claims kept");
        }
        foreach (var c in r.cosplayData.Data)
            if (c.CorrectPart < 0) Fix(ref c.CorrectPart, 0, $"cosplay #{c.Index} CorrectPart", fixes);
    }

    /// <summary>Stars 0-3, price, best and most score never negative, in the songs' stored list.</summary>
    private static void ApplySongs(DataSaveUser r, List<string> fixes)
    {
        if (string.IsNullOrEmpty(r.inforLevel) || r.inforLevel == "null") return;
        InforLevel[] songs;
        try
        {
            songs = JsonHelper.FromJson<InforLevel>(r.inforLevel);
        }
        catch (System.Text.Json.JsonException)
        {
            return; // the rhythm game reads it as none and starts the songs afresh
        }
        // The list already holds earlier fixes, so only growth past this count shows that a song
        // changed.
        int before = fixes.Count;
        for (int i = 0; i < songs.Length; i++)
        {
            var s = songs[i];
            if (s == null) continue;
            // A Star of 5 becomes 3 and one of -2 becomes 0.
            if (s.Star is < 0 or > MaxStars) Fix(ref s.Star, Math.Clamp(s.Star, 0, MaxStars), $"song {i} Star", fixes);
            if (s.Pice < 0) Fix(ref s.Pice, 0, $"song {i} price", fixes);
            if (s.BestScore < 0) Fix(ref s.BestScore, 0, $"song {i} BestScore", fixes);
            if (s.MaxScore < 0) Fix(ref s.MaxScore, 0, $"song {i} MaxScore", fixes);
        }
        // The songs are stored as text, so edits to the parsed array last only if written back;
        // with no fix the text stays untouched.
        if (fixes.Count > before) r.inforLevel = JsonHelper.ToJson(songs);
    }

    /// <summary>Every list entry that names something of the catalogue names something there.</summary>
    private static void ApplyCatalogueLists(DataSaveUser r, Catalogue catalogue, List<string> fixes)
    {
        // A slot with no asset in the catalogue cannot be checked, so its items count as known and
        // stay.
        bool KnownItem(EquipmentTypeEnum type, int index) =>
            SlotAsset(catalogue, type) is not { } asset || asset.dataList.Exists(d => d.Index == index);
        int dropped = r.unlockedEquipment.RemoveAll(e => e == null || !KnownItem(e.Type, e.Index));
        if (dropped > 0) fixes.Add($"unlockedEquipment: {dropped} unknown item(s) dropped");

        var samples = Find<CosplayAsset>(catalogue)?.dataList;
        // With an absent or empty sample list every record would look unknown, so nothing is
        // dropped then.
        if (samples is { Count: > 0 })
        {
            int gone = r.cosplayData.Data.RemoveAll(c => !samples.Exists(s => s.Index == c.Index));
            if (gone > 0) fixes.Add($"cosplayData: {gone} unknown sample(s) dropped");
        }

        var stickers = Find<StickerAsset>(catalogue)?.dataList;
        var levels = Find<LevelAsset>(catalogue)?.dataList;
        void TidyLook(SavedCharacterItemData look, string name)
        {
            int items = look.equipmentList.RemoveAll(e => !KnownItem(e.Type, e.Index));
            if (items > 0) fixes.Add($"{name}: {items} unknown item(s) dropped");
            if (stickers is { Count: > 0 })
            {
                int gone = look.StickerList.RemoveAll(s => !stickers.Exists(k => k.Index == s.StickerIndex));
                if (gone > 0) fixes.Add($"{name}: {gone} unknown sticker(s) dropped");
            }
        }
        TidyLook(r.latestCharacterData, "latestCharacterData");
        foreach (var look in r.savedCharacterList)
        {
            TidyLook(look, $"savedCharacterList #{look.Index}");
            // CharacterIndex is matched against the Index of a level, not its place in the list.
            if (levels is { Count: > 0 } && !levels.Exists(l => l.Index == look.CharacterIndex))
            {
                // Shown on the first level's character rather than dropped: the look stays the player's.
                fixes.Add($"savedCharacterList #{look.Index} CharacterIndex {look.CharacterIndex} → {levels[0].Index}");
                look.CharacterIndex = levels[0].Index;
            }
        }
    }

    /// <summary>
    /// Null, for another type or an asset the catalogue lacks, makes KnownItem accept the entry.
    /// </summary>
    private static EquipmentAsset? SlotAsset(Catalogue c, EquipmentTypeEnum type) => type switch
    {
        EquipmentTypeEnum.Hair => Find<HairAsset>(c),
        EquipmentTypeEnum.Shirt => Find<ShirtAsset>(c),
        EquipmentTypeEnum.Skirt => Find<SkirtAsset>(c),
        EquipmentTypeEnum.Accessory => Find<AccessoryAsset>(c),
        EquipmentTypeEnum.Shoe => Find<ShoeAsset>(c),
        EquipmentTypeEnum.Face => Find<FaceAsset>(c),
        _ => null,
    };

    private static void Fix(ref int field, int to, string name, List<string> fixes)
    {
        // Logged before the assignment, while the field still holds its old value, as in "song 2
        // Star 5 → 3".
        fixes.Add($"{name} {field} → {to}");
        field = to;
    }
}
