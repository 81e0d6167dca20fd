/*
 * Checks a loaded catalogue and returns its faults as text lines, so one run can report many
 * problems at once. Check hands one shared list to a group of checks, each of which appends to it
 * and throws nothing for a broken rule. Catalogue.LoadNow calls it last and turns a non-empty list
 * into a CatalogueException. It must run after ResolveTexts, because the rival names and song
 * charts may be filled in only there. Unique and Contiguous hold the index rules the checks share,
 * and CheckOutfit serves both samples and packs.
 */
namespace Catwalk.Game.Data;

/// <summary>
/// Every rule the game's code relies on the catalogue to keep. Draws that look records up by a
/// drawn number, redraws that wait for an eligible record and screens that index by position all
/// hang or misbehave on content that breaks these, so they are checked once, at load.
/// </summary>
internal static class CatalogueValidator
{
    /// <summary>Free items a slot needs: the first card of a pair must avoid up to three indices
    /// (both cards being refreshed and the cosplay sample's item).</summary>
    public const int MinFreeItemsPerSlot = 4;
    /// <summary>Items a slot needs that are not kept for rewarded videos: the second card avoids one more.</summary>
    public const int MinNonVideoItemsPerSlot = MinFreeItemsPerSlot + 1;
    /// <summary>The ranking table puts names from position 990 on below the player.</summary>
    public const int MinRivalNames = 991;
    /// <summary>
    /// Two, so that one avatar is left once the player's own is excluded.
    /// </summary>
    public const int MinAvatars = 2;
    public const int MinDancesPerSet = 2;

    /// <summary>
    /// The order counts as well as the members: CheckSettings wants equipmentList to match this
    /// sequence exactly. A new slot also needs its own arm in SlotAsset, which otherwise falls
    /// through to the face asset.
    /// </summary>
    public static readonly EquipmentTypeEnum[] Slots =
    {
        EquipmentTypeEnum.Hair, EquipmentTypeEnum.Shirt, EquipmentTypeEnum.Skirt,
        EquipmentTypeEnum.Accessory, EquipmentTypeEnum.Shoe, EquipmentTypeEnum.Face,
    };

    /// <summary>
    /// The order is the one CheckQuests demands after CompleteAll, and the length, 5, is the
    /// highest MaxProcess that CompleteAll may have.
    /// </summary>
    private static readonly QuestType[] TaskQuests =
    {
        QuestType.DressUpGame, QuestType.BattleGame, QuestType.CosplayGame, QuestType.VisitLeaderboard, QuestType.VisitAlbum,
    };

    /// <summary>
    /// An empty result means the catalogue is usable. The null-forgiving reads rest on LoadNow
    /// having added one asset for each class in Catalogue.AssetTypes; a class dropped from that
    /// list would fail here with a null reference.
    /// </summary>
    public static List<string> Check(Catalogue c)
    {
        var p = new List<string>();
        var levels = c.Get<LevelAsset>()!;
        var characters = c.Get<CharacterAsset>()!;
        CheckLevels(p, levels, characters);
        CheckSlots(p, c);
        CheckCosplay(p, c);
        CheckPacks(p, c, characters);
        CheckDances(p, c.Get<DanceAsset>()!, characters);
        CheckQuests(p, c.Get<QuestAsset>()!);
        CheckOpponents(p, c.Get<OpponentAsset>()!);
        CheckSongs(p, c.Get<MusicLevelAsset>()!);
        CheckSmallLists(p, c);
        CheckSettings(p, c.Settings);
        return p;
    }

    /// <summary>
    /// Gives the file name that starts a message, so F&lt;PetAsset&gt;() is "PetAsset.json".
    /// </summary>
    private static string F<T>() => Catalogue.FileOf(typeof(T));

