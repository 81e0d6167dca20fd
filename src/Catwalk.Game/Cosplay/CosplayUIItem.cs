/*
 * Fills a list cell from a catalogue sample combined with the player's save, and hands its taps to
 * the owning popup. SetData must run before the getters say anything useful, since they all read
 * the sample it stores. The lock state is not stored here: SetData and IsLocked look it up in the
 * save by the sample's index. Unlock changes only what is drawn, so the save entry has to be
 * written elsewhere.
 */
using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.Cosplay;

/// <summary>One sample of the cosplay list: its picture, and either its lock (coins or a video)
/// or the best match reached so far.</summary>
public class CosplayUIItem : ViewComponent
{
    /// <summary>
    /// Divisor of the fill bar; the progress texts spell out the same 6 and must change with it.
    /// </summary>
    public const int Parts = 6;

    public Image? imgIcon;
    public Image? imgDoneProcess;
    public Image? imgBG;
    public Label? txtCoinPrice;
    public Label? txtDoneProcess;
    public SceneObject? goDoneProcess;
    public SceneObject? goLockByCoin;
    public SceneObject? goLockByAds;
    public CosplayDataItem? data;
    /// <summary>The list the cell belongs to; it receives the cell's taps.</summary>
    public PopupSelectCosplay? owner;
    public Button? btnCosplay;
    public Button? btnUnlockByCoin;
    public Button? btnUnlockByAds;

    // Copies of the template cell lose their listeners, so every cell binds its own buttons.
    protected override void Awake()
    {
        Bind(btnCosplay, OnBtnCosplayClick);
        Bind(btnUnlockByCoin, OnBtnUnlockByCoinClick);
        Bind(btnUnlockByAds, OnBtnUnlockByAdsClick);
    }

    private static void Bind(Button? button, Action handler)
    {
        if (button == null) return;
        // Removing first keeps a single subscription if the same handler is bound twice, so one
        // tap never runs it twice.
        button.Clicked -= handler;
        button.Clicked += handler;
    }

    public void SetData(CosplayDataItem? sample, string BG)
    {
        if (sample == null)
        {
            data = null;
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        data = new CosplayDataItem(sample);
        if (imgIcon != null && !string.IsNullOrEmpty(sample.Icon)) imgIcon.Sprite = Host.Sprites.Get(sample.Icon);
        if (imgBG != null) imgBG.Sprite = string.IsNullOrEmpty(BG) ? null : Host.Sprites.Get(BG);
        goLockByCoin?.SetActive(false);
        goLockByAds?.SetActive(false);
        goDoneProcess?.SetActive(false);
        // A reused cell may still be playing the punch from Unlock; stopping it midway would leave
        // the scale off, hence the reset to one.
        if (goDoneProcess != null)
        {
            goDoneProcess.KillTweens();
            goDoneProcess.LocalScale = System.Numerics.Vector3.One;
        }

        var entry = Entry(sample.Index);
        // A save entry outranks the lock type: a Coin sample without one shows its price, while
        // with one it falls to the last case and shows progress. Any other lock type leaves all
        // three panels hidden.
        switch (sample.LockType)
        {
            case UnlockTypeEnum.Coin when entry == null:
                if (txtCoinPrice != null) txtCoinPrice.Text = sample.Price.ToString(CultureInfo.InvariantCulture);
                goLockByCoin?.SetActive(true);
                return;
            case UnlockTypeEnum.Ads when entry == null:
                goLockByAds?.SetActive(true);
                return;
            case UnlockTypeEnum.None or UnlockTypeEnum.Coin or UnlockTypeEnum.Ads:
                ShowProgress(entry?.CorrectPart ?? 0);
                return;
        }
    }

    public int GetIndex() => data?.Index ?? -1;

    public int GetPrice() => data?.Price ?? 0;

    /// <summary>True while the sample has no entry in the save and needs unlocking.</summary>
    public bool IsLocked => data != null && data.LockType != UnlockTypeEnum.None && Entry(data.Index) == null;

    public void Unlock()
    {
        goLockByCoin?.SetActive(false);
        goLockByAds?.SetActive(false);
        goDoneProcess?.SetActive(true);
        if (txtDoneProcess != null) txtDoneProcess.Text = "0/6";
        // A reused cell may still hold another sample's fill; the bar agrees with the text.
        if (imgDoneProcess != null) imgDoneProcess.FillAmount = 0;
        goDoneProcess?.PunchScale(new System.Numerics.Vector3(0.2f), 0.4f);
    }

    /// <summary>
    /// Hands out the stored sample's own list, not a copy; an empty cell gives a new empty list.
    /// </summary>
    public List<AttachmentDataItem> GetAttachmentData() => data?.ItemList ?? new List<AttachmentDataItem>();

    private void ShowProgress(int correct)
    {
        goDoneProcess?.SetActive(true);
        if (txtDoneProcess != null) txtDoneProcess.Text = string.Format(CultureInfo.InvariantCulture, "{0}/6", correct);
        // The cast avoids integer division: 3 correct parts fill 0.5, not 0.
        if (imgDoneProcess != null) imgDoneProcess.FillAmount = correct / (float)Parts;
    }

    /// <summary>
    /// Null also when the user data is missing, so Coin and Ads samples then appear locked.
    /// </summary>
    private static CosplayUserDataItem? Entry(int index) =>
        DataManager.Instance.GetData<DataUser>()?.DataSave.cosplayData.Data.Find(d => d.Index == index);

    public void OnBtnCosplayClick() => owner?.OnBtnCosplayClick(this);

    public void OnBtnUnlockByCoinClick() => owner?.OnUnlockByCoinClick(this);

    public void OnBtnUnlockByAdsClick() => owner?.OnUnlockByAdsClick(this);
}
