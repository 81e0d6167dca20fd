using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.Home;

/// <summary>One card of the level list: the level's icon and name over a background and a decoration.</summary>
public class LevelUIItem : ViewComponent
{
    public Image? imgIcon;
    public Label? txtName;
    public Image? imgBG;
    public Image? imgDecor;
    public LevelItem? levelItem;
    /// <summary>The list the card belongs to; it receives the card's taps.</summary>
    public ScreenHome? owner;
    public Button? button;
    /// <summary>Shown instead of the icon while the level has no picture of its own.</summary>
    public Label? txtFallback;

    public LevelItem? LevelItem => levelItem;

    protected override void Awake()
    {
        button ??= GetComponent<Button>();
        if (button == null) return;
        button.Clicked -= OnClick;
        button.Clicked += OnClick;
    }

    /// <summary>Shows the level with the two pictures (sprite ids); none hides the card.</summary>
    public void SetData(LevelItem? data, string bg, string decor)
    {
        if (data == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        levelItem = data;
        var name = data.Name ?? "";
        PickerArt.Show(imgIcon, txtFallback, data.Icon, name.Length > 0 ? name[..1].ToUpperInvariant() : "?");
        if (txtName != null) txtName.Text = name;
        SetPicture(imgBG, bg);
        SetPicture(imgDecor, decor);
    }

    private static void SetPicture(Image? image, string spriteId)
    {
        if (image == null) return;
        image.Sprite = string.IsNullOrEmpty(spriteId) ? null : image.Host.Sprites.Get(spriteId);
    }

    private void OnClick() => owner?.OnItemClick(this);
}