    private static void CheckLevels(List<string> p, LevelAsset levels, CharacterAsset characters)
    {
        // Looks for the Index value 0, not the first position, so level 0 may stand anywhere in
        // the list.
        if (!levels.dataList.Exists(l => l.Index == 0)) p.Add($"{F<LevelAsset>()}: dataList: there is no level with Index 0 (the first makeover plays it)");
        Unique(p, F<LevelAsset>(), "dataList", levels.dataList.ConvertAll(l => l.Index));
        if (characters.dataList.Count == 0) p.Add($"{F<CharacterAsset>()}: dataList: there are no characters");
        Unique(p, F<CharacterAsset>(), "dataList", characters.dataList.ConvertAll(x => x.Index));
        // Deliverers need gapless indices because GetDeliverData draws a number below the count
        // and finds the record by it. The dressable characters above are looked up by a known
        // Index, so for them uniqueness is enough.
        Contiguous(p, F<CharacterAsset>(), "deliverDataList", characters.deliverDataList.ConvertAll(x => x.Index));
        for (int i = 0; i < levels.dataList.Count; i++)
        {
            var level = levels.dataList[i];
            var at = $"{F<LevelAsset>()}: dataList[{i}] (Index {level.Index})";
            // The level's Index doubles as the character's. The null case is tested first, so the
            // comparison of types only runs on a character that exists.
            var character = characters.GetData(level.Index);
            if (character == null) p.Add($"{at}: no character with Index {level.Index} in {F<CharacterAsset>()} dataList (level n is played by character n)");
            else if (character.Type != level.Type || character.SpecialType != level.SpecialType)
                p.Add($"{at}: its Type {level.Type} and SpecialType {level.SpecialType} differ from character {level.Index} ({character.Type}, {character.SpecialType})");
            // Same condition as in GetDeliverData. For level 2 there must be a deliverer of the
            // level's SpecialType whose Index is not 2; without one, all the draws there fail and
            // it falls back to a deliverer of another type or the excluded one.
            if (!characters.deliverDataList.Exists(d => d.Index != level.Index && d.SpecialType == level.SpecialType))
                p.Add($"{at}: no deliverer of SpecialType {level.SpecialType} other than Index {level.Index} in {F<CharacterAsset>()} deliverDataList");
        }
        // Pairing each list with its name lets one loop check both and still say which list is at
        // fault.
        foreach (var (list, name) in new[] { (characters.dataList, "dataList"), (characters.deliverDataList, "deliverDataList") })
            for (int i = 0; i < list.Count; i++)
                if (string.IsNullOrWhiteSpace(list[i].Character)) p.Add($"{F<CharacterAsset>()}: {name}[{i}] (Index {list[i].Index}): Character names no template");
    }

    private static void CheckSlots(List<string> p, Catalogue c)
    {
        foreach (var slot in Slots)
        {
            var asset = SlotAsset(c, slot);
            var file = Catalogue.FileOf(asset.GetType());
            var items = asset.dataList;
            // Also catches duplicates, since Contiguous calls Unique itself.
            Contiguous(p, file, "dataList", items.ConvertAll(x => x.Index));
            // The two counts overlap: an item that is free and not rewarded-video adds to both. A
            // slot with 4 free items and no other non-video ones meets the first minimum but fails
            // the second, which is 5.
            int free = items.Count(x => x.IsFree), nonVideo = items.Count(x => !x.IsRewardAdItem);
            if (free < MinFreeItemsPerSlot || nonVideo < MinNonVideoItemsPerSlot)
                p.Add($"{file}: dataList: a pair, its refresh and a cosplay exclusion need {MinFreeItemsPerSlot} items neither locked nor rewarded-video and {MinNonVideoItemsPerSlot} not rewarded-video; there are {free} and {nonVideo}");
            for (int i = 0; i < items.Count; i++)
            {
                var item = items[i];
                var at = $"{file}: dataList[{i}] (Index {item.Index})";
                // The item repeats its slot in Type, which has to agree with the asset that holds
                // it.
                if (item.Type != slot) p.Add($"{at}: Type is {item.Type}, not {slot}");
                // Exists is false on an empty list, so the count needs its own test.
                if (item.SkinName.Count == 0 || item.SkinName.Exists(s => string.IsNullOrWhiteSpace(s.SkinName)))
                    p.Add($"{at}: every item needs a non-empty SkinName for each character type it fits");
                if (item.IsLock && item.BuyType == BuyType.Coin && item.BuyPrice <= 0) p.Add($"{at}: a coin item needs a BuyPrice above 0");
                if (string.IsNullOrWhiteSpace(item.Icon)) p.Add($"{at}: Icon is empty");
            }
        }
    }

