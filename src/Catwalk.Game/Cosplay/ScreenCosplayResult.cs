using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Particles;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Home;
using Catwalk.Game.Quests;

namespace Catwalk.Game.Cosplay;

/// <summary>Scores a cosplay round: how many of the six slots match the sample, as a filling bar,
/// a percentage and a reaction; keeps the best score of the sample and offers the next step.</summary>
public partial class ScreenCosplayResult : ScreenBase
{
    public const int Parts = 6;
    public const float BarDelay = 1f;
    public const float BarSeconds = 1f;
    public const float FlashSeconds = 0.3f;
    public const float PopSeconds = 0.5f;
    /// <summary>Above this share (five or six slots) the round passes.</summary>
    public const float PassShare = 0.8f;

    public CharacterController? character;
    public SceneObject? characterHolder;
    public Image? ImgProcess;
    public Slider? SliderProcess;
    public Image? imgFlashEffect;
    public Label? txtProcess;
    public ParticleSystem? fxFirework;
    public List<SceneObject> emojiList = new();
    public SceneObject? tfButtonHolder;
    public SceneObject? goBtnContinue;
    public SceneObject? goBtnTryAgain;
    public Image? imgSample;
    /// <summary>The sample outfit on a small figure in the goal card.</summary>
    public CharacterController? sampleCharacter;
    public int donePart;
    public float donePercent;

    private static DataManager Data => DataManager.Instance;
    private static DataUser User => Data.GetData<DataUser>()!;

    /// <summary>True once the bar has filled and the buttons have been offered.</summary>
    public bool ButtonsShown { get; private set; }

    /// <summary>True while the round's new items wait for the reveal to end.</summary>
    public bool RewardsWaiting { get; private set; }

    /// <summary>The round's new items ("New items!") open once the bar, the percentage and the
    /// reaction have finished, never over them.</summary>
    public void OfferRewardsAfterReveal()
    {
        RewardsWaiting = true;
        if (RevealDone) ShowWaitingRewards();
    }

    private bool RevealDone => ButtonsShown && !emojiList.Any(e => e.IsTweening()) && (tfButtonHolder == null || !tfButtonHolder.IsTweening());

    private void ShowWaitingRewards()
    {
        if (!RewardsWaiting || !UIManager.HasInstance) return;
        RewardsWaiting = false;
        UIManager.Instance.ShowPopup<Popups.PopupGetReward>();
    }

    public void SetResultValue(int part)
    {
        donePart = part;
        donePercent = part / (float)Parts;
    }

    public override void OnShow()
    {
        base.OnShow();
        ButtonsShown = false;
        RewardsWaiting = false;
        HideEmoji();
        CalculateDonePartAndUpdateData();
        ShowFlashEffect();
        goBtnContinue?.SetActive(false);
        goBtnTryAgain?.SetActive(false);
        if (fxFirework != null) { fxFirework.Stop(); fxFirework.SceneObject.SetActive(false); }
        if (tfButtonHolder != null)
        {
            tfButtonHolder.KillTweens();
            tfButtonHolder.LocalScale = System.Numerics.Vector3.Zero;
        }
        FillBar();
        ShowSample();
        LoadCharacter();
        CheckQuest();
    }

    public override void OnHide()
    {
        base.OnHide();
        if (fxFirework != null) { fxFirework.Stop(); fxFirework.SceneObject.SetActive(false); }
        character?.SceneObject.SetActive(false);
        sampleCharacter?.SceneObject.SetActive(false);
        // A bar still filling would otherwise offer its buttons after the screen has gone.
        if (ImgProcess != null) Host.Tweens.Kill(ImgProcess);
        if (SliderProcess != null) Host.Tweens.Kill(SliderProcess);
        Host.Tweens.Kill(this);
        // Leaving before the reveal ends must not lose the items already paid.
        ShowWaitingRewards();
    }

    /// <summary>Each slot counts once: the first worn item of the slot against the sample's item of that slot.</summary>
    public static int CountMatches(IReadOnlyList<AttachmentDataItem> built, IReadOnlyList<AttachmentDataItem> sample)
    {
        int count = 0;
        for (var slot = EquipmentTypeEnum.Hair; slot <= EquipmentTypeEnum.Face; slot++)
        {
            var mine = built.FirstOrDefault(e => e.Type == slot);
            var wanted = sample.FirstOrDefault(e => e.Type == slot);
            if (mine != null && wanted != null && mine.Index == wanted.Index) count++;
        }
        return Math.Min(count, Parts);
    }

    /// <summary>The percentage of a count, as the bar's text reads when full (five of six is 83%).</summary>
    public static string PercentText(int part) => (Math.Clamp(part, 0, Parts) * 100 / Parts).ToString(CultureInfo.InvariantCulture) + "%";

