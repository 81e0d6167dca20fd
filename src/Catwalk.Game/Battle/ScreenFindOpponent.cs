/*
 * Takes a battle's opening through the states Searching, ThemeChosen and Starting. OnInit must run
 * first, as it reads the rest positions and builds the theme cells that OnShow and the theme pick
 * rely on. OnShow resets the view and starts IEFindOpponent, which stores the opponent in
 * DataManager before the avatars begin to flip. When the flips end, or OnBtnNextClick cuts them
 * short, StartThemePick switches to IEShowSelectedTheme, which publishes a theme through Select
 * and enables the start button. Button handlers test isShowing and the state, and test again in
 * callbacks that return after an advertisement.
 */
using System.Collections;
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Skeletal;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Popups;

namespace Catwalk.Game.Battle;

/// <summary>
/// Opens a battle: a slot-machine search settles on an opponent, a theme is drawn (and may be
/// swapped for another after a video), and the start button runs the versus transition into the
/// dressing round.
/// </summary>
public partial class ScreenFindOpponent : ScreenBase
{
    public const int MinFlips = 15;
    /// <summary>
    /// The upper bound is exclusive, so a search makes 15 to 24 flips.
    /// </summary>
    public const int MaxFlipsExclusive = 25;
    /// <summary>
    /// With the step below, flip 0 waits 0.01 s and flip 14 waits 0.016 * 14 + 0.01 = 0.234 s; 15
    /// flips take 1.83 s in all, 24 flips about 4.66 s.
    /// </summary>
    public const float FlipBaseSeconds = 0.01f;
    public const float FlipStepSeconds = 0.016f;
    public const float FoundPauseSeconds = 1f;
    public const float ThemeDelaySeconds = 0.1f;
    /// <summary>Draws of an opponent before the search settles for any avatar but the player's.</summary>
    public const int MaxOpponentDraws = 32;
    public const string ChangeThemePlacement = "changetheme";
    public const string VersusAnimation = "versus_fx";

    public const float HalfMoveSeconds = 0.5f;
    public const float AvatarMoveSeconds = 0.5f;
    public const float AvatarPauseSeconds = 0.2f;
    public const float HalvesBackDelay = 4f;
    public const float CoverDelay = 4.3f;
    public const float CoverFadeSeconds = 0.5f;

    public PlayerAvatarUIItem? player, opponent;
    public ThemeUIItem? cellItem;
    public List<ThemeUIItem> themeUIItemList = new();
    public List<SceneObject> tfComingSoonList = new();
    public SceneObject? goBtnStart, goBtnNext;
    public SceneObject? goThemeSelect, goSmallVS, goWhiteMid;
    public SkeletonGraphic? vsSkeleton;
    public SceneObject? tfAvatarHolder, tfPlayerAvatar, tfOpponentAvatar;
    public SceneObject? tfAvatarPlayerStartPos, tfAvatarPlayerEndPos, tfAvatarPlayerEndPos2;
    public SceneObject? tfAvatarOpponentStartPos, tfAvatarOpponentEndPos, tfAvatarOpponentEndPos2;
    public SceneObject? tfLeftBG, tfRightBG;
    public Image? imgTransition;
    /// <summary>
    /// World positions read once in OnInit and handed to Rest on every showing. cachedAvatarPos
    /// belongs to the opponent's avatar, cachedPlayerAvatarPos to the player's.
    /// </summary>
    public Vector3 cachedAvatarPos, cachedPlayerAvatarPos, cachedLeftBGPos, cachedRightBGPos;
    public int themeCount;

    /// <summary>
    /// Holds whichever phase is running, the opponent search or the theme pick, so stopping this
    /// one handle stops either.
    /// </summary>
    private Coroutine? search;
    private SearchState state;

    public enum SearchState { Searching, ThemeChosen, Starting }

    /// <summary>Where the screen is: the theme can change only once chosen, and start acts once.</summary>
    public SearchState State => state;

    /// <summary>The number of avatar flips of the last search.</summary>
    public int FlipCount { get; private set; }

    private static DataManager Data => DataManager.Instance;
    private static AudioManager Audio => MonoSingleton<AudioManager>.Instance;

    public override void OnInit()
    {
        base.OnInit();
        if (tfOpponentAvatar != null) cachedAvatarPos = tfOpponentAvatar.WorldPosition;
        if (tfPlayerAvatar != null) cachedPlayerAvatarPos = tfPlayerAvatar.WorldPosition;
        if (tfLeftBG != null) cachedLeftBGPos = tfLeftBG.WorldPosition;
        if (tfRightBG != null) cachedRightBGPos = tfRightBG.WorldPosition;
        LoadThemeData();
    }

