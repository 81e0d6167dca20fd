using Catwalk.Engine.Input;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Popups;
using Catwalk.Game.Sharing;
using Catwalk.Game.Studio;
using Catwalk.Game.Tests.Album;
using Catwalk.Game.Tests.Home;
using Xunit;
using static Catwalk.Game.Tests.Studio.StudioGame;

namespace Catwalk.Game.Tests.Studio;

/// <summary>The studio from a returning player's save to a restart, by touches and keys.</summary>
public class StudioJourneyTests
{
    private static readonly EquipmentTypeEnum[] Slots = Look.Slots;

    [Fact]
    public void A_returning_player_dresses_freely_keeps_the_look_in_every_way_and_is_asked_before_losing_it()
    {
        var folder = ReturningPlayer();
        try
        {
            StudioLook worn;
            using (var game = AlbumGame.AtHome(folder))
            {
                var save = game.Save!;
                var catalogue = DataManager.Instance.Catalogue!;

                // In from home, in the home look, on the home's stage and pose.
                var studio = game.OpenStudio();
                Assert.False(game.Screen<ScreenStart>().isShowing);
                Assert.Equal(new StudioLook(2, 2, 1, Items(HomeItems)), studio.CurrentLook);
                Assert.Equal(CharacterEnum.amanda.ToString(), studio.character!.SceneObject.Name);
                Assert.False(studio.HasUnkeptChanges);

                // Every slot by its key, an owned item tapped: she wears it at once and the tab shows it.
                var record = HomeGame.Record(studio.character);
                for (int i = 0; i < Slots.Length; i++)
                {
                    game.PressKey(Key.Digit1 + i);
                    Assert.Equal(Slots[i], studio.currentTab);
                    game.TapItem(Owned[i].Index);
                    var item = new AttachmentDataItem { Type = Slots[i], Index = Owned[i].Index };
                    Assert.Equal(Owned[i].Index, studio.CurrentLook.ItemIn(Slots[i]));
                    Assert.Equal(HomeGame.SkinOf(record, item), HomeGame.Wears(studio.character!, Slots[i]));
                    Assert.True(studio.tabs!.menuItemList[i].IsDone);
                    Assert.True(studio.tabs.menuItemList[i].IsUsing);
                    Assert.True(studio.closet!.CellOf(Owned[i].Index)!.IsWorn);
                }
                foreach (var (slot, index) in Owned)
                    Assert.Equal(HomeGame.SkinOf(record, new AttachmentDataItem { Type = slot, Index = index }), HomeGame.Wears(studio.character!, slot));
                var full = studio.CurrentLook;
                Assert.True(studio.HasUnkeptChanges);

                // The worn face tapped again comes off, back to the body's own.
                var faceSkin = HomeGame.Wears(studio.character!, EquipmentTypeEnum.Face);
                game.TapItem(Owned[5].Index);
                Assert.Equal(StudioLook.None, studio.CurrentLook.ItemIn(EquipmentTypeEnum.Face));
                Assert.NotEqual(faceSkin, HomeGame.Wears(studio.character!, EquipmentTypeEnum.Face));
                Assert.False(studio.tabs!.menuItemList[5].IsDone);

                // Undo across slots: the face back, then the face off and the shoes back to the home pair; redo brings them back.
                game.Chord(Key.Z);
                Assert.Equal(full, studio.CurrentLook);
                Assert.Equal(faceSkin, HomeGame.Wears(studio.character!, EquipmentTypeEnum.Face));
                game.Chord(Key.Z);
                game.Chord(Key.Z);
                Assert.Equal(full.Wearing(EquipmentTypeEnum.Face, StudioLook.None).Wearing(EquipmentTypeEnum.Shoe, HomeItems[2].Index), studio.CurrentLook);
                Assert.NotEqual(HomeGame.SkinOf(record, new AttachmentDataItem { Type = EquipmentTypeEnum.Shoe, Index = Owned[4].Index }), HomeGame.Wears(studio.character!, EquipmentTypeEnum.Shoe));
                game.Click(Hud + "closet/btnRedo");
                game.Chord(Key.Y);
                Assert.Equal(full, studio.CurrentLook);
                Assert.Equal(HomeGame.SkinOf(record, new AttachmentDataItem { Type = EquipmentTypeEnum.Shoe, Index = Owned[4].Index }), HomeGame.Wears(studio.character!, EquipmentTypeEnum.Shoe));

                // Random draws only what she may wear; a locked item is refused and says where it is won.
                for (int n = 0; n < 12; n++)
                {
                    game.PressKey(Key.R);
                    foreach (var w in studio.CurrentLook.Worn())
                        Assert.True(Closet.IsWearable(Closet.Item(catalogue, w.Type, w.Index)!, save), $"{w.Type} {w.Index} is not hers");
                    Assert.Equal(6, studio.CurrentLook.WornCount);
                }
                game.PressKey(Key.Digit1);
                var before = studio.CurrentLook;
                var lockedCell = studio.closet!.cells.First(c => c.Item != null && !c.IsWearable);
                Assert.True(lockedCell.goLock!.ActiveSelf);
                game.Click(Cell(studio.closet.cells.IndexOf(lockedCell)));
                Assert.Equal(before, studio.CurrentLook);
                Assert.Equal(Closet.WhereWon(lockedCell.Item!, save, catalogue), studio.txtHint!.Text);

                // Back to the full look with the keys alone: arrows to the owned hair, Enter wears it.
                for (int n = 0; n < 12; n++) game.Chord(Key.Z);
                Assert.Equal(full, studio.CurrentLook);
                game.PressKey(Key.Digit1);
                game.PressKey(Key.Right); // the frame lands on the worn hair first
                Assert.Equal(Owned[0].Index, studio.closet.CursorCell!.Item!.Index);
                game.PressKey(Key.Down); // a locked hair in the row below the view: it scrolls, and says where it is won
                Assert.Equal(10, studio.closet.CursorCell!.Item!.Index);
                Assert.True(studio.closet.scroll!.Content!.AnchoredPosition.Y > 0);
                Assert.Equal(Closet.WonAsReward, studio.txtHint!.Text);
                game.PressKey(Key.Down); // no row below: the frame stays
                Assert.Equal(10, studio.closet.CursorCell!.Item!.Index);
                game.PressKey(Key.Up);
                Assert.StartsWith("Hair:", studio.txtHint.Text);
                game.PressKey(Key.Left);
                game.PressKey(Key.Enter);
                Assert.Equal(Owned[0].Index - 1, studio.CurrentLook.ItemIn(EquipmentTypeEnum.Hair));
                game.PressKey(Key.Right);
                game.PressKey(Key.Enter);
                Assert.Equal(full, studio.CurrentLook);

                // Into the album once: the entry is the look; a second save files nothing.
                int albumCount = save.savedCharacterList.Count;
                game.Click(Hud + "btnSaveAlbum");
                Assert.Equal(albumCount + 1, save.savedCharacterList.Count);
                var filed = save.savedCharacterList[^1];
                Assert.Equal(full, new StudioLook(filed.CharacterIndex, filed.PoseIndex, full.Stage, filed.equipmentList));
                Assert.False(studio.HasUnkeptChanges);
                game.Click(Hud + "btnSaveAlbum");
                Assert.Equal(albumCount + 1, save.savedCharacterList.Count);
                Assert.True(game.Logged("Toast: " + AlbumLooks.AlreadyThere));

                // A new look, on another body, copied as a code and worn at home.
                game.Click(Hud + "model/btnNextModel");
                game.PressKey(Key.Digit6);
                game.TapItem(1);
                worn = studio.CurrentLook;
                Assert.Equal(3, worn.Character);
                Assert.Equal(CharacterEnum.sheep.ToString(), studio.character!.SceneObject.Name);
                game.Click(Hud + ShareButtons.CopyLookName);
                var copied = LookCode.Decode(game.Host.Clipboard.GetText(), catalogue, out _)!;
                Assert.Equal(worn, new StudioLook(copied.Character, copied.Pose, copied.Stage, copied.Items.ToList()));
                Assert.True(studio.HasUnkeptChanges);
                game.Click(Hud + "btnWearHome");
                Assert.False(studio.HasUnkeptChanges);
                Assert.True(save.isLockHomeCharacter);
                Assert.Equal(worn, new StudioLook(save.latestCharacterData.Index, save.latestCharacterData.PoseIndex, save.bgIndex, save.latestCharacterData.equipmentList));

                // Kept, so leaving asks nothing; the code pasted in the album files the same look.
                game.Click(Hud + "btnBack");
                Assert.False(game.Popups[nameof(PopupBackToHome)].IsOpen);
                Assert.True(game.Screen<ScreenStart>().isShowing);
                Assert.Equal(CharacterEnum.sheep.ToString(), game.Screen<ScreenStart>().character!.SceneObject.Name);
                game.OpenAlbum();
                game.Click(AlbumGame.Album + "board/btnPasteLook");
                var pasted = save.savedCharacterList[^1];
                Assert.Equal(albumCount + 2, save.savedCharacterList.Count);
                Assert.Equal(worn.WithStage(0), new StudioLook(pasted.CharacterIndex, pasted.PoseIndex, 0, pasted.equipmentList));
                game.Click(AlbumGame.AlbumHome);
                game.AdvanceUntil(() => game.Screen<ScreenStart>().isShowing, 10f, "home");
            }

            using (var again = AlbumGame.AtHome(folder))
            {
                // Home wears the studio's look after a restart, on its stage.
                var home = again.Screen<ScreenStart>();
                again.Advance(0.5f);
                var view = home.character!;
                Assert.Equal(CharacterEnum.sheep.ToString(), view.SceneObject.Name);
                var record = HomeGame.Record(view);
                foreach (var item in worn.Worn()) Assert.Equal(HomeGame.SkinOf(record, item), HomeGame.Wears(view, item.Type));
                Assert.Equal(worn.Stage, again.Save!.bgIndex);
                var stage = DataManager.Instance.GetAsset<BackgroundAsset>()!.GetData(worn.Stage)!;
                Assert.Equal(stage.BGSprite, home.imgBG!.Sprite!.Id);

                // A change not kept: Escape asks, Escape stays; the back button asks, Enter leaves.
                var studio = again.OpenStudio();
                Assert.Equal(worn, studio.CurrentLook);
                again.PressKey(Key.Digit2);
                again.TapItem(Owned[1].Index);
                Assert.True(studio.HasUnkeptChanges);
                again.Back();
                again.WaitSettled(nameof(PopupBackToHome));
                again.Back();
                again.WaitClosed(nameof(PopupBackToHome));
                Assert.True(studio.isShowing);
                again.Click(Hud + "btnBack");
                again.WaitSettled(nameof(PopupBackToHome));
                again.PressKey(Key.Enter);
                again.AdvanceUntil(() => home.isShowing, 5f, "home");
                Assert.False(studio.isShowing);
                // Leaving unkept changed nothing at home.
                Assert.Equal(worn.ItemIn(EquipmentTypeEnum.Shirt), again.Save!.latestCharacterData.equipmentList.Find(e => e.Type == EquipmentTypeEnum.Shirt)?.Index ?? StudioLook.None);
            }
        }
        finally
        {
            DeleteFolder(folder);
        }
    }
}
