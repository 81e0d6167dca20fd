using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Rhythm;

/// <summary>
/// The song menu: one cell per song with its record; songs are bought with the save's coins and
/// stay bought; a cell previews its song or plays it.
/// </summary>
public partial class MenuControl : ViewComponent
{
    public static MenuControl? Instance;

    public List<InforLevel> ListInforLevel = new();
    public ItemLevel? ItemLevel;
    public SceneObject? ParentLevel;
    public Label? txtCoint;
    public Label? txtSongTile;
    public List<InforClickMusic> listInforMusic = new();
    public List<ItemLevel> cells = new();
    public CanvasGroup? toast;
    private bool leaving;

    /// <summary>The menu spends the player's own coins.</summary>
    public int Coin => Data.GetData<DataUser>()?.GetCoin() ?? 0;

    private static DataManager Data => DataManager.Instance;
    private static AudioManager Audio => MonoSingleton<AudioManager>.Instance;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        SceneHandover.Restore(Host, Data);
        Audio.OnInit();
        listInforMusic = Data.GetAsset<MusicLevelAsset>()?.GetAllData() ?? new List<InforClickMusic>();
        if (Data.CurrentPFLevel < 0 || Data.CurrentPFLevel >= listInforMusic.Count) Data.CurrentPFLevel = 0;
        GetInforLevel();
        CheckCoin();
        CheckMusicBGR();
    }

    /// <summary>The back key leaves the menu as its Home button does.</summary>
    protected override void Update()
    {
        if (Host.Input.BackPressedThisFrame) OnBtnHomeClick();
    }

    public void CheckCoin()
    {
        if (txtCoint != null) txtCoint.Text = Coin.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Spends (negative) or adds coins; never below 0; the save is written.</summary>
    public void ChangeCoin(int coin)
    {
        var user = Data.GetData<DataUser>();
        if (user == null) return;
        user.AddCoin(Math.Max(coin, -user.GetCoin()));
        CheckCoin();
    }

    public void GetInforLevel()
    {
        var user = Data.GetData<DataUser>();
        if (user == null) return;
        Host.Log.Info("GetInforLevel");
        ListInforLevel = LevelRecords.Load(user, Data.GetAsset<MusicLevelAsset>());
        AddItemLevel();
    }

    /// <summary>One cell per song, copied from the hidden template; surplus cells hide.</summary>
    public void AddItemLevel()
    {
        if (ItemLevel == null || ParentLevel == null) return;
        for (int i = 0; i < listInforMusic.Count; i++)
        {
            if (i >= cells.Count)
            {
                var o = ItemLevel.SceneObject.Clone(ParentLevel);
                o.Name = "ItemLevel" + i;
                o.LocalScale = System.Numerics.Vector3.One;
                cells.Add(o.GetComponent<ItemLevel>()!);
            }
            var cell = cells[i];
            cell.SceneObject.SetActive(true);
            cell.SetInfor(listInforMusic[i], ListInforLevel[i], i);
        }
        for (int i = listInforMusic.Count; i < cells.Count; i++) cells[i].SceneObject.SetActive(false);
    }

    public void CheckMusicBGR()
    {
        var song = Data.CurrentPFLevel >= 0 && Data.CurrentPFLevel < listInforMusic.Count ? listInforMusic[Data.CurrentPFLevel] : null;
        if (song != null) PlayMusic(Data.CurrentPFLevel);
    }

    /// <summary>Shows the song's title and plays it.</summary>
    public void PlayMusic(int idAud)
    {
        if (idAud < 0 || idAud >= listInforMusic.Count) return;
        var song = listInforMusic[idAud];
        if (txtSongTile != null) txtSongTile.Text = song.nameSong;
        Audio.StopMusic();
        Audio.PlayMusicOnceShot(Audio.soundBank?.Get(song.AudioBGR), GameControl.SongVolume);
        PlayingPreview = idAud;
        foreach (var cell in cells) cell.ShowPlaying(cell.idLevel == idAud);
    }

    /// <summary>The song whose preview plays.</summary>
    public int PlayingPreview { get; private set; } = -1;

    public void BuyLevel(int idLevel)
    {
        if (idLevel < 0 || idLevel >= ListInforLevel.Count) return;
        ListInforLevel[idLevel].Pice = 0;
        var user = Data.GetData<DataUser>();
        if (user != null) LevelRecords.Store(user, ListInforLevel);
    }

    /// <summary>Opens the play scene with the song; the choice is made before the scene loads.</summary>
    public void PlayLevel(int idLevel)
    {
        if (leaving || idLevel < 0 || idLevel >= listInforMusic.Count) return;
        leaving = true;
        Data.CurrentPFLevel = idLevel;
        Data.Character = listInforMusic[idLevel].character;
        Audio.StopMusic();
        Data.SaveAllData();
        Host.Scenes.LoadScene(GameScenes.GamePlay);
    }

    public void OnBtnHomeClick()
    {
        if (leaving) return;
        leaving = true;
        ButtonFeedback.Play();
        Audio.StopSound();
        Audio.StopMusic();
        Data.SaveAllData();
        Host.Scenes.LoadScene(GameScenes.Home);
    }

    /// <summary>A short notice that the coins do not cover the price.</summary>
    public void ShowNotEnough()
    {
        if (toast == null) return;
        Host.Tweens.Kill(toast);
        toast.Alpha = 1f;
        toast.FadeTo(0f, 0.4f).SetDelay(1.4f);
    }
}
