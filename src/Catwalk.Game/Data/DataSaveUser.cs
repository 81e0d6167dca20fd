/*
 * Holds the player's progress as plain public fields that DataUser changes and saves. Field
 * initialisers supply the defaults, then the constructor stamps the time and seeds the starting
 * reward and cosplay entries. A new list or nested record must also be copied in CopyAllButAlbum,
 * or the copy being encoded shares it with the live record.
 */
using System.Globalization;
using System.Text.Json.Serialization;

namespace Catwalk.Game.Data;

/// <summary>
/// Everything the game remembers about the player. Written as JSON with the fields as keys in
/// declaration order, so the order here is part of the stored format.
/// </summary>
[Serializable]
public partial class DataSaveUser
{
    public const string DefaultName = "You";
    /// <summary>
    /// DataUser.Tidy pads a shorter loaded ClaimProcess with false up to this count.
    /// </summary>
    public const int ClaimSteps = 5;

    [JsonIgnore]
    public DateTime startTime;
    public string startTimeString = "";
    public string inforLevel = "";
    public string name = DefaultName;
    public bool isNoAd;
    public bool isVibrationOn = true;
    public bool isMusicOn = true;
    public bool isSoundOn = true;
    public bool isDoneGetFreePet;
    public bool isUnlockBattleByAds;
    public bool isShowedPopupNewMode;
    public bool isLockHomeCharacter;
    public TutorialData tutorial = new();
    public ViewData viewData = new();
    public CharacterRankData rankData = new();
    public RankRewardData rankRewardData = new();
    public CosplayUserData cosplayData = new();
    public QuestData questData = new();
    public int coin;
    public int avatarIndex;
    public int totalGame;
    public int totalWin;
    public int highestScore;
    public int totalScore;
    public int dressUpGameCount;
    public int standInHomeCharacterIndex = -1;
    public int bgIndex;
    public long tsLatestRankingCheck;
    public long tsTodayStamp;
    /// <summary>
    /// Append at the end: NextArchiveIndex goes one past the last entry, so numbers 0, 3 give 4.
    /// </summary>
    public List<SavedCharacterItemData> savedCharacterList = new();
    public List<EquipmentData> unlockedEquipment = new();
    public List<int> UnlockedPose = new() { 0 };
    public List<int> UnlockedBackground = new() { 0 };
    /// <summary>
    /// Copying the array gives Count 5, all false; passing the number alone would set only the
    /// capacity.
    /// </summary>
    public List<bool> ClaimProcess = new(new bool[ClaimSteps]);
    /// <summary>
    /// Index here is the character's, not an album number; at -1 IsHomeOutfit matches no look.
    /// </summary>
    public SavedCharacterItemData latestCharacterData = new() { Index = -1 };

    /// <summary>A record with every default, created now on the device's clock.</summary>
    public DataSaveUser() : this(DataServices.Now) { }

    public DataSaveUser(DateTime now)
    {
        startTime = now;
        // The invariant culture keeps the device's regional calendar out of the stored text.
        startTimeString = now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        tsLatestRankingCheck = CustomConvert.GetMillisecondByDateTime(now);
        rankRewardData.InitStartData();
        cosplayData.Data.Add(new CosplayUserDataItem { Index = 0 });
        cosplayData.Data.Add(new CosplayUserDataItem { Index = 1 });
    }
}