    /// <summary>
    /// Any value outside the six slots lands on the face asset, so callers must check the slot
    /// first, as CheckOutfit does; CheckSlots passes only members of Slots.
    /// </summary>
    internal static EquipmentAsset SlotAsset(Catalogue c, EquipmentTypeEnum slot) => slot switch
    {
        EquipmentTypeEnum.Hair => c.Get<HairAsset>()!,
        EquipmentTypeEnum.Shirt => c.Get<ShirtAsset>()!,
        EquipmentTypeEnum.Skirt => c.Get<SkirtAsset>()!,
        EquipmentTypeEnum.Accessory => c.Get<AccessoryAsset>()!,
        EquipmentTypeEnum.Shoe => c.Get<ShoeAsset>()!,
        _ => c.Get<FaceAsset>()!,
    };

    /// <summary>An outfit's entries must name real items, at most one per slot.</summary>
    private static void CheckOutfit(List<string> p, Catalogue c, string at, List<AttachmentDataItem> outfit, bool allSlots)
    {
        // Two Hair entries are a fault in samples and packs alike, while a missing Hair entry is
        // one only when allSlots is set.
        foreach (var slot in Slots)
        {
            int n = outfit.Count(e => e.Type == slot);
            if (n > 1) p.Add($"{at}: {n} entries for {slot}");
            else if (n == 0 && allSlots) p.Add($"{at}: no entry for {slot} (a sample holds the six slots Hair to Face)");
        }
        // The membership test has to come before SlotAsset, or an entry of a foreign type would be
        // looked up among the faces.
        foreach (var e in outfit)
        {
            if (Array.IndexOf(Slots, e.Type) < 0) p.Add($"{at}: entry {e} is not one of the six slots");
            else if (SlotAsset(c, e.Type).GetData(e.Index, SpecialTypeEnum.none) == null) p.Add($"{at}: entry {e} names no item of {Catalogue.FileOf(SlotAsset(c, e.Type).GetType())}");
        }
    }

    private static void CheckCosplay(List<string> p, Catalogue c)
    {
        var samples = c.Get<CosplayAsset>()!.dataList;
        Unique(p, F<CosplayAsset>(), "dataList", samples.ConvertAll(x => x.Index));
        // A new save opens samples 0 and 1.
        foreach (int open in new[] { 0, 1 })
            if (!samples.Exists(s => s.Index == open)) p.Add($"{F<CosplayAsset>()}: dataList: there is no sample with Index {open}, which a new player has open");
        for (int i = 0; i < samples.Count; i++)
        {
            var at = $"{F<CosplayAsset>()}: dataList[{i}] (Index {samples[i].Index})";
            CheckOutfit(p, c, at, samples[i].ItemList, allSlots: true);
            if (samples[i].LockType == UnlockTypeEnum.Coin && samples[i].Price <= 0) p.Add($"{at}: a coin sample needs a Price above 0");
        }
    }

    private static void CheckPacks(List<string> p, Catalogue c, CharacterAsset characters)
    {
        var packs = c.Get<FashionPackAsset>()!.dataList;
        // Only the counts are compared: 5 characters with 4 packs is reported, 5 with 6 is not.
        if (packs.Count < characters.dataList.Count)
            p.Add($"{F<FashionPackAsset>()}: dataList: {packs.Count} packs for {characters.dataList.Count} characters; there must be at least as many packs");
        for (int i = 0; i < packs.Count; i++)
        {
            var at = $"{F<FashionPackAsset>()}: dataList[{i}]";
            // With allSlots false, CheckOutfit accepts an empty list, so an empty pack has to be
            // caught here.
            if (packs[i].packItemList.Count == 0) p.Add($"{at}: the pack is empty");
            CheckOutfit(p, c, at, packs[i].packItemList, allSlots: false);
        }
    }

