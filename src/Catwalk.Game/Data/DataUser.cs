using Catwalk.Engine.Storage;

namespace Catwalk.Game.Data;

/// <summary>
/// The player's save record, stored under "DataUser". A stored value that cannot be read never
/// stops the start-up and is never thrown away: its text is kept aside in a time-stamped file of
/// the data folder, then the readable fields are kept, or the newest older copy the store keeps
/// (its backup, then its daily backups) is restored, and only when none reads does a new record
/// start. Each case logs an error line saying which it was.
/// </summary>
public class DataUser : GameData
{
    /// <summary>Where an earlier build kept an unreadable record inside the store; moved to a file at load.</summary>
    public const string DamagedKey = "DataUser.damaged";

    public DataSaveUser dataSave = null!;

    internal DataManager? owner;

    public DataSaveUser DataSave => dataSave;

    private DataManager Manager => owner != null && !owner.IsDestroyed ? owner : DataManager.Instance;

    public override void SaveData()
    {
        if (dataSave != null) Manager.SaveData(GetName(), dataSave);
    }

    public override void LoadData()
    {
        var prefs = Host.Preferences;
        var key = GetName();
        // A backup whose record does not read is kept aside before the next write replaces it.
        prefs.ValueCheck ??= (k, v) => k != key || SaveRecordReader.Read<DataSaveUser>(v, out _, out _) == SaveReadStatus.Ok;
        MoveLegacyDamagedValue(prefs);
        string? problem = null;
        if (prefs.HasKey(key))
        {
            const string NotText = "\0not text";
            var stored = prefs.GetString(key, NotText);
            if (ReferenceEquals(stored, NotText))
            {
                problem = "the stored record is a number, not text";
                prefs.MarkCurrentFileDamaged($"{key} is not text");
            }
            else
            {
                var status = SaveRecordReader.Read<DataSaveUser>(stored, out var record, out var problems);
                bool fromOlder = status != SaveReadStatus.Unreadable && TakeDamagedFieldsFromOlder(prefs, key, stored, record!, problems);
                if (status == SaveReadStatus.Ok)
                {
                    dataSave = Tidy(record!, out bool changed);
                    if (changed || fromOlder) SaveData();
                    return;
                }
                KeepAside(prefs, key, stored);
                prefs.MarkCurrentFileDamaged($"{key} does not read");
                if (status == SaveReadStatus.Partial)
                {
                    Host.Log.Error($"{key}: could not read {string.Join(", ", problems)}; those fields take an older copy's value where one is sound, else their defaults; the rest is kept");
                    dataSave = Tidy(record!, out _);
                    SaveData();
                    return;
                }
                problem = $"the stored record is unreadable ({problems[0]})";
            }
        }

        foreach (var (source, value) in prefs.OlderCopies(key))
        {
            if (SaveRecordReader.Read<DataSaveUser>(value, out var previous, out _) == SaveReadStatus.Unreadable) continue;
            Host.Log.Error($"{key}: {problem ?? $"the record is missing from {PreferenceStore.FileName}"}; restored the previous copy from {source}");
            if (problem == null) prefs.MarkCurrentFileDamaged($"{key} is missing");
            dataSave = Tidy(previous!, out _);
            SaveData();
            return;
        }
        if (problem == null)
        {
            // Nothing stored and nothing older: the normal first start (DataManager creates the record).
            Host.Log.Info($"{key}: no saved record and no older copy; a new player starts");
            dataSave = null!;
            return;
        }
        Host.Log.Error($"{key}: {problem} and there is no readable previous copy; starting a new record");
        dataSave = new DataSaveUser(Host.DeviceClock.Now);
        SaveData();
    }

    /// <summary>Fields that do not read, are missing or are out of range take the value of the newest
    /// older copy where they are sound; each is logged. True when any was taken.</summary>
    private bool TakeDamagedFieldsFromOlder(PreferenceStore prefs, string key, string stored, DataSaveUser record, List<string> problems)
    {
        var damaged = SaveFieldRecovery.DamagedFields(stored, record, problems);
        if (damaged.Count == 0) return false;
        var taken = SaveFieldRecovery.TakeFromOlder(record, damaged, prefs.OlderCopies(key));
        foreach (var line in taken) Host.Log.Error($"{key}: a damaged field takes its older value: {line}");
        return taken.Count > 0;
    }

