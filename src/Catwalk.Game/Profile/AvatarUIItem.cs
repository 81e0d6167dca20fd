using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.Data;

namespace Catwalk.Game.Profile;

/// <summary>One avatar of a chooser: its picture, and a frame and tick while it is the chosen one.</summary>
public class AvatarUIItem : ViewComponent
{
    public Image? imgAvatar;
    public SceneObject? goSelected;
    public SceneObject? goTick;
    public Button? button;
    /// <summary>The popup that holds the cell; it receives the cell's taps.</summary>
    public PopupBase? owner;

    public int AvatarIndex { get; private set; } = -1;

    // Copies of the template cell lose their listeners, so every cell binds its own button.
    protected override void Awake()
    {
        if (button == null) return;
        button.Clicked -= OnClick;
        button.Clicked += OnClick;
    }

    public void SetData(AvatarItemData? data)
    {
        if (data == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        AvatarIndex = data.index;
        if (imgAvatar != null) imgAvatar.Sprite = string.IsNullOrEmpty(data.sprite) ? null : Host.Sprites.Get(data.sprite);
    }

    public void OnSelect()
    {
        goSelected?.SetActive(true);
        goTick?.SetActive(true);
    }

    public void OnDeselect()
    {
        goSelected?.SetActive(false);
        goTick?.SetActive(false);
    }

    public Engine.Rendering.Sprite? GetSprite() => imgAvatar?.Sprite;

    private void OnClick()
    {
        switch (owner)
        {
            case PopupPlayerProfile profile: profile.OnAvatarItemSelect(this); break;
            case PopupChooseAvatar chooser: chooser.OnAvatarItemSelect(this); break;
        }
    }
}