    private static void CheckDances(List<string> p, DanceAsset dances, CharacterAsset characters)
    {
        // Starts from the types the characters use, so a type shared by several is checked once
        // and a dance set no character uses is not looked at.
        foreach (var type in characters.dataList.Select(x => x.Type).Distinct())
        {
            var set = dances.GetDanceData(type);
            if (set == null) { p.Add($"{F<DanceAsset>()}: dataList: no dance set for character type {type}"); continue; }
            var at = $"{F<DanceAsset>()}: dataList[{dances.dataList.IndexOf(set)}] ({type})";
            if (set.danceList.Count < MinDancesPerSet) p.Add($"{at}: {set.danceList.Count} dances; a set needs at least {MinDancesPerSet}");
            if (set.danceList.Exists(d => string.IsNullOrWhiteSpace(d.animName))) p.Add($"{at}: a dance has no animName");
            if (string.IsNullOrWhiteSpace(set.skeletonData)) p.Add($"{at}: skeletonData is empty");
        }
    }

    private static void CheckQuests(List<string> p, QuestAsset quests)
    {
        var list = quests.dataList;
        var expected = new[] { QuestType.CompleteAll }.Concat(TaskQuests).ToArray();
        // Compares count and order together. On a mismatch the method stops, so the per-quest
        // rules below run only on a list with the expected quests.
        if (!list.ConvertAll(q => q.Type).SequenceEqual(expected))
        {
            p.Add($"{F<QuestAsset>()}: dataList: the quests must be {string.Join(", ", expected)} in this order; they are {string.Join(", ", list.ConvertAll(q => q.Type))}");
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            var q = list[i];
            var at = $"{F<QuestAsset>()}: dataList[{i}] ({q.Type})";
            if (string.IsNullOrWhiteSpace(q.Title)) p.Add($"{at}: Title is empty");
            if (q.Process != 0 || q.IsDone || q.Claimed) p.Add($"{at}: a quest starts with Process 0, not done and not claimed");
            // Progress only moves from 0 to 1, and the sixth quest counts the five others.
            if (q.Type == QuestType.CompleteAll ? q.MaxProcess < 1 || q.MaxProcess > TaskQuests.Length : q.MaxProcess != 1)
                p.Add($"{at}: MaxProcess {q.MaxProcess} can never be reached");
        }
    }

    private static void CheckOpponents(List<string> p, OpponentAsset opponents)
    {
        var ids = opponents.AvatarList.ConvertAll(a => a.index);
        // Counts distinct values, so indices 0 and 0 make one avatar and fail here as well as in
        // Unique.
        if (ids.Distinct().Count() < MinAvatars) p.Add($"{F<OpponentAsset>()}: AvatarList: at least {MinAvatars} avatar identifiers are needed so an opponent's can differ from the player's");
        Unique(p, F<OpponentAsset>(), "AvatarList", ids);
        if (!ids.Contains(0)) p.Add($"{F<OpponentAsset>()}: AvatarList: there is no avatar with index 0, a new player's avatar");
        var names = opponents.RankDataList;
        if (names.Count < MinRivalNames) p.Add($"{F<OpponentAsset>()}: RankDataList: {names.Count} rival names; the ranking table needs at least {MinRivalNames}");
        // FindIndex gives -1 when no name is blank, and only the first blank one is reported.
        var blank = names.FindIndex(n => string.IsNullOrWhiteSpace(n.Name));
        if (blank >= 0) p.Add($"{F<OpponentAsset>()}: RankDataList[{blank}]: an empty name (two separators in a row, or one at the end of {opponents.fileCsvOpponentName})");
    }

