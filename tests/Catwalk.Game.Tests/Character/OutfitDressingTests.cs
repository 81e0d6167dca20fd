/*
 * Checks how CharacterController turns outfit entries into skins on a character's slots, whether a
 * whole outfit is set, items are put on one by one or the outfit is drawn at random. Each test
 * starts from its own CharacterFixture, which supplies the controller, the slot skeletons and the
 * logged errors. Skin names are one above the item index, so index 3 is hair_4. Some rules depend
 * on earlier calls, such as the face that follows the last hair and parts that stay raised or
 * shown, so the order of calls within a test matters.
 */
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using static Catwalk.Game.Data.EquipmentTypeEnum;

namespace Catwalk.Game.Tests.Character;

public class OutfitDressingTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests that need other skeleton data dispose this fixture and put a new
    /// one in its place.
    /// </summary>
    private CharacterFixture view = new();

    public void Dispose() => view.Dispose();

    /// <summary>
    /// Reads through the field, so it follows a replaced fixture. A controller kept in a local
    /// would still belong to the disposed one.
    /// </summary>
    private CharacterController Controller => view.Controller;

    private static List<AttachmentDataItem> Outfit(params (EquipmentTypeEnum Type, int Index)[] items) =>
        items.Select(i => new AttachmentDataItem(i.Type, i.Index)).ToList();

    [Fact]
    public void AnOutfitChangesOnlyTheSlotsItNamesAndTheFirstEntryOfASlotWins()
    {
        // Hair is named twice: index 3 wins as hair_4, and the later 7 would have shown as hair_8.
        // The Base and None entries must change no slot and log no error.
        Controller.SetArchiveEquipmentData(Outfit((Hair, 3), (Base, 0), (None, 2), (Skirt, 4), (Hair, 7)), SpecialTypeEnum.girl, CharacterEnum.velmora);

        Assert.Equal("hair_4", view.Skin(Hair));
        Assert.Equal("skirt_5", view.Skin(Skirt));
        foreach (var untouched in new[] { Base, Shirt, Shoe, Face, Accessory }) Assert.Equal("", view.Skin(untouched));
        Assert.Equal(SpecialTypeEnum.girl, Controller.characterType);
        Assert.Empty(view.Errors);
    }

    [Fact]
    public void TheRoundsOutfitIsDressedForTheCurrentLevelsCharacter()
    {
        var data = view.Data;
        // SetUserEquipmentData takes no arguments, so level, special type and outfit all have to
        // be in the data manager before the call. Level 6 is the one that leads to camera_woman.
        data.SetCurrentLRLevel(6);
        data.SetSpecialType(SpecialTypeEnum.cameraWoman);
        data.equipmentList = Outfit((Hair, 1), (Shirt, 2), (Skirt, 0), (Accessory, 3), (Shoe, 4), (Face, 5));

        Controller.SetUserEquipmentData();

        var expected = data.equipmentList.Select(e => Controller.GetAsset(e.Type)!.GetData(e.Index, SpecialTypeEnum.none)!.GetSkinName(CharacterEnum.camera_woman));
        // The outfit holds hair index 1, which triggers the camera woman's face rule, so only the
        // face name gets the suffix: face index 5 becomes face_6_head_3.
        var faceRuled = expected.Select(s => s!.StartsWith("face_") ? s + "_head_3" : s);
        Assert.Equal(faceRuled, data.equipmentList.Select(e => view.Skin(e.Type)));
        Assert.Equal(SpecialTypeEnum.cameraWoman, Controller.characterType);
        Assert.Equal(CharacterController.LEG_BASIC, view.Legs.InitialSkinName);
    }

    /// <summary>
    /// The suffix needs both the cameraWoman special type and hair index 1, and each plain row
    /// breaks one of the two. The character is camera_woman in all rows, so it is the special type
    /// that decides.
    /// </summary>
    [Theory]
    [InlineData(SpecialTypeEnum.cameraWoman, 1, "face_3_head_3")]
    [InlineData(SpecialTypeEnum.cameraWoman, 0, "face_3")]
    [InlineData(SpecialTypeEnum.cameraWoman, 2, "face_3")]
    [InlineData(SpecialTypeEnum.cameraMan, 1, "face_3")]
    [InlineData(SpecialTypeEnum.girl, 1, "face_3")]
    public void TheCameraWomansFaceFollowsHairOne(SpecialTypeEnum special, int hair, string face)
    {
        // The face is listed before the hair on purpose: when a whole outfit is set, the rule must
        // find the hair wherever it stands in the list.
        Controller.SetArchiveEquipmentData(Outfit((Face, 2), (Hair, hair)), special, CharacterEnum.camera_woman);
        Assert.Equal(face, view.Skin(Face));

        // Item by item the rule reads the hair put on last, so the hair must come first.
        view.Dispose();
        // Starts over with a fresh fixture, so the hair index left by the outfit above cannot make
        // the item by item check pass.
        view = new CharacterFixture();
        Controller.ChangeOtherEquipment(Hair, hair, CharacterEnum.camera_woman, special);
        Controller.ChangeOtherEquipment(Face, 2, CharacterEnum.camera_woman, special);
        Assert.Equal(face, view.Skin(Face));
        Assert.Equal(hair, Controller.hairIndex);
    }

    [Fact]
    public void ItemByItemAFaceBeforeItsHairStaysPlain()
    {
        // The face goes on while no hair has been chosen, and the hair that follows does not go
        // back to change it. This is the opposite order to the item by item half of the test
        // above.
        Controller.ChangeOtherEquipment(Face, 2, CharacterEnum.camera_woman, SpecialTypeEnum.cameraWoman);
        Controller.ChangeOtherEquipment(Hair, 1, CharacterEnum.camera_woman, SpecialTypeEnum.cameraWoman);

        Assert.Equal("face_3", view.Skin(Face));
        Assert.Equal(1, Controller.hairIndex);
    }

    /// <summary>
    /// Indexes 5 and 8 are skirts six and nine, which move the part to sorting order 2. Indexes 0
    /// and 6 stand for the skirts that leave it at the fixture's own order.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(8, 2)]
    [InlineData(0, CharacterFixture.BehindSkirtOrder)]
    [InlineData(6, CharacterFixture.BehindSkirtOrder)]
    public void SkirtsSixAndNineRaiseThePartBehindTheSkirt(int skirtIndex, int behindOrder)
    {
        Controller.SetArchiveEquipmentData(Outfit((Skirt, skirtIndex)), SpecialTypeEnum.girl, CharacterEnum.velmora);

        Assert.Equal(behindOrder, Controller.goBehindSkirt!.GetComponent<Engine.Skeletal.SkeletonRenderer>()!.SortingOrder);
        // The girl type leaves the legs without a skin, unlike the camera woman, who gets
        // LEG_BASIC.
        Assert.Equal("", view.Legs.InitialSkinName);
    }

    [Fact]
    public void TheRaisedPartStaysRaisedUnderALaterSkirt()
    {
        Controller.ChangeOtherEquipment(Skirt, 8, CharacterEnum.sophia, SpecialTypeEnum.girl);
        // Skirt index 0 does not raise the part by itself, so the order of 2 found below can only
        // be left over from index 8.
        Controller.ChangeOtherEquipment(Skirt, 0, CharacterEnum.sophia, SpecialTypeEnum.girl);

        Assert.Equal("skirt_1", view.Skin(Skirt));
        Assert.Equal(2, Controller.goBehindSkirt!.GetComponent<Engine.Skeletal.SkeletonRenderer>()!.SortingOrder);
    }

    [Fact]
    public void AShirtBringsOutTheSheepsPartForGood()
    {
        Assert.False(Controller.goCustomForSheep!.ActiveSelf);

        Controller.ChangeEquipment(Shirt, 1);
        // This outfit has no shirt, so a part that is still active shows that later dressing does
        // not hide it again.
        Controller.SetArchiveEquipmentData(Outfit((Hair, 0)), SpecialTypeEnum.girl, CharacterEnum.sheep);

        Assert.True(Controller.goCustomForSheep.ActiveSelf);
    }

    [Fact]
    public void AMissingSkinIsLoggedAndTheSlotKeepsItsSkinWhileTheOthersAreDressed()
    {
        view.Dispose();
        // The lacking skins are those of shirt index 3 and shoe index 1, which the calls below ask
        // for.
        view = new CharacterFixture(missingSkins: ["shirt_4", "shoe_2"]);
        // Puts on shirt_1 first, so there is a skin that the failed change to shirt_4 must leave
        // in place.
        Controller.ChangeOtherEquipment(Shirt, 0, CharacterEnum.amanda, SpecialTypeEnum.girl);

        Controller.SetArchiveEquipmentData(Outfit((Shirt, 3), (Shoe, 1), (Hair, 2)), SpecialTypeEnum.girl, CharacterEnum.amanda);
        Controller.ChangeOtherEquipment(Shoe, 1, CharacterEnum.amanda, SpecialTypeEnum.girl);

        Assert.Equal("shirt_1", view.Skin(Shirt));
        Assert.Equal("", view.Skin(Shoe));
        Assert.Equal("hair_3", view.Skin(Hair));
        // The outfit fails on the shirt and on the shoe, and the single shoe change fails once
        // more, which makes three.
        Assert.Equal(3, view.Errors.Count(e => e == "Skin name not found!"));
    }

    [Fact]
    public void AnUncheckedSkinMissingOnAHiddenViewIsLoggedNotThrown()
    {
        view.Dispose();
        view = new CharacterFixture(missingSkins: ["face_1_head_3"], hidden: true);

        // Hair index 1 turns face_1 into face_1_head_3, the one skin taken out of the data. The
        // call must return normally and leave the name in the log.
        Controller.SetArchiveEquipmentData(Outfit((Hair, 1), (Face, 0)), SpecialTypeEnum.cameraWoman, CharacterEnum.camera_woman);

        Assert.Contains(view.Errors, e => e.Contains("face_1_head_3"));
    }

    [Fact]
    public void AnAlbumOutfitDressesTheCharacterItWasSavedFor()
    {
        var saved = new SavedCharacterItemData
        {
            CharacterIndex = 3,
            equipmentList = Outfit((Hair, 0), (Shirt, 4), (Skirt, 2), (Accessory, 9), (Shoe, 1), (Face, 11)),
        };
        // The album stores only a character index. The character asset turns it into the type and
        // special type that the dressing needs; index 3 is the sheep.
        var entry = view.Data.GetAsset<CharacterAsset>()!.GetData(saved.CharacterIndex)!;

        Controller.SetArchiveEquipmentData(saved.equipmentList, entry.SpecialType, entry.Type);

        Assert.Equal(CharacterEnum.sheep, entry.Type);
        Assert.Equal(saved.equipmentList.Select(e => view.Asset(e.Type).GetData(e.Index, entry.SpecialType)!.GetSkinName(CharacterEnum.sheep)),
            saved.equipmentList.Select(e => view.Skin(e.Type)));
        Assert.True(Controller.goCustomForSheep!.ActiveSelf);
        Assert.Equal(0, Controller.hairIndex);
    }

    [Fact]
    public void RandomDressingNeverPicksARewardedVideoItem()
    {
        var slots = new[] { Hair, Shirt, Skirt, Accessory, Shoe, Face };
        var seen = slots.ToDictionary(s => s, _ => new HashSet<string>());
        // The count check below expects each drawable item to turn up at least once, so the rounds
        // must far outnumber the items in a slot. Fewer rounds would make the test fail by chance.
        for (int round = 0; round < 300; round++)
        {
            Controller.SetRandomData(CharacterEnum.grubbo, SpecialTypeEnum.girl);
            foreach (var slot in slots) seen[slot].Add(view.Skin(slot));
        }

        foreach (var slot in slots)
        {
            var items = view.Asset(slot).dataList;
            var videoSkins = items.Where(i => i.IsRewardAdItem).Select(i => i.GetSkinName(CharacterEnum.grubbo)).ToHashSet();
            // Without video items in the slot, the next check would pass while proving nothing.
            Assert.NotEmpty(videoSkins);
            Assert.DoesNotContain(seen[slot], videoSkins.Contains);
            // Equal counts mean that the whole set of drawable items was seen. Names with the head
            // suffix are left out, since they are variants of a face and would be counted as extra
            // items.
            Assert.Equal(items.Count(i => !i.IsRewardAdItem), seen[slot].Count(s => !s.EndsWith("_head_3")));
        }
        Assert.Equal(CharacterEnum.grubbo, Controller.GetDanceType());
        Assert.Equal(SpecialTypeEnum.girl, Controller.characterType);
    }

    [Fact]
    public void RandomDressingAppliesTheCameraWomansFaceWhenTheDrawnHairIsTheSecond()
    {
        for (int round = 0; round < 200; round++)
        {
            Controller.SetRandomData(CharacterEnum.camera_woman, SpecialTypeEnum.cameraWoman);
            bool hairTwo = view.Skin(Hair) == "hair_2";
            // Compares the two conditions, so it fails both when hair_2 lacks the suffixed face
            // and when another hair has it.
            Assert.Equal(hairTwo, view.Skin(Face).EndsWith("_head_3"));
        }
        Assert.Equal(CharacterController.LEG_BASIC, view.Legs.InitialSkinName);
    }

    /// <summary>
    /// The base is hidden by switching it to a skin named empty. Where the skeleton has no such
    /// skin, the body stays as it is and nothing is logged.
    /// </summary>
    [Theory]
    [InlineData(true, "empty")]
    [InlineData(false, "body")]
    public void HidingTheBaseBodyNeedsItsEmptySkin(bool hasEmpty, string skin)
    {
        view.Dispose();
        view = new CharacterFixture(baseHasEmpty: hasEmpty);
        view.Slot(Base).InitialSkinName = "body";

        Controller.HideBaseCharacter();

        Assert.Equal(skin, view.Skin(Base));
        Assert.Empty(view.Errors);
    }

    [Fact]
    public void TheStartHairIsPlainAndOnlyTheHairIdles()
    {
        var drawn = new HashSet<string>();
        // Enough draws for both hairs to turn up. Order sorts the names, so it does not matter
        // which came first.
        for (int i = 0; i < 40; i++)
        {
            Controller.SetRandomStartHair();
            drawn.Add(view.Skin(Hair));
        }

        Assert.Equal(new[] { "hair_basic_1", "hair_basic_2" }, drawn.Order());
        var track = view.Slot(Hair).State.GetCurrent(0)!;
        Assert.Equal(("idle_choose", true), (track.Animation.Name, track.Loop));
        // An empty track on the face shows that the idle animation was started on the hair alone.
        Assert.Null(view.Slot(Face).State.GetCurrent(0));
        Assert.Equal(0, Controller.hairIndex);
    }

    [Fact]
    public void RefreshingRebuildsEverySlotWithItsSkinAndStopsTheAnimations()
    {
        Controller.SetArchiveEquipmentData(Outfit((Hair, 4)), SpecialTypeEnum.girl, CharacterEnum.velmora);
        // Gives the slots running animations, so the empty tracks after the refresh mean that they
        // were stopped.
        Controller.DoIdle();
        view.Advance(0.5f);

        Controller.RefreshSkeleton();

        Assert.All(Controller.attachmentList, a => Assert.Null(a.Skeleton!.State.GetCurrent(0)));
        // Reads the skin in use on the rebuilt skeleton, not just the InitialSkinName setting.
        Assert.Equal("hair_5", view.Slot(Hair).Skeleton.Skin?.Name);
    }

    [Fact]
    public void LookupsOfMissingSlotsGiveNothing()
    {
        // The shoe slot is second in the fixture's attachment list. A slot that is not in the list
        // gives null and logs an error, as the None lookup shows.
        Assert.Same(Controller.attachmentList[1].tfFx, Controller.GetFxPos(Shoe));
        Assert.Null(Controller.GetFxPos(None));
        Assert.Contains("Attachment null!", view.Errors);
        Assert.Null(Controller.GetAsset(Base));
        Assert.IsType<FaceAsset>(Controller.GetAsset(Face));

        Controller.SetSortingLayer(7);
        Controller.SetSortingLayerNameToUI();
        // The order set first must survive the switch to the UI layer, so the two calls can be
        // combined.
        Assert.Equal((CharacterController.UiSortingLayer, 7), (Controller.sortingGroup!.SortingLayer, Controller.sortingGroup.SortingOrder));
    }
}
