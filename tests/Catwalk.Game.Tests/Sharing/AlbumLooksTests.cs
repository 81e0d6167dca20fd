/*
 * Pastes the code of one look into a save with no looks yet, then pastes it in lower case and cut
 * short, and relaunches, all on one host, so each later check relies on the entry the first paste
 * left.
 */
using Catwalk.Game.Data;
using Catwalk.Game.Sharing;
using Catwalk.Game.Tests.Data;
using Xunit;

namespace Catwalk.Game.Tests.Sharing;

public class AlbumLooksTests
{
    [Fact]
    public void A_pasted_code_files_its_look_once_and_unlocks_nothing()
    {
        using var host = new DataTestHost();
        var friend = new SavedCharacterItemData
        {
            CharacterIndex = 2, PoseIndex = 3,
            equipmentList = { new() { Type = EquipmentTypeEnum.Hair, Index = 5 }, new() { Type = EquipmentTypeEnum.Shirt, Index = 9 } },
        };
        var code = AlbumLooks.CodeOf(friend, stage: 1)!;
        var owned = host.Save.unlockedEquipment.Count;
        var (filed, message) = AlbumLooks.Paste(code, host.Manager);
        Assert.True(filed, message);
        var entry = Assert.Single(host.Save.savedCharacterList);
        Assert.Equal((2, 3), (entry.CharacterIndex, entry.PoseIndex));
        Assert.Equal([(EquipmentTypeEnum.Hair, 5), (EquipmentTypeEnum.Shirt, 9)], entry.equipmentList.Select(e => (e.Type, e.Index)));
        Assert.Equal(owned, host.Save.unlockedEquipment.Count);

        // The lower-case copy decodes to the same look, so it is refused as a duplicate, while the
        // copy short of two characters counts as damaged. Neither may add a second entry.
        Assert.Equal((false, AlbumLooks.AlreadyThere), AlbumLooks.Paste(code.ToLowerInvariant(), host.Manager));
        Assert.Equal((false, LookCode.Damaged), AlbumLooks.Paste(code[..^2], host.Manager));
        Assert.Single(host.Save.savedCharacterList);

        // Finding the entry after a relaunch shows that the paste reached the stored save.
        host.Relaunch();
        Assert.Single(host.Save.savedCharacterList);
    }
}