    /// <summary>
    /// Can be called again: it clones only the cells that are lacking and refills the others. With
    /// 3 cells and 5 levels it adds two; with 5 cells and 3 levels the last two are given null.
    /// Without a template cell it does nothing and themeCount keeps its value.
    /// </summary>
    public void LoadThemeData()
    {
        if (cellItem == null) return;
        if (cellItem.SceneObject.ActiveSelf) cellItem.SceneObject.SetActive(false);
        var levels = Data.GetAsset<LevelAsset>()?.dataList ?? new List<LevelItem>();
        themeCount = levels.Count;
        var parent = cellItem.SceneObject.Parent!;
        while (themeUIItemList.Count < themeCount)
        {
            var clone = cellItem.SceneObject.Clone(parent);
            clone.Name = "theme" + themeUIItemList.Count;
            var cell = clone.GetComponent<ThemeUIItem>()!;
            // Bound only when the cell is cloned; binding on each reload would add a second
            // handler, and one tap would then act twice.
            BindChange(cell);
            themeUIItemList.Add(cell);
        }
        for (int i = 0; i < themeUIItemList.Count; i++) themeUIItemList[i].SetData(i < themeCount ? levels[i] : null);
        // The placeholders go behind the theme cells again, since a load may just have added
        // clones to the same parent; moving them in list order keeps their own order.
        foreach (var placeholder in tfComingSoonList) placeholder.SetAsLastSibling();
    }

    public override void OnShow()
    {
        base.OnShow();
        if (imgTransition != null)
        {
            // A fade left running would overwrite the alpha set on the next line, so it is killed
            // first.
            Host.Tweens.Kill(imgTransition);
            imgTransition.Color = imgTransition.Color.WithAlpha(0f);
        }
        foreach (var card in new[] { player, opponent })
        {
            if (card == null) continue;
            card.SceneObject.SetActive(true);
            card.ShowBefore();
        }
        goBtnStart?.SetActive(false);
        goBtnNext?.SetActive(false);
        goThemeSelect?.SetActive(false);
        goSearching?.SetActive(true);
        goSmallVS?.SetActive(true);
        goWhiteMid?.SetActive(false);
        vsSkeleton?.SceneObject.SetActive(false);
        Rest(tfPlayerAvatar, cachedPlayerAvatarPos);
        Rest(tfOpponentAvatar, cachedAvatarPos);
        Rest(tfLeftBG, cachedLeftBGPos);
        Rest(tfRightBG, cachedRightBGPos);
        // The last battle's theme is not this one's.
        foreach (var cell in themeUIItemList) cell.SetSelect(false);

        var save = Data.SaveRecord;
        var roster = Data.GetAsset<OpponentAsset>();
        player?.SetAvatar(roster?.GetAvatarSprite(save.avatarIndex));
        player?.SetBeforeName(save.name);
        player?.SetAfterName(save.name);

        // Set before the coroutine starts, so that change and start taps are refused until a theme
        // has been picked.
        state = SearchState.Searching;
        // A search left from an earlier showing would go on writing to the opponent card and the
        // state beside the new one.
        StopCoroutine(search);
        search = StartCoroutine(IEFindOpponent());
    }

    public override void OnHide()
    {
        base.OnHide();
        StopCoroutine(search);
        search = null;
        Host.Tweens.Kill(this);
    }

    /// <summary>
    /// An opponent whose avatar is not the player's. The roster is redrawn a bounded number of
    /// times; a roster that keeps offering the player's avatar gives its first other avatar, and
    /// a roster with no other avatar at all gives the player's own.
    /// </summary>
    public static OpponentItemData DrawOpponent(OpponentAsset roster, int playerAvatarIndex, Action<string> log)
    {
        var drawn = roster.GetRandomOpponent();
        // The first draw is already made, so i starts at 1 and at most 31 redraws follow, 32 draws
        // in all. The loop ends at the first avatar that differs from the player's.
        for (int i = 1; i < MaxOpponentDraws && drawn.AvatarIndex == playerAvatarIndex; i++)
        {
            log("case same avatar");
            drawn = roster.GetRandomOpponent();
        }
        if (drawn.AvatarIndex != playerAvatarIndex) return drawn;
        log("case same avatar");
        // Only the avatar index is replaced; the rest of the last drawn opponent, such as the
        // name, is kept.
        var other = roster.AvatarList.Find(a => a.index != playerAvatarIndex);
        if (other != null) drawn.AvatarIndex = other.index;
        return drawn;
    }

