/*
 * Shows the icon of one granted item in a cell, and hides the cell when SetData gets null, so the
 * same cell can be filled, emptied and filled again.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.Data;

namespace Catwalk.Game.Popups;

/// <summary>One reward cell: the icon of a granted item.</summary>
public class RewardUIItem : ViewComponent
{
    public Image? imgIcon;

    public void SetData(EquipmentItem? data)
    {
        if (data == null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        if (imgIcon == null) return;
        imgIcon.Sprite = Host.Sprites.Get(data.Icon);
        imgIcon.SceneObject.LocalPosition = Vector3.Zero;
    }
}