    /// <summary>Writes the unreadable text to a time-stamped file in the data folder, so the
    /// progress can still be recovered by hand after something else replaces it.</summary>
    private void KeepAside(PreferenceStore prefs, string key, string stored)
    {
        var file = prefs.KeepAside(key, stored);
        if (file != null) Host.Log.Error($"{key}: kept the unreadable record aside in {file}");
    }

    private void MoveLegacyDamagedValue(PreferenceStore prefs)
    {
        if (!prefs.HasKey(DamagedKey)) return;
        // Kept in the store, it made every later save carry it; as a file it costs nothing.
        if (prefs.KeepAside(GetName(), prefs.GetString(DamagedKey)) != null) prefs.DeleteKey(DamagedKey);
    }

    public override void NewData()
    {
        dataSave = new DataSaveUser(Host.DeviceClock.Now);
        SaveData();
    }

    /// <summary>Shapes a record read back so the screens can index it safely: values the game
    /// would break on are brought into range (see <see cref="SaveRecordLimits"/>).</summary>
    private DataSaveUser Tidy(DataSaveUser record, out bool changed)
    {
        while (record.ClaimProcess.Count < DataSaveUser.ClaimSteps) record.ClaimProcess.Add(false);
        var fixes = SaveRecordLimits.Apply(record, Manager.Catalogue);
        if (fixes.Count > 0) Host.Log.Warning($"{GetName()}: brought into range on load: {string.Join(", ", fixes)}");
        changed = fixes.Count > 0;
        return record;
    }

    public void SetNoAd(bool isNoAd)
    {
        dataSave.isNoAd = isNoAd;
        SaveData();
    }

    public void SetMusic(bool isOn)
    {
        dataSave.isMusicOn = isOn;
        SaveData();
    }

    public void SetSound(bool isOn)
    {
        dataSave.isSoundOn = isOn;
        SaveData();
    }

    public void SetVibration(bool isOn)
    {
        dataSave.isVibrationOn = isOn;
        SaveData();
    }

    public const int NameMaxLength = 16;

    /// <summary>Stores the name as <see cref="CleanName"/> leaves it.</summary>
    public void SetName(string? name)
    {
        dataSave.name = CleanName(name);
        SaveData();
    }

    /// <summary>The name a player may keep: no control characters, line breaks or broken
    /// surrogates, trimmed, at most <see cref="NameMaxLength"/> characters (a pair never split),
    /// and "You" when nothing is left.</summary>
    public static string CleanName(string? name)
    {
        if (name == null) return DataSaveUser.DefaultName;
        var kept = new System.Text.StringBuilder(name.Length);
        foreach (var rune in name.Trim().EnumerateRunes())
        {
            if (rune == System.Text.Rune.ReplacementChar) continue;
            var category = System.Text.Rune.GetUnicodeCategory(rune);
            if (category is System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.LineSeparator
                or System.Globalization.UnicodeCategory.ParagraphSeparator or System.Globalization.UnicodeCategory.Format) continue;
            kept.Append(rune.ToString());
        }
        var cleaned = kept.ToString().Trim();
        int count = 0, end = 0;
        foreach (var rune in cleaned.EnumerateRunes())
        {
            if (count == NameMaxLength) break;
            count++;
            end += rune.Utf16SequenceLength;
        }
        cleaned = cleaned[..end].TrimEnd();
        return cleaned.Length == 0 ? DataSaveUser.DefaultName : cleaned;
    }

    public void SetAvatar(int index)
    {
        dataSave.avatarIndex = index;
        SaveData();
    }

    public void SaveInforLevel(string data)
    {
        dataSave.inforLevel = data;
        SaveData();
    }

    /// <summary>Stores the record; the rhythm game's gem count itself is kept nowhere. It comes with
    /// every hit, and like every change it is written once at the end of the frame.</summary>
    public void SetGem(int value) => SaveData();

    public bool HasNoAd() => dataSave.isNoAd;
    public bool HasMusic() => dataSave.isMusicOn;
    public bool HasSound() => dataSave.isSoundOn;
    public bool HasVibration() => dataSave.isVibrationOn;
    public int GetCoin() => dataSave.coin;

    /// <summary>Adds (or, negative, spends) coins; callers check the balance before spending. The
    /// balance stays within 0 and int.MaxValue whatever is added.</summary>
    public void AddCoin(int coin)
    {
        dataSave.coin = SaveRecordLimits.Add(dataSave.coin, coin);
        SaveData();
        Manager.RaiseCoinChange();
    }

