/*
 * Checks the studio's undo history and the value-like look it stores. History steps are whole
 * StudioLook objects compared by value, so the Hair helper can build an equal look anew and
 * compare it with history.Current.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Studio;
using Xunit;

namespace Catwalk.Game.Tests.Studio;

public class StudioHistoryTests
{
    private static StudioLook Hair(int index) => new StudioLook(0, 0, 0).Wearing(EquipmentTypeEnum.Hair, index);

    [Fact]
    public void Forty_changes_undo_back_through_the_last_fifty_at_most_and_redo_forward_again()
    {
        var history = new StudioHistory(Hair(0));
        // Each look differs from the one before, so Do reports a step each time, including once
        // the history is full.
        for (int i = 1; i <= 60; i++) Assert.True(history.Do(Hair(i)));
        int undone = 0;
        while (history.Undo()) undone++;
        Assert.Equal(StudioHistory.Capacity, undone);
        Assert.True(undone >= 30);
        // The oldest steps are the ones dropped: with a Capacity of 50, undoing ends at Hair(10),
        // not Hair(0).
        Assert.Equal(Hair(60 - StudioHistory.Capacity), history.Current);
        for (int i = 0; i < StudioHistory.Capacity; i++) Assert.True(history.Redo());
        Assert.False(history.Redo());
        Assert.Equal(Hair(60), history.Current);
    }

    [Fact]
    public void A_change_after_undoing_drops_the_steps_undone_and_the_same_look_is_no_step()
    {
        var history = new StudioHistory(Hair(0));
        history.Do(Hair(1));
        history.Do(Hair(2));
        history.Undo();
        // After the undo the current look is already Hair(1), so this is refused and the undone
        // Hair(2) can still be redone.
        Assert.False(history.Do(Hair(1)));
        Assert.True(history.CanRedo);
        Assert.True(history.Do(Hair(3)));
        Assert.False(history.CanRedo);
        // The history now runs 0, 1, 3, so two undos reach the start.
        history.Undo();
        history.Undo();
        Assert.Equal(Hair(0), history.Current);
        Assert.False(history.CanUndo);
    }

    [Fact]
    public void A_look_reads_the_first_entry_of_a_slot_and_compares_by_value()
    {
        var worn = new List<AttachmentDataItem>
        {
            new() { Type = EquipmentTypeEnum.Face, Index = 4 }, new() { Type = EquipmentTypeEnum.Hair, Index = 2 },
            new() { Type = EquipmentTypeEnum.Face, Index = 9 }, new() { Type = EquipmentTypeEnum.Base, Index = 1 },
        };
        var look = new StudioLook(3, 1, 2, worn);
        Assert.Equal(4, look.ItemIn(EquipmentTypeEnum.Face));
        // The second Face entry and the Base entry are not counted, leaving hair and face.
        Assert.Equal(2, look.WornCount);
        // Hair comes before Face, as the camera woman's face rule needs.
        Assert.Equal([EquipmentTypeEnum.Hair, EquipmentTypeEnum.Face], look.Worn().Select(w => w.Type));
        Assert.Equal(look, new StudioLook(3, 1, 2).Wearing(EquipmentTypeEnum.Hair, 2).Wearing(EquipmentTypeEnum.Face, 4));
        Assert.NotEqual(look, look.WithStage(0));
        Assert.NotEqual(look, look.WithPose(0));
        Assert.Equal(0, look.Cleared().WornCount);
        // Wearing what is already worn returns the same instance, not merely an equal one.
        Assert.Same(look, look.Wearing(EquipmentTypeEnum.Hair, 2));
    }
}
