/*
 * Runs the home screen: it restores the saved pose and background, dresses the player's character
 * and routes each button to a screen, popup or scene. OnInit sets up the pickers and the stage,
 * OnShow refreshes what depends on progress and rebuilds the character, and OnHide stops what
 * OnShow started. Click handlers play the click sound at once; those that go through
 * PopupAds.Placement do their navigation in its callback, so state may have changed by then.
 * Progress is read from the shared DataManager save at the moment it is needed, while cachedPose
 * and cachedBGIndex keep local copies.
 */
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.Battle;
using Catwalk.Game.Character;
using Catwalk.Game.Cosplay;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Popups;
using Catwalk.Game.Quests;
using Catwalk.Game.Profile;
using Catwalk.Game.Battle.Ranking;

namespace Catwalk.Game.Home;

/// <summary>The hub: the player's home character posed before a background, and a button for every
/// mode and progression popup. Most moves run an advertising placement first.</summary>
public partial class ScreenStart : ScreenBase
{
    /// <summary>
    /// Time between creating the character in LoadCharacter and refreshing its skeleton and posing
    /// it.
    /// </summary>
    public const float PoseDelaySeconds = 0.15f;
    /// <summary>
    /// Handed to PopupGetBoxReward before it opens, once the box's reward has been earned.
    /// </summary>
    public const int BoxCoinGain = 2000;

    public Label? txtPlayerName;
    /// <summary>The name's size on its plate, and the smallest it shrinks to before it ends in "…".</summary>
    public const float NameFontSize = 44f, NameMinFontSize = 34f;
    public Image? imgAvatar;
    public Image? imgBG;
    public Image? imgBG2;
    public SceneObject? goHandTutorial;
    public SceneObject? goBattleHandTutorial;
    public SceneObject? goLockModeBattle;
    public SceneObject? goNotiBattle;
    public SceneObject? goLockStudio;
    public SceneObject? characterHolder;
    public CharacterController? character;
    public MeteorEffectController? meteorEffectController;
    public SelectPoseController? selectPoseController;
    public SelectBackgroundController? selectBGController;
    public FallBoxController? fallBoxController;
    public CoinController? coinController;
    /// <summary>
    /// The outfit the home character wears. LoadCharacter clears and refills this one list, so its
    /// contents last until the next load.
    /// </summary>
    public FashionPackItem data = new();
    /// <summary>
    /// Index of the pose last read from the save or chosen through OnInspectPoseChange; not written
    /// back to the save here.
    /// </summary>
    public int cachedPose;
    public int cachedBGIndex;

    /// <summary>
    /// These three look the data up on each use, so they follow the current DataManager. They
    /// assume the user data is loaded; without it, reading Save throws.
    /// </summary>
    private static DataManager Data => DataManager.Instance;
    private static DataUser User => Data.GetData<DataUser>()!;
    private static DataSaveUser Save => User.DataSave;

    public override void OnInit()
    {
        base.OnInit();
        cachedPose = Save.latestCharacterData.PoseIndex;
        // The pickers are filled first, then hidden, then given their selection, because
        // SelectItem refers to an entry by index.
        selectPoseController?.LoadPose();
        selectPoseController?.ForceHide();
        selectPoseController?.SelectItem(cachedPose);

        cachedBGIndex = Save.bgIndex;
        selectBGController?.LoadBG();
        selectBGController?.ForceHide();
        selectBGController?.SelectItem(cachedBGIndex);
        var bg = Data.GetAsset<BackgroundAsset>()?.GetData(cachedBGIndex);
        // An index without a record leaves the stage and the thumbnail with the pictures they
        // already have.
        if (bg == null) return;
        var sprite = Host.Sprites.Get(bg.BGSprite);
        if (imgBG != null) imgBG.Sprite = sprite;
        // The stage button's little copy shows the same stage.
        if (imgBG2 != null) imgBG2.Sprite = sprite;
    }

    public override void OnShow()
    {
        base.OnShow();
        BannerAdsManager.instance?.ReloadBanner();
        // Nothing points at the battle while it is still locked.
        bool battleOpen = Data.CanPlaySolo();
        // At most one hand is turned on: the first makeover comes first, and the battle hint waits
        // until battles are open. Neither branch turns a hand off; OnHide does that.
        if (Save.tutorial.IsFirstMakeoverPlay) goHandTutorial?.SetActive(true);
        else if (!Save.tutorial.IsDoneSelectBattleTutorial && battleOpen) goBattleHandTutorial?.SetActive(true);
        goLockModeBattle?.SetActive(!battleOpen);
        goLockStudio?.SetActive(Save.tutorial.IsFirstMakeoverPlay);
        // The dot invites the player to a first battle: battles are open, at least one makeover is
        // counted and totalGame is still 0.
        goNotiBattle?.SetActive(battleOpen && Save.dressUpGameCount >= 1 && Save.totalGame == 0);
        // Loading comes before showing, because ShowCharacter activates whatever the character
        // field holds at that point.
        LoadCharacter();
        ShowCharacter();
        LoadPlayerProfile();
        meteorEffectController?.StartSpawnMeteor();
        selectBGController?.ForceHide();
    }

