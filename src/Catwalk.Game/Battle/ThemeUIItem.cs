using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.Battle;

/// <summary>One theme of the battle search: a level's theme picture, its selection mark and the
/// button that swaps the theme for this one after a video.</summary>
public class ThemeUIItem : ViewComponent
{
    public Image? imgThemeIcon;
    public SceneObject? goBtnChangeTheme;
    public SceneObject? goSelected;
    public LevelItem? levelItem;

    public LevelItem? LevelItem => levelItem;

    public bool IsSelected => goSelected is { ActiveSelf: true };

    public void SetData(LevelItem? level)
    {
        levelItem = level;
        SceneObject.SetActive(level != null);
        if (level != null && imgThemeIcon != null) imgThemeIcon.Sprite = Host.Sprites.Get(level.ThemeIcon);
    }

    public void SetSelect(bool isSelect)
    {
        goBtnChangeTheme?.SetActive(false);
        goSelected?.SetActive(isSelect);
    }

    public void ShowBtnChange() => goBtnChangeTheme?.SetActive(true);

    public void HideBtnChange() => goBtnChangeTheme?.SetActive(false);
}
