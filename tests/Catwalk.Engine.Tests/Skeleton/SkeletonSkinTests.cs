/*
 * Checks how skins choose the attachments a skeleton shows. A lookup tries the current skin and
 * then the default one, while SetSkin by itself swaps only some of the slots; SetSlotsToSetupPose
 * looks every slot's setup attachment up again. The tests compare the attachments listed by
 * SkeletonFixture.Shown after such calls.
 */
using Catwalk.Engine.Skeletal;

namespace Catwalk.Engine.Tests.Skeletal;

public class SkeletonSkinTests
{
    [Theory]
    [InlineData(null, "back arm_plain hand")]
    [InlineData("red", "back arm_red hand")] // red has no hand: the default skin's serves
    [InlineData("gloves", "back arm_plain glove")]
    public void Lookups_try_the_current_skin_then_default(string? skin, string shown)
    {
        var s = new Skeleton(SkeletonFixture.Load());
        s.SetSkin(skin);
        s.SetSlotsToSetupPose();
        Assert.Equal(shown, SkeletonFixture.Shown(s));
    }

    [Fact]
    public void Switching_skins_swaps_only_attachments_that_came_from_the_old_skin()
    {
        var s = new Skeleton(SkeletonFixture.Load());
        s.SetSkin("red");
        Assert.Equal("back arm_red hand", SkeletonFixture.Shown(s));
        // Red has no hand attachments, so this fist comes from the default skin. That is why it
        // outlasts both skin changes below and goes only with the slot reset.
        s.FindSlot("hand")!.Attachment = s.GetAttachment("hand", "fist");
        s.SetSkin("blue");
        Assert.Equal("back arm_blue fist", SkeletonFixture.Shown(s));
        s.SetSkin("gloves"); // gloves has no arm: the blue arm stays until the slots are reset
        Assert.Equal("back arm_blue fist", SkeletonFixture.Shown(s));
        s.SetSlotsToSetupPose();
        Assert.Equal("back arm_plain glove", SkeletonFixture.Shown(s));
    }

    [Fact]
    public void Combined_skin_dresses_several_slots_and_later_skins_win()
    {
        var data = SkeletonFixture.Load();
        var outfit = new Skin("outfit");
        outfit.AddSkin(data.FindSkin("red")!);
        outfit.AddSkin(data.FindSkin("gloves")!);
        outfit.AddSkin(data.FindSkin("blue")!);
        var s = new Skeleton(data);
        s.SetSkin(outfit);
        s.SetSlotsToSetupPose();
        Assert.Equal("back arm_blue glove", SkeletonFixture.Shown(s));
        // Red and blue both dress the arm, so the later one replaces the earlier entry: one arm
        // and one glove remain.
        Assert.Equal(2, outfit.Entries.Count);
    }

    /// <summary>
    /// Every skeleton built on the data uses the same Skin objects, so a change would reach them
    /// all. To mix skins, fill a new Skin as the test above does.
    /// </summary>
    [Fact]
    public void Loaded_skins_are_shared_and_refuse_changes()
    {
        var data = SkeletonFixture.Load();
        var red = data.FindSkin("red")!;
        Assert.True(red.IsReadOnly);
        Assert.Throws<InvalidOperationException>(() => red.AddSkin(data.FindSkin("blue")!));
    }

    [Fact]
    public void Unknown_skin_name_is_refused_and_the_skin_kept()
    {
        var s = new Skeleton(SkeletonFixture.Load());
        s.SetSkin("red");
        var e = Assert.Throws<ArgumentException>(() => s.SetSkin("purple"));
        Assert.Contains("rigs/arm.json: skin 'purple' not found", e.Message);
        Assert.Equal("red", s.Skin!.Name);
    }
}
