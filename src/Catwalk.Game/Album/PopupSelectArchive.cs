/*
 * Lets the player choose a saved look and take it into a randomly drawn song. OnShow resets the
 * choice and fills the cells from the save, a tap on a cell stores it in selectedArchive and
 * reveals Play, and Play copies that look's level and equipment into DataManager before loading
 * the gameplay scene. Home and close leave without touching the equipment. Every tap handler first
 * checks that the popup is open, its board has settled and no earlier answer is under way.
 */
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Album;

/// <summary>
/// Picks an album look for the rhythm game: the same live cells as the album, one of them
/// selected, and Play carries the look into a random song.
/// </summary>
public partial class PopupSelectArchive : PopupBase
{
    public const string HomePlacement = "home";

    public SceneObject? goEmptyContent;
    public SceneObject? goArchiveContent;
    public SceneObject? goBtnPlay;
    public SceneObject? goBtnHome;
    public ArchiveUIItem? archiveUIItem;
    public List<ArchiveUIItem> archiveUIItemList = new();
    public List<Sprite> bgSpriteList = new();
    public ArchiveUIItem? selectedArchive;

    /// <summary>Set once Play or Home has been answered, so a second tap does nothing.</summary>
    private bool acting;
    private ScrollView? scroll;

    private static DataManager Manager => DataManager.Instance;
    /// <summary>
    /// Read from the save on each use, so looks added since the last visit appear. Without a save
    /// it yields a new empty list, and adding to that list would store nothing.
    /// </summary>
    private static List<SavedCharacterItemData> Looks =>
        Manager.GetData<DataUser>()?.DataSave?.savedCharacterList ?? new List<SavedCharacterItemData>();

    public override void OnInit()
    {
        // The template is only a source for clones; left active it would show as an extra cell
        // without a look. Clones are switched on by their own SetData.
        archiveUIItem?.SceneObject.SetActive(false);
        bgSpriteList.Clear();
        bgSpriteList.AddRange(ScreenArchives.StagePictures(Host));
        base.OnInit();
    }

    public override void OnShow()
    {
        acting = false;
        selectedArchive = null;
        goBtnHome?.SetActive(true);
        goBtnPlay?.SetActive(false);
        bool any = Looks.Count > 0;
        goEmptyContent?.SetActive(!any);
        goArchiveContent?.SetActive(any);
        if (any)
        {
            ScreenArchives.ToTop(scroll);
            LoadArchives();
            // Cells are reused between visits, so a selection frame from the last visit could
            // otherwise still be lit while selectedArchive is null.
            foreach (var cell in archiveUIItemList) cell.SetSelect(false);
        }
        else foreach (var cell in archiveUIItemList) cell.SetData(null);
        // Even with nothing to choose the board pops in, so the popup is never an unseen wall.
        base.OnShow();
    }

    protected override void OnBoardHidden()
    {
        goBtnHome?.SetActive(false);
        goBtnPlay?.SetActive(false);
        // A null look stops the cell's dance and deactivates it, so nothing keeps animating behind
        // a hidden board. The cells stay in the list for the next visit.
        foreach (var cell in archiveUIItemList) cell.SetData(null);
    }

    public void LoadArchives()
    {
        if (archiveUIItem == null) return;
        // No per-cell callback is passed, unlike in the album, so these cells neither pop in nor
        // stagger their dances.
        ScreenArchives.Fill(archiveUIItem, archiveUIItemList, Looks, bgSpriteList);
    }

    public void OnArchiveItemClick(ArchiveUIItem? item)
    {
        if (item?.Data == null || !IsOpen || acting || !IsBoardSettled) return;
        ButtonFeedback.Play();
        foreach (var cell in archiveUIItemList) cell.SetSelect(false);
        item.SetSelect(true);
        goBtnPlay?.SetActive(true);
        selectedArchive = item;
    }

    public void OnBtnPlayClick()
    {
        if (!IsOpen || acting || !IsBoardSettled) return;
        var look = selectedArchive?.Data;
        if (look == null) return;
        var level = Manager.GetAsset<LevelAsset>()?.GetData(look.CharacterIndex);
        var songs = Manager.GetAsset<MusicLevelAsset>()?.dataList;
        // All lookups come before acting is set: a look without a level, or an empty song list,
        // leaves the popup usable and the equipment unchanged.
        if (level == null || songs == null || songs.Count == 0) return;
        acting = true;
        // Slots are cleared first because the loop below writes only the types the look contains;
        // others would keep the previous outfit.
        Manager.ResetEquipmentData();
        Manager.CurrentLRLevel = level.Index;
        Manager.currentSpecialType = level.SpecialType;
        foreach (var item in look.equipmentList)
        {
            var slot = Manager.equipmentList.Find(e => e.Type == item.Type);
            if (slot != null) slot.Index = item.Index;
        }
        ButtonFeedback.Play();
        int song = Host.Random.Range(0, songs.Count);
        Manager.CurrentPFLevel = song;
        // The same position serves as CurrentPFLevel and as the index of the song whose character
        // is used, so both must come from one draw.
        Manager.Character = songs[song].character;
        Host.Scenes.LoadScene(GameScenes.GamePlay);
    }

    public void OnBtnHomeClick()
    {
        if (!IsOpen || acting || !IsBoardSettled) return;
        acting = true;
        ButtonFeedback.Play();
        // Leaving happens in the callback; acting, set above, blocks further taps until it runs.
        PopupAds.Placement(HomePlacement, () =>
        {
            OnHide();
            // Home itself, not the album the chooser was opened over.
            var ui = UIManager.Instance;
            if (ui.GetScreen<ScreenArchives>() is { isShowing: true } album) album.OnHide();
            ui.ShowScreen<ScreenStart>();
        });
    }

    /// <summary>The close mark: back to whatever the chooser was opened over.</summary>
    public void OnBtnCloseClick()
    {
        if (!IsOpen || acting || !IsBoardSettled) return;
        ButtonFeedback.Play();
        OnHide();
    }

    public override bool OnBack()
    {
        if (!IsOpen) return false;
        OnBtnCloseClick();
        // The back press counts as handled even when the close was ignored because the board had
        // not settled, so it goes no further.
        return true;
    }
}