    private IEnumerator IEFindOpponent()
    {
        var roster = Data.GetAsset<OpponentAsset>();
        if (roster == null) yield break;
        // The opponent is settled and stored before the first wait, so the flips below are only
        // show and OnBtnNextClick can cut them short without losing the result.
        var found = DrawOpponent(roster, Data.SaveRecord.avatarIndex, m => Host.Log.Info(m));
        Data.opponentItemData = found;

        int n = Host.Random.Range(MinFlips, MaxFlipsExclusive);
        FlipCount = n;
        opponent?.SetBeforeName("???");
        for (int i = 0; i < n; i++)
        {
            // A throwaway draw: only its avatar is shown, under the "???" name, and it may repeat
            // or match the player's.
            var shown = roster.GetRandomOpponent();
            opponent?.SetAvatar(roster.GetAvatarSprite(shown.AvatarIndex));
            Audio.PlayOnceShot(AudioType.Finding);
            yield return new WaitForSeconds(FlipWait(i));
        }

        opponent?.SetBeforeName(found.Name);
        opponent?.SetAfterName(found.Name);
        opponent?.SetAvatar(roster.GetAvatarSprite(found.AvatarIndex));
        Audio.PlayOnceShot(AudioType.Finding);
        Master.HapticLight();
        yield return new WaitForSeconds(FoundPauseSeconds);

        goBtnNext?.SetActive(false);
        // Has to stay the last step: StartThemePick stops the coroutine held in search, which is
        // this one, before it starts the next.
        StartThemePick();
    }

    /// <summary>The wait after flip i: the flips slow down as the search settles.</summary>
    public static float FlipWait(int i) => FlipStepSeconds * i + FlipBaseSeconds;

    private void StartThemePick()
    {
        StopCoroutine(search);
        search = StartCoroutine(IEShowSelectedTheme());
    }

    private IEnumerator IEShowSelectedTheme()
    {
        yield return new WaitForSeconds(ThemeDelaySeconds);
        // With no themes the pick ends here and the state stays Searching, so the start button is
        // neither shown nor obeyed.
        if (themeCount <= 0) yield break;
        // The upper bound is exclusive and counts levels, not cells, so a surplus cell without a
        // level is never picked.
        int index = Host.Random.Range(0, themeCount);
        goSearching?.SetActive(false);
        goThemeSelect?.SetActive(true);
        // The theme is published before the start button appears and the state moves on, so a
        // battle cannot start with the previous battle's level.
        Select(themeUIItemList[index]);
        goBtnStart?.SetActive(true);
        state = SearchState.ThemeChosen;
    }

    /// <summary>Every other theme offers its change button; the chosen one shows its mark.</summary>
    private void Select(ThemeUIItem chosen)
    {
        foreach (var cell in themeUIItemList)
        {
            // Each cell is cleared, the chosen one too, and the mark is set after the loop; this
            // leaves exactly one cell marked whichever was marked before.
            cell.SetSelect(false);
            cell.ShowBtnChange();
        }
        chosen.SetSelect(true);
        var level = chosen.LevelItem!;
        // The level index and its special type are written together, as both must describe the
        // same theme; a later change overwrites the pair.
        Data.CurrentLRLevel = level.Index;
        Data.currentSpecialType = level.SpecialType;
    }

    public void OnBtnNextClick()
    {
        // The state stays Searching through the short delay before the theme shows, so it does not
        // tell the flips from the pick; hiding the button below is what prevents a second tap.
        if (!isShowing || state != SearchState.Searching) return;
        ButtonFeedback.Play();
        goBtnNext?.SetActive(false);
        if (player != null) player.SceneObject.SetActive(false);
        if (opponent != null) opponent.SceneObject.SetActive(false);
        goSmallVS?.SetActive(false);
        StartThemePick();
    }

    public void OnBtnChangeThemeClick(ThemeUIItem item)
    {
        // While the search runs, or once the battle starts, the theme stands.
        if (!isShowing || state != SearchState.ThemeChosen || item.LevelItem == null) return;
        ButtonFeedback.Play();
        RewardVideo(ChangeThemePlacement, () =>
        {
            // Checked again because the video takes time: by the time the reward comes the screen
            // may be hidden, the battle started or the cell emptied.
            if (!isShowing || state != SearchState.ThemeChosen || item.LevelItem == null) return;
            Audio.PlayOnceShot(AudioType.Finding);
            Master.HapticLight();
            Select(item);
        });
    }

    public void OnBtnStartClick()
    {
        if (!isShowing || state != SearchState.ThemeChosen) return;
        // Moved on before the placement is requested, so a second tap or a late theme reward is
        // refused while the advertisement is up.
        state = SearchState.Starting;
        ButtonFeedback.Play();
        PopupAds.Placement("start", () =>
        {
            // The screen may have been hidden before the placement calls back, and then no
            // transition should run.
            if (isShowing) RunTransition();
        });
    }

    private void BindChange(ThemeUIItem cell)
    {
        var button = cell.goBtnChangeTheme?.GetComponent<Button>();
        if (button != null) button.Clicked += () => OnBtnChangeThemeClick(cell);
    }

    private static void RewardVideo(string position, Action earned)
    {
        // Without a live ads manager the reward callback is not run, so the theme stays as it is.
        if (AdsManager.instance is { IsDestroyed: false } ads) ads.ShowRewardVideo(earned, position);
    }
}