    public void CalculateDonePartAndUpdateData()
    {
        SetResultValue(CountMatches(Data.equipmentList, Data.CosplayEquipmentList));
        var entry = User.DataSave.cosplayData.Data.Find(d => d.Index == Data.CosplayIndex);
        if (entry != null && entry.CorrectPart < donePart) entry.CorrectPart = donePart;
        User.SaveData();
    }

    public void ShowFlashEffect()
    {
        if (imgFlashEffect == null) return;
        Host.Tweens.Kill(imgFlashEffect);
        imgFlashEffect.Color = imgFlashEffect.Color.WithAlpha(1f);
        imgFlashEffect.FadeTo(0f, FlashSeconds).SetTarget(imgFlashEffect);
    }

    private void FillBar()
    {
        if (txtProcess != null) txtProcess.Text = "0%";
        if (ImgProcess != null)
        {
            Host.Tweens.Kill(ImgProcess);
            ImgProcess.FillAmount = 0;
            ImgProcess.FillTo(donePercent, BarSeconds).SetDelay(BarDelay).SetTarget(ImgProcess);
        }
        if (SliderProcess == null)
        {
            Host.Tweens.DelayedCall(BarDelay + BarSeconds, OnBarFilled).SetTarget(ImgProcess);
            return;
        }
        Host.Tweens.Kill(SliderProcess);
        SliderProcess.SetValueWithoutNotify(0);
        var slider = SliderProcess;
        slider.ValueTo(donePercent, BarSeconds).SetDelay(BarDelay).SetTarget(slider)
            .OnUpdate(() => { if (txtProcess != null) txtProcess.Text = (int)(slider.Value * 100) + "%"; })
            .OnComplete(OnBarFilled);
    }

    private void OnBarFilled()
    {
        if (!isShowing) return;
        // The last frame of the tween may land a hair under the share; the count decides the text.
        if (txtProcess != null) txtProcess.Text = PercentText(donePart);
        ShowEmoji();
        ShowButtons();
        Host.Tweens.DelayedCall(PopSeconds, () => { if (isShowing) ShowWaitingRewards(); }).SetTarget(this);
    }

    private void ShowSample()
    {
        if (sampleCharacter != null)
        {
            sampleCharacter.SceneObject.SetActive(true);
            sampleCharacter.SetArchiveEquipmentData(Data.CosplayEquipmentList, SpecialTypeEnum.girl, CharacterEnum.velmora);
            sampleCharacter.RefreshSkeleton();
            sampleCharacter.DoIdleBattle();
            return;
        }
        var sample = Data.GetAsset<CosplayAsset>()?.GetData(Data.CosplayIndex);
        if (imgSample != null && sample != null && !string.IsNullOrEmpty(sample.Icon)) imgSample.Sprite = Host.Sprites.Get(sample.Icon);
    }

    public void LoadCharacter()
    {
        if (character == null && characterHolder != null)
        {
            var entry = Data.GetAsset<CharacterAsset>()?.dataList.Find(c => c.Type == CharacterEnum.velmora);
            character = CharacterTemplates.Create(entry?.Character ?? SampleTemplate, characterHolder, ui: true, scale: CharacterScale);
            if (character != null)
            {
                character.HideBaseCharacter();
                character.SetSortingLayerNameToUI();
                character.SetSortingLayer(1);
            }
        }
        if (character == null) return;
        character.SceneObject.SetActive(true);
        character.SetArchiveEquipmentData(Data.equipmentList, SpecialTypeEnum.girl, CharacterEnum.velmora);
        character.RefreshSkeleton();
        character.DoIdleBattle();
    }

    public void CheckQuest() => QuestProgress.Record(QuestType.CosplayGame);

    /// <summary>The emoji of a count: 4 the second, 5 the third, 6 the fourth, anything else the first.</summary>
    public static int EmojiFor(int part) => part switch { 4 => 1, 5 => 2, 6 => 3, _ => 0 };

    public void HideEmoji()
    {
        foreach (var emoji in emojiList)
        {
            emoji.KillTweens();
            emoji.LocalScale = System.Numerics.Vector3.Zero;
        }
    }

    public void ShowEmoji()
    {
        int i = EmojiFor(donePart);
        if (i >= emojiList.Count) return;
        emojiList[i].ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>True when the count passes: the continue button and the firework instead of try-again.</summary>
    public bool Passed => donePercent > PassShare;

    public void ShowButtons()
    {
        ButtonsShown = true;
        if (Passed)
        {
            goBtnContinue?.SetActive(true);
            if (fxFirework != null) { fxFirework.SceneObject.SetActive(true); fxFirework.Play(); }
        }
        else goBtnTryAgain?.SetActive(true);
        tfButtonHolder?.ScaleTo(1f, PopSeconds).SetEase(Ease.OutBack);
    }
}
