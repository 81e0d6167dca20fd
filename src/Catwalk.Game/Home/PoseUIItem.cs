using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.Home;

/// <summary>One pose of the pose picker: its icon, a video badge while locked, and the selection frame.</summary>
public class PoseUIItem : ViewComponent
{
    public Image? imgIcon;
    public SceneObject? goAds;
    public SceneObject? goSelected;
    public bool isLock;
    public PoseData? data;
    /// <summary>The picker the cell belongs to; its click hook receives the cell's taps.</summary>
    public SelectPoseController? owner;
    public Button? button;
    /// <summary>Shown instead of the icon while the pose has no picture of its own.</summary>
    public Label? txtFallback;

    public bool IsLock => isLock;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        if (button == null) return;
        button.Clicked -= OnClick;
        button.Clicked += OnClick;
    }

    public void SetData(PoseData? data)
    {
        if (data == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        this.data = data;
        var unlocked = DataManager.Instance.GetData<DataUser>()?.DataSave?.UnlockedPose;
        isLock = data.IsLock && !(unlocked?.Contains(data.Index) ?? false);
        PickerArt.Show(imgIcon, txtFallback, data.Icon, (data.Index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        goAds?.SetActive(isLock);
        goSelected?.SetActive(false);
    }

    public void Unlock()
    {
        isLock = false;
        goAds?.SetActive(false);
    }

    public int GetIndex() => data?.Index ?? -1;

    public string GetAnimName() => data?.AnimName ?? "";

    public void SetSelect(bool isSelect) => goSelected?.SetActive(isSelect);

    private void OnClick() => owner?.onItemClick?.Invoke(this);
}
