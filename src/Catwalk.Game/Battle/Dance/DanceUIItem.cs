/*
 * Shows one dance as a cell with a looping figure, a lock and a selection marker. SetData binds
 * the cell to an entry of the dance set, loads the rig, resets lock and marker, and starts the
 * preview through CastAnim. The owning panel calls CastAnim again when it slides in, because an
 * inactive cell plays nothing.
 */
using Catwalk.Engine;
using Catwalk.Engine.Skeletal;
using Catwalk.Game.Character;
using Catwalk.Game.Data;

namespace Catwalk.Game.Battle.Dance;

/// <summary>One dance of the battle character's set, previewed on a small dancing figure.</summary>
public class DanceUIItem : ViewComponent
{
    public SkeletonGraphic? skeleton;
    public SceneObject? goSelected;
    public SceneObject? goAds;
    public DanceDataItem? danceData;
    public int animIndex;
    /// <summary>
    /// A copy of the data's flag. Unlock clears only this copy, so the next SetData locks the cell
    /// again if the data still says so.
    /// </summary>
    public bool isLock;

    public bool IsLock => isLock;

    public bool IsSelected => goSelected is { ActiveSelf: true };

    public void SetData(DanceDataItem data, int animIndex)
    {
        // Activated first, because CastAnim at the end does nothing on an inactive cell.
        SceneObject.SetActive(true);
        danceData = data;
        this.animIndex = animIndex;
        if (skeleton != null) LoadFigure(skeleton, data);
        isLock = GetDanceData()?.isLock ?? false;
        goAds?.SetActive(isLock);
        goSelected?.SetActive(false);
        CastAnim();
    }

    public void CastAnim()
    {
        var dance = GetDanceData();
        if (!SceneObject.ActiveInHierarchy || dance == null || skeleton is not { HasData: true }) return;
        if (skeleton.Data!.FindAnimation(dance.animName) != null) skeleton.State.SetAnimation(0, dance.animName, true);
    }

    public void SetSelect(bool isSelect) => goSelected?.SetActive(isSelect);

    public void Unlock()
    {
        isLock = false;
        goAds?.SetActive(false);
    }

    /// <summary>
    /// Null without data or when animIndex lies outside the list.
    /// </summary>
    public DanceAnimData? GetDanceData()
    {
        var list = danceData?.danceList;
        return list != null && animIndex >= 0 && animIndex < list.Count ? list[animIndex] : null;
    }

    private void LoadFigure(SkeletonGraphic figure, DanceDataItem data)
    {
        SkeletonData? rig = null;
        try
        {
            if (!string.IsNullOrEmpty(data.skeletonData)) rig = CharacterTemplates.Skeletons.Get(data.skeletonData + ".json");
        }
        catch (SkeletonDataException e)
        {
            Host.Log.Error(e.Message);
        }
        // Without a rig the figure keeps what it showed before.
        if (rig == null) return;
        figure.Data = rig;
        // Cleared before the new rig initialises, so a skin name left from the former rig isn't
        // applied to this one.
        figure.InitialSkinName = "";
        figure.Initialize(true);
        if (rig.HasSkin(data.demoSkin))
        {
            figure.InitialSkinName = data.demoSkin;
            figure.Initialize(true);
        }
    }
}