    private static void CheckSongs(List<string> p, MusicLevelAsset music)
    {
        if (music.dataList.Count == 0) p.Add($"{F<MusicLevelAsset>()}: dataList: there are no songs");
        for (int i = 0; i < music.dataList.Count; i++)
        {
            var song = music.dataList[i];
            var at = $"{F<MusicLevelAsset>()}: dataList[{i}] ({song.nameSong})";
            // ResolveTexts has already parsed the chart into an empty ListTime, so a list still
            // empty here came from a chart without notes. A song with notes of its own but no
            // txtInfor is reported too.
            if (song.txtInfor == null || song.ListTime.Count == 0) p.Add($"{at}: the song has no chart");
            if (string.IsNullOrWhiteSpace(song.AudioBGR)) p.Add($"{at}: AudioBGR names no clip");
        }
    }

    private static void CheckSmallLists(List<string> p, Catalogue c)
    {
        var poses = c.Get<PoseAsset>()!.dataList;
        Unique(p, F<PoseAsset>(), "dataList", poses.ConvertAll(x => x.Index));
        if (!poses.Exists(x => x.Index == 0)) p.Add($"{F<PoseAsset>()}: dataList: there is no pose with Index 0, which a new player has");
        var bgs = c.Get<BackgroundAsset>()!.dataList;
        Unique(p, F<BackgroundAsset>(), "dataList", bgs.ConvertAll(x => x.Index));
        if (!bgs.Exists(x => x.Index == 0)) p.Add($"{F<BackgroundAsset>()}: dataList: there is no background with Index 0, which a new player has");
        for (int i = 0; i < bgs.Count; i++)
            if (bgs[i].IsLock && bgs[i].BuyType == BuyType.Coin && bgs[i].BuyPrice <= 0) p.Add($"{F<BackgroundAsset>()}: dataList[{i}] (Index {bgs[i].Index}): a coin background needs a BuyPrice above 0");
        var pets = c.Get<PetAsset>()!.dataList;
        if (pets.Count == 0) p.Add($"{F<PetAsset>()}: dataList: there are no pets (a pet is drawn at every slot)");
        Unique(p, F<PetAsset>(), "dataList", pets.ConvertAll(x => x.index));
        // Stickers only need distinct indices; an empty list passes.
        Unique(p, F<StickerAsset>(), "dataList", c.Get<StickerAsset>()!.dataList.ConvertAll(x => x.Index));
    }

    private static void CheckSettings(List<string> p, DataManagerSettings s)
    {
        // Same six slots in the same order, with none missing or repeated.
        if (!s.equipmentList.ConvertAll(e => e.Type).SequenceEqual(Slots))
            p.Add($"{Catalogue.SettingsFile}: equipmentList: the slots must be {string.Join(", ", Slots)}; they are {string.Join(", ", s.equipmentList.ConvertAll(e => e.Type))}");
        if (s.modeBattleRequire < 0) p.Add($"{Catalogue.SettingsFile}: modeBattleRequire: {s.modeBattleRequire} is below 0");
    }

    /// <summary>
    /// Reports a repeated key once, at its first position: keys 3, 5, 3 give list[0], used 2 times.
    /// The keys must be in the order of the list, since their positions are quoted in the message.
    /// </summary>
    private static void Unique(List<string> p, string file, string list, List<int> keys)
    {
        foreach (var g in keys.GroupBy(k => k).Where(g => g.Count() > 1))
            p.Add($"{file}: {list}[{keys.IndexOf(g.Key)}] (Index {g.Key}): Index {g.Key} is used {g.Count()} times");
    }

    /// <summary>Draws pick a number in [0, count) and look the record up by it, so the keys must be exactly 0..count-1.</summary>
    private static void Contiguous(List<string> p, string file, string list, List<int> keys)
    {
        // No duplicates and nothing out of range together leave exactly 0..count-1. Keys 0, 1, 3
        // fail the range test (3 is above 2), and 0, 1, 1 fail Unique. An empty list passes both,
        // so a caller that needs records must check the count itself.
        Unique(p, file, list, keys);
        for (int i = 0; i < keys.Count; i++)
            if (keys[i] < 0 || keys[i] >= keys.Count)
                p.Add($"{file}: {list}[{i}] (Index {keys[i]}): Index is outside 0..{keys.Count - 1}, leaving a gap a draw by index can fall into");
    }
}