    public override void OnHide()
    {
        // Besides the base class's call, handlers below call this directly when they leave home,
        // so it has to stay harmless when run twice.
        base.OnHide();
        goHandTutorial?.SetActive(false);
        goBattleHandTutorial?.SetActive(false);
        HideCharacter();
        meteorEffectController?.StopSpawnMeteor();
    }

    /// <summary>
    /// Replaces the home character with one built from the save, or with a random one in its
    /// default outfit when none is saved. If the record or the holder is missing, it returns early
    /// and the present character stays.
    /// </summary>
    public void LoadCharacter()
    {
        var characters = Data.GetAsset<CharacterAsset>()?.dataList ?? new List<CharacterAssetItem>();
        int r = Host.Random.Range(0, characters.Count);
        var latest = Save.latestCharacterData;
        // A saved Index of -1 means no character has been stored yet, so the random pick is used.
        // The result is matched against each record's Index field.
        int index = latest.Index == -1 ? r : latest.Index;
        var record = characters.Find(c => c.Index == index);
        if (record == null || characterHolder == null) return;

        var packs = Data.GetAsset<FashionPackAsset>()?.dataList;
        // The default outfit goes in first, taken from the pack at the same position; an index
        // outside the list adds nothing.
        if (packs != null && index >= 0 && index < packs.Count)
        {
            data.packItemList.Clear();
            data.packItemList.AddRange(packs[index].packItemList);
        }
        // A saved character's own equipment then replaces the default outfit entirely, even when
        // the saved list is empty.
        if (latest.Index != -1)
        {
            data.packItemList.Clear();
            data.packItemList.AddRange(latest.equipmentList);
        }

        var view = CharacterTemplates.Create(record.Character, characterHolder, ui: true, scale: CharacterScale);
        // The old character is destroyed after the new one exists, so a failed creation does not
        // leave the stage empty.
        if (view == null) return;
        view.SceneObject.LocalPosition = System.Numerics.Vector3.Zero;
        if (character != null) Host.Destroy(character.SceneObject);
        character = view;
        foreach (var item in data.packItemList) view.ChangeOtherEquipment(item.Type, item.Index, record.Type, record.SpecialType);
        view.HideBaseCharacter();
        view.SetSortingLayerNameToUI();
        // Layer 1 lies between the stage at 0 and the controls at HudSortingOrder.
        view.SetSortingLayer(1);
        view.SceneObject.SetActive(true);
        // The callback holds on to this view, not the character field, because another load within
        // the delay may have replaced and destroyed it. The pose index is read from the save when
        // the callback runs, so a change made during the wait is picked up.
        Host.Tweens.DelayedCall(PoseDelaySeconds, () =>
        {
            if (view.IsDestroyed) return;
            view.RefreshSkeleton();
            view.DoIdleBattle();
            cachedPose = Save.latestCharacterData.PoseIndex;
            view.DoPose(selectPoseController?.GetItemAnimName(cachedPose) ?? SelectPoseController.DefaultAnimName);
        }).SetTarget(view);
    }

    public void ShowCharacter()
    {
        fallBoxController?.ShowGiftBox();
        character?.SceneObject.SetActive(true);
    }

    public void HideCharacter()
    {
        fallBoxController?.HideGiftBox();
        character?.SceneObject.SetActive(false);
    }

    public void LoadPlayerProfile()
    {
        // The size may go from 44 down to 34 before the name is cut short.
        if (txtPlayerName != null) TextFit.OneLine(txtPlayerName, Save.name, NameFontSize, NameMinFontSize);
        var avatar = Data.GetAsset<OpponentAsset>()?.GetAvatarSprite(Save.avatarIndex);
        // If no avatar is found for the saved index, the picture stays as it was.
        if (imgAvatar != null && avatar != null) imgAvatar.Sprite = Host.Sprites.Get(avatar);
    }

    public void HideBattleHandTutorial() => goBattleHandTutorial?.SetActive(false);

    /// <summary>
    /// Takes over a pose chosen elsewhere and moves the picker's selection to match; it does not
    /// pose the character itself.
    /// </summary>
    public void OnInspectPoseChange(int index)
    {
        cachedPose = index;
        selectPoseController?.SelectItem(index);
    }

    public void OnBtnDressUpClick()
    {
        Click();
        PopupAds.Placement("dress_up", () =>
        {
            Master.HapticLight();
            OnHide();
            var levels = Data.GetAsset<LevelAsset>()!;
            // The first makeover uses the level that GetData(0) returns; later ones draw at random
            // from the whole list.
            var level = Save.tutorial.IsFirstMakeoverPlay
                ? levels.GetData(0)!
                : levels.dataList[Host.Random.Range(0, levels.dataList.Count)];
            // Level, special type and game mode are stored before ScreenInGame is shown, so they
            // are in place when it opens.
            Data.CurrentLRLevel = Save.tutorial.IsFirstMakeoverPlay ? 0 : level.Index;
            Data.currentSpecialType = level.SpecialType;
            Data.currentGameMode = GameModeEnum.DressUp;
            UIManager.Instance.ShowScreen<ScreenInGame>();
        });
    }

