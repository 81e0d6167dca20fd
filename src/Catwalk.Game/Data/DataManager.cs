using Catwalk.Game.App;

namespace Catwalk.Game.Data;

/// <summary>
/// Holds the catalogue and the persisted records for the life of the main scene, and the
/// selections one screen hands to the next (none of them persisted).
/// </summary>
public partial class DataManager : MonoSingleton<DataManager>
{
    /// <summary>Where <see cref="Initiate"/> reads the catalogue; the folder next to the binaries unless set.</summary>
    public static string ContentDataFolder { get; set; } = Catalogue.DefaultFolder;

    public List<GameAsset> assetsList = new();
    public List<GameData> gameDatasList = new();

    public List<AttachmentDataItem> equipmentList = new();
    public int CosplayIndex;
    public List<AttachmentDataItem> CosplayEquipmentList = new();
    private int modeBattleRequire;
    public int Character;
    public int CurrentPFLevel;
    public int CurrentLRLevel;
    // None until a round picks one (a round resets it too).
    public int petIndex = -1;
    public int fashionPackIndex;
    public CharacterEnum currentCharacter;
    public SpecialTypeEnum currentSpecialType;
    public GameModeEnum currentGameMode;
    public bool isOpenFromLoading;
    public OpponentItemData? opponentItemData;
    public DanceAnimData? selectedAnim;

    /// <summary>Raised when a pose is unlocked; the pose picker refills its cells.</summary>
    public event Action? OnPoseUnlocked;

    /// <summary>Raised after every coin change.</summary>
    public event Action? OnCoinChange;

    /// <summary>The catalogue this scene loaded.</summary>
    public Catalogue? Catalogue { get; private set; }

    public int ModeBattleRequire => modeBattleRequire;

    /// <summary>
    /// Loads the catalogue (a catalogue that breaks a rule stops the start-up with a message
    /// naming the file and record) and then every persisted record, creating the defaults of
    /// any that is not stored yet.
    /// </summary>
    public override void Initiate()
    {
        try
        {
            Catalogue = Catalogue.Load(ContentDataFolder);
        }
        catch (CatalogueException e)
        {
            // Every screen reads the catalogue; running on without it would only fail later and further away.
            Host.Log.Error(e.Message);
            Host.RequestQuit();
            throw;
        }
        assetsList = new List<GameAsset>(Catalogue.Assets);
        modeBattleRequire = Catalogue.Settings.modeBattleRequire;
        equipmentList = Catalogue.Settings.equipmentList.ConvertAll(e => new AttachmentDataItem(e));

        if (gameDatasList.Count == 0)
        {
            var found = SceneObject.GetComponentsInChildren<GameData>();
            gameDatasList.AddRange(found.Count > 0 ? found : new List<GameData> { SceneObject.AddComponent<DataUser>() });
        }
        foreach (var data in gameDatasList)
        {
            if (data is DataUser user) user.owner = this;
            data.LoadData();
            if (!data.HasData()) data.NewData();
            else if (data.HasUpdateData())
            {
                data.UpdateData();
                Host.Log.Error($"{data.GetName()} has Update!!");
            }
            data.Initiate();
        }
        isOpenFromLoading = true;
    }

    /// <summary>The first asset whose class is exactly T (a derived class does not match), or null.</summary>
    public T? GetAsset<T>() where T : GameAsset
    {
        if (assetsList == null)
        {
            Host.Log.Error($"Missing GameAsset: {typeof(T).FullName}");
            return null;
        }
        foreach (var asset in assetsList)
            if (asset?.GetType() == typeof(T)) return (T)asset;
        return null;
    }

    /// <summary>The first persisted record whose class is exactly T, or null.</summary>
    public T? GetData<T>() where T : GameData
    {
        if (gameDatasList == null)
        {
            Host.Log.Error($"Missing GameData: {typeof(T).FullName}");
            return null;
        }
        foreach (var data in gameDatasList)
            if (data?.GetType() == typeof(T)) return (T)data;
        return null;
    }

    /// <summary>The save record; shorthand for <c>GetData&lt;DataUser&gt;().DataSave</c>.</summary>
    public DataSaveUser SaveRecord => GetData<DataUser>()!.DataSave;

    public bool CanPlaySolo()
    {
        var save = GetData<DataUser>()?.DataSave;
        return save != null && (save.dressUpGameCount >= modeBattleRequire || save.isUnlockBattleByAds);
    }

    public void ResetEquipmentData()
    {
        foreach (var e in equipmentList) e.Index = 0;
        petIndex = -1;
    }

    public void LoadNewFashionPack()
    {
        var packs = GetAsset<FashionPackAsset>();
        fashionPackIndex = Host.Random.Range(0, packs?.GetCount(currentSpecialType) ?? 0);
    }

    public CharacterEnum GetCurrentCharacterType() => GetAsset<LevelAsset>()?.GetData(CurrentLRLevel)?.Type ?? CharacterEnum.none;

    public CharacterEnum GetRandomCharacterType() => (CharacterEnum)Host.Random.Range(1, 5);

    public void ResetCharacter() => Character = 0;

    public void SetCurrentPFLevel(int value) => CurrentPFLevel = value;
    public void SetCurrentLRLevel(int value) => CurrentLRLevel = value;
    public void SetSpecialType(SpecialTypeEnum type) => currentSpecialType = type;
    public void SetGameMode(GameModeEnum mode) => currentGameMode = mode;
    public void SetSelectedAnim(DanceAnimData animData) => selectedAnim = animData;

    public void RaisePoseUnlocked() => OnPoseUnlocked?.Invoke();
    public void RaiseCoinChange() => OnCoinChange?.Invoke();

    protected override void OnApplicationPause(bool pause)
    {
        if (pause) SaveAllData();
    }

    // The next scene's managers are new: what this one chose goes with the scene change.
    protected override void OnDestroy()
    {
        if (Catalogue != null) Hosting.SceneHandover.Keep(Host, this);
    }

    protected override void OnApplicationQuit()
    {
        SaveAllData();
        base.OnApplicationQuit();
    }
}
