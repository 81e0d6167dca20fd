using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Tweening;
using Catwalk.Game.Data;

namespace Catwalk.Game.Album;

// The album's cells: a small pool that follows the scroll, each cell named after the look it shows
// (".../content/ArchiveUIItemN" is look N while it is in view).
public partial class ScreenArchives
{
    public const string SpareCellName = "ArchiveUIItemSpare";

    private bool popping;

    /// <summary>The album's virtual grid (cells for the rows in view).</summary>
    public Engine.Ui.VirtualGrid? Grid => grid;

    /// <summary>The cell showing look i, or null while that look is scrolled away.</summary>
    public ArchiveUIItem? CellOf(int index) => grid?.CellOf(index)?.GetComponent<ArchiveUIItem>();

    private SceneObject MakeCell(SceneObject content)
    {
        var cell = CopyCell(archiveUIItem!, SpareCellName);
        archiveUIItemList.Add(cell);
        return cell.SceneObject;
    }

    private void BindCell(SceneObject o, int index)
    {
        var cell = o.GetComponent<ArchiveUIItem>()!;
        var looks = Save?.savedCharacterList;
        if (looks == null || index >= looks.Count) return;
        var look = looks[index];
        o.Name = archiveUIItem!.SceneObject.Name + index;
        cell.danceOffset = index % 5 * DanceStagger;
        if (bgSpriteList.Count > 0) cell.SetBG(bgSpriteList[index % bgSpriteList.Count]);
        if (cell.Data == look && !popping)
        {
            // Back in view with the look it already wears: no need to dress it again.
            if (!o.ActiveSelf)
            {
                o.SetActive(true);
                cell.RestartDance();
            }
        }
        else cell.SetData(look);
        if (popping)
        {
            o.KillTweens();
            o.LocalScale = Vector3.Zero;
        }
        SortCells();
    }

    private void ReleaseCell(SceneObject o)
    {
        o.GetComponent<ArchiveUIItem>()!.SetData(null);
        o.Name = SpareCellName;
        o.KillTweens();
        o.LocalScale = Vector3.One;
        SortCells();
    }

    /// <summary>Bound cells first, in look order, then the spare ones.</summary>
    private void SortCells()
    {
        if (grid == null) return;
        var order = new Dictionary<ArchiveUIItem, int>();
        foreach (var (i, o) in grid.BoundCells) order[o.GetComponent<ArchiveUIItem>()!] = i;
        archiveUIItemList.Sort((a, b) => order.GetValueOrDefault(a, int.MaxValue).CompareTo(order.GetValueOrDefault(b, int.MaxValue)));
    }
}