    public void DoneBattle(bool isWin)
    {
        dataSave.totalGame = SaveRecordLimits.Add(dataSave.totalGame, 1);
        if (isWin) dataSave.totalWin = SaveRecordLimits.Add(dataSave.totalWin, 1);
        SaveData();
    }

    /// <summary>Adds a finished battle's score; the first battle generates the table of rivals.</summary>
    public void AddBattleScore(int value)
    {
        dataSave.totalScore = SaveRecordLimits.Add(dataSave.totalScore, value);
        dataSave.rankData ??= new CharacterRankData();
        dataSave.rankData.RankList ??= new List<CharacterRankItemData>();
        if (dataSave.rankData.RankList.Count == 0)
        {
            DataServices.Info("Init new rank data");
            dataSave.rankData.InitRankList(dataSave.totalScore);
            dataSave.tsLatestRankingCheck = CustomConvert.GetMillisecondByDateTime(DataServices.Now);
        }
        SaveData();
    }

    public void UpdateHighScore(int value)
    {
        if (value <= dataSave.highestScore) return;
        dataSave.highestScore = value;
        SaveData();
    }

    public void UpdatePlayedDressUpGame()
    {
        dataSave.dressUpGameCount = SaveRecordLimits.Add(dataSave.dressUpGameCount, 1);
        SaveData();
    }

    /// <summary>What the player is told when a look cannot be filed because the album is full.</summary>
    public const string AlbumFullMessage = "The album is full (10,000 looks). Delete a look to make room.";

    /// <summary>Whether the album holds <see cref="SaveRecordLimits.MaxAlbumLooks"/> looks already.
    /// Every place that files a look asks first and shows <see cref="AlbumFullMessage"/> when it is.</summary>
    public bool IsAlbumFull => dataSave.savedCharacterList.Count >= SaveRecordLimits.MaxAlbumLooks;

    /// <summary>Whether one more look may be filed in the album.</summary>
    public bool CanAddLook() => !IsAlbumFull;

    /// <summary>The album number for the next saved outfit: one past the last entry's.</summary>
    public int NextArchiveIndex()
    {
        var list = dataSave.savedCharacterList;
        return list.Count == 0 ? 0 : list[^1].Index + 1;
    }

    /// <summary>The album look with this number, or null once it is gone.</summary>
    public SavedCharacterItemData? GetArchive(int archiveIndex) =>
        dataSave.savedCharacterList.Find(e => e.Index == archiveIndex);

    /// <summary>Whether the home character wears exactly this look (same character, same item in every slot).</summary>
    public bool IsHomeOutfit(SavedCharacterItemData look)
    {
        var home = dataSave.latestCharacterData;
        if (home.Index == -1 || home.Index != look.CharacterIndex) return false;
        var asHome = new SavedCharacterItemData { CharacterIndex = home.Index, equipmentList = home.equipmentList ?? new() };
        return asHome.AreTheSame(look) && look.AreTheSame(asHome) && Slots(asHome) == Slots(look);
    }

    private static int Slots(SavedCharacterItemData look) => look.equipmentList.Select(e => e.Type).Distinct().Count();

    /// <summary>Pins an album look as the home character, so later games do not replace it. False when the look is gone.</summary>
    public bool SetHomeOutfit(int archiveIndex)
    {
        var look = GetArchive(archiveIndex);
        if (look == null) return false;
        var home = dataSave.latestCharacterData;
        home.Index = look.CharacterIndex;
        home.equipmentList ??= new List<AttachmentDataItem>();
        home.equipmentList.Clear();
        home.equipmentList.AddRange(look.equipmentList.Select(e => new AttachmentDataItem { Type = e.Type, Index = e.Index }));
        home.PoseIndex = look.PoseIndex;
        dataSave.isLockHomeCharacter = true;
        SaveData();
        return true;
    }

    /// <summary>
    /// Takes a look out of the album. Only when it is the very look the home character wears is the
    /// home character dropped (and its pin released); another look of the same character costs
    /// nothing. False when the look is gone already.
    /// </summary>
    public bool DeleteArchive(int archiveIndex, out bool homeDropped)
    {
        homeDropped = false;
        var look = GetArchive(archiveIndex);
        if (look == null) return false;
        dataSave.savedCharacterList.Remove(look);
        if (IsHomeOutfit(look))
        {
            dataSave.latestCharacterData.Index = -1;
            dataSave.isLockHomeCharacter = false;
            homeDropped = true;
        }
        SaveData();
        return true;
    }
}
