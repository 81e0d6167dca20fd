using System.Text.Json;

namespace Catwalk.Game.Data;

/// <summary>
/// The player's save record, stored under "DataUser". A stored value that cannot be read never
/// stops the start-up and is never replaced silently: the readable fields are kept, or the
/// previous copy the store keeps is restored, or a fresh record starts; each case logs an error
/// and keeps the unreadable text under <see cref="DamagedKey"/>.
/// </summary>
public class DataUser : GameData
{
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
        if (!prefs.HasKey(GetName()))
        {
            dataSave = null!;
            return;
        }
        var stored = prefs.GetString(GetName());
        var status = SaveRecordReader.Read<DataSaveUser>(stored, out var record, out var problems);
        if (status == SaveReadStatus.Ok)
        {
            dataSave = Tidy(record!);
            return;
        }

        prefs.SetString(DamagedKey, stored);
        KeepAside(stored);
        if (status == SaveReadStatus.Partial)
        {
            Host.Log.Error($"{GetName()}: could not read {string.Join(", ", problems)}; those fields take their defaults, the rest is kept");
            dataSave = Tidy(record!);
        }
        else if (ReadBackup(out var previous))
        {
            Host.Log.Error($"{GetName()}: the stored record is unreadable ({problems[0]}); restored the previous copy");
            dataSave = Tidy(previous);
        }
        else
        {
            Host.Log.Error($"{GetName()}: the stored record is unreadable ({problems[0]}) and there is no readable previous copy; starting a new record");
            dataSave = new DataSaveUser(Host.DeviceClock.Now);
        }
        SaveData();
    }

    /// <summary>Writes the unreadable text to a time-stamped file in the data folder, so the
    /// progress can still be recovered by hand after defaults replace it.</summary>
    private void KeepAside(string stored)
    {
        var path = Path.Combine(Host.DataFolder, $"{GetName()}.damaged-{Host.DeviceClock.Now:yyyyMMdd-HHmmss}.txt");
        try
        {
            File.WriteAllText(path, stored);
            Host.Log.Error($"{GetName()}: kept the unreadable record aside in {Path.GetFileName(path)}");
        }
        catch (IOException e)
        {
            Host.Log.Error($"{GetName()}: could not keep the unreadable record aside: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Host.Log.Error($"{GetName()}: could not keep the unreadable record aside: {e.Message}");
        }
    }

    public override void NewData()
    {
        dataSave = new DataSaveUser(Host.DeviceClock.Now);
        SaveData();
    }

    /// <summary>The copy of this record in the store's previous file, when it reads.</summary>
    private bool ReadBackup(out DataSaveUser previous)
    {
        previous = null!;
        var path = Host.Preferences.BackupPath;
        if (!File.Exists(path)) return false;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object
                || !doc.RootElement.TryGetProperty(GetName(), out var value)
                || value.ValueKind != JsonValueKind.String) return false;
            if (SaveRecordReader.Read<DataSaveUser>(value.GetString()!, out var record, out _) == SaveReadStatus.Unreadable) return false;
            previous = record!;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return false;
        }
    }

    /// <summary>Shapes a record read back so the screens can index it safely.</summary>
    private static DataSaveUser Tidy(DataSaveUser record)
    {
        while (record.ClaimProcess.Count < DataSaveUser.ClaimSteps) record.ClaimProcess.Add(false);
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
    /// every hit, so it does not wait on the disk: the game's end, leaving and pausing flush it.</summary>
    public void SetGem(int value)
    {
        if (dataSave != null) Host.Preferences.SetString(GetName(), SaveJson.Encode(dataSave));
    }

    public bool HasNoAd() => dataSave.isNoAd;
    public bool HasMusic() => dataSave.isMusicOn;
    public bool HasSound() => dataSave.isSoundOn;
    public bool HasVibration() => dataSave.isVibrationOn;
    public int GetCoin() => dataSave.coin;

    /// <summary>Adds (or, negative, spends) coins; callers check the balance before spending.</summary>
    public void AddCoin(int coin)
    {
        dataSave.coin += coin;
        SaveData();
        Manager.RaiseCoinChange();
    }

    public void DoneBattle(bool isWin)
    {
        dataSave.totalGame += 1;
        if (isWin) dataSave.totalWin += 1;
        SaveData();
    }

    /// <summary>Adds a finished battle's score; the first battle generates the table of rivals.</summary>
    public void AddBattleScore(int value)
    {
        // Saturates rather than wrapping, so a huge total never turns negative and drops the player last.
        dataSave.totalScore = (int)Math.Clamp((long)dataSave.totalScore + value, int.MinValue, int.MaxValue);
        dataSave.rankData ??= new CharacterRankData();
        dataSave.rankData.RankList ??= new List<CharacterRankItemData>();
        if (dataSave.rankData.RankList.Count == 0)
        {
            DataServices.Error("Init new rank data");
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
        dataSave.dressUpGameCount += 1;
        SaveData();
    }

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