    public void OnBtnPlaySoloClick()
    {
        Click();
        PopupAds.Placement("solo", () =>
        {
            Master.HapticLight();
            if (Data.CanPlaySolo())
            {
                // A second tap's placement finds home already gone.
                if (!isShowing) return;
                AdsManager.instance?.HideMRECs();
                UIManager.Instance.ShowScreen<ScreenFindOpponent>();
                Data.currentGameMode = GameModeEnum.Solo;
                OnHide();
                // The first time a battle is entered, the hint is marked as done and saved at
                // once, so the hand does not return on later visits.
                if (!Save.tutorial.IsDoneSelectBattleTutorial)
                {
                    Save.tutorial.IsDoneSelectBattleTutorial = true;
                    User.SaveData();
                    HideBattleHandTutorial();
                }
                return;
            }
            // Progress is set before the popup is shown, and SetShowAds is called after it. Home
            // stays in place, as the player has not left it.
            var popup = UIManager.Instance.GetPopup<PopupNotEnoughCondition>();
            popup?.SetProgress(Data.ModeBattleRequire);
            UIManager.Instance.ShowPopup<PopupNotEnoughCondition>();
            popup?.SetShowAds();
        });
    }

    public void OnBtnCosplayClick()
    {
        Click();
        Master.HapticLight();
        // The popup opens over home, which keeps its character and effects running.
        PopupAds.Placement("cosplay_click", () => UIManager.Instance.ShowPopup<PopupSelectCosplay>());
    }

    public void OnBtnProfileClick()
    {
        Click();
        PopupAds.Placement("profile", () =>
        {
            Master.HapticLight();
            AdsManager.instance?.ShowMRECsBottom();
            // Hides the character and gift box but leaves the rest of home running, unlike OnHide.
            HideCharacter();
            UIManager.Instance.ShowPopup<PopupPlayerProfile>();
        });
    }

    public void OnBtnArchiveClick()
    {
        Click();
        PopupAds.Placement("archive", () =>
        {
            HideCharacter();
            Master.HapticLight();
            UIManager.Instance.ShowScreen<ScreenArchives>();
        });
    }

    public void OnBtnBGClick()
    {
        Click();
        Master.HapticLight();
        // The same button opens and closes the board, so the placement runs on both taps. The pose
        // button below toggles its picker without one.
        PopupAds.Placement("back_background", () => selectBGController?.HandleShowHide());
    }

    public void OnBtnPoseClick()
    {
        Click();
        Master.HapticLight();
        selectPoseController?.HandleShowHide();
    }

    /// <summary>The studio opens once the first makeover is done; before, the tap is refused.</summary>
    public void OnBtnStudioClick()
    {
        Click();
        if (Save.tutorial.IsFirstMakeoverPlay)
        {
            Sharing.PhotoExport.Toast("Finish your first makeover to open the studio.");
            return;
        }
        Master.HapticLight();
        OnHide();
        UIManager.Instance.ShowScreen<Studio.ScreenStudio>();
    }

    public void OnBtnSettingClick() => ClickThen(() => UIManager.Instance.ShowPopup<PopupSetting>());

    public void OnBtnQuestClick() => ClickThen(() => UIManager.Instance.ShowPopup<PopupQuest>());

    /// <summary>
    /// Needs both a finished game and a filled list: with totalGame at 1 and an empty RankList, the
    /// warning popup opens instead.
    /// </summary>
    public void OnBtnRankingClick() => ClickThen(() =>
    {
        if (Save.totalGame >= 1 && Save.rankData.RankList.Count >= 1) UIManager.Instance.ShowPopup<PopupRanking>();
        else UIManager.Instance.ShowPopup<PopupWarningRanking>();
    });

    /// <summary>
    /// A tap that arrives after home has been left is ignored. The amount is set on the popup
    /// before it opens, and the box counts as claimed inside the reward callback, so a video that
    /// earns nothing leaves it unclaimed.
    /// </summary>
    public void OnBoxRewardClick()
    {
        if (!isShowing) return;
        ClickThen(() => RewardVideo(() =>
        {
            UIManager.Instance.GetPopup<PopupGetBoxReward>()!.coinGain = BoxCoinGain;
            UIManager.Instance.ShowPopup<PopupGetBoxReward>();
            fallBoxController?.OnBoxClaimed();
        }));
    }

    private static void Click() => MonoSingleton<AudioManager>.Instance.PlayOnceShot(AudioType.Click);

    /// <summary>
    /// Shared path for buttons that act at once: sound, a light vibration, then the action, all in
    /// the same call.
    /// </summary>
    private static void ClickThen(Action then)
    {
        Click();
        Master.HapticLight();
        then();
    }

    /// <summary>
    /// Without a live ads manager the reward is granted straight away, so the gift box still works
    /// when advertising is absent.
    /// </summary>
    private static void RewardVideo(Action earned)
    {
        if (AdsManager.instance is { IsDestroyed: false } ads) ads.ShowRewardVideo(earned, "");
        else earned();
    }
}
