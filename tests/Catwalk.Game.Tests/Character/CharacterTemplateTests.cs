/*
 * Builds views from a small template and generated skeleton files to check wiring, dressing, bone
 * following, cloning and failure handling. The constructor writes the files to a temporary folder
 * and points the static CharacterTemplates.ContentFolder at it; Dispose must undo that, since the
 * setting outlives the test. Create then loads the template under a holder and runs one frame. The
 * orders, positions and names the tests expect come from the Rig and Template texts, so a change
 * there has to be followed in the asserts.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Skeletal;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.Tests.Data;

namespace Catwalk.Game.Tests.Character;

/// <summary>Views built from a small template in a content folder of the test's own.</summary>
public class CharacterTemplateTests : IDisposable
{
    /// <summary>
    /// Only idle_choose and dance3 exist here, and the test that measures bones relies on
    /// idle_choose ending at 90 degrees after one second.
    /// </summary>
    private const string Rig = """
        { "bones": [ { "name": "root" }, { "name": "torso", "parent": "root", "y": 500 }, { "name": "hand_l", "parent": "torso", "x": 200 } ],
          "animations": {
            "idle_choose": { "bones": { "torso": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } } },
            "dance3": { "bones": { "torso": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 10 } ] } } } } }
        """;

    /// <summary>
    /// Only skeletons with a slot become attachments; legs and wool have none and are reached by
    /// name at the end. The lists end in trailing commas, which the loader has to accept. Both hand
    /// groups name the same two parts.
    /// </summary>
    private const string Template = """
        {
          "type": "velmora",
          "handBackSortingIndex": 2,
          "handFrontSortingIndex": 25,
          "skeletons": [
            { "name": "base", "file": "rigs/body.json", "slot": "Base", "skin": "body", "sortingOrder": 0 },
            { "name": "legs", "file": "rigs/legs.json", "skin": "leg_basic", "sortingOrder": 1 },
            { "name": "skirt", "file": "rigs/skirt.json", "slot": "Skirt", "sortingOrder": 3 },
            { "name": "shirt", "file": "rigs/shirt.json", "slot": "Shirt", "sortingOrder": 6, "fx": { "bone": "torso", "x": 0, "y": 40 } },
            { "name": "wool", "file": "rigs/legs.json", "sortingOrder": 7, "active": false },
          ],
          "renderParts": [
            { "name": "sleeve", "skeleton": "shirt", "slots": [ "sleeve" ], "sortingOrder": 6 },
            { "name": "hand", "skeleton": "base", "slots": [ "hand" ], "sortingOrder": 5 },
            { "name": "skirt_back", "skeleton": "skirt", "slots": [ "skirt_back" ], "sortingOrder": 0 },
          ],
          "handGroups": [
            { "type": "all", "parts": [ "sleeve", "hand" ] },
            { "type": "congrat2", "parts": [ "sleeve", "hand" ] },
          ],
          "baseLegSkeleton": "legs",
          "goBehindSkirt": "skirt_back",
          "goCustomForSheep": "wool",
          "hands": { "left": { "skeleton": "base", "bone": "hand_l" }, "right": { "x": -200, "y": 500 } }
        }
        """;

    private readonly DataTestHost game = new();
    private readonly string content = Path.Combine(Path.GetTempPath(), "catwalk-templates-" + Guid.NewGuid().ToString("N"));

    public CharacterTemplateTests()
    {
        Write("rigs/rig.json", Rig);
        Write("rigs/body.json", Skeleton(["body", "hand"], "body", "empty"));
        Write("rigs/legs.json", Skeleton(["legs"], "leg_basic"));
        Write("rigs/skirt.json", Skeleton(["skirt_back", "skirt"], Enumerable.Range(1, 12).Select(n => $"skirt_{n}").ToArray()));
        Write("rigs/shirt.json", Skeleton(["shirt", "sleeve"], "shirt_1", "shirt_2"));
        Write("characters/velmora.json", Template);
        CharacterTemplates.ContentFolder = content;
    }

    public void Dispose()
    {
        // Goes back to the default folder before this one is deleted, so that nothing loaded later
        // looks for files that are gone.
        CharacterTemplates.UseDefaultContentFolder();
        game.Dispose();
        // A folder that cannot be deleted because of an IOException is left behind rather than
        // failing the test.
        try { Directory.Delete(content, true); } catch (IOException) { }
    }

    private void Write(string path, string text)
    {
        var full = Path.Combine(content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    /// <summary>
    /// Gives each skin a 10 by 10 attachment in each slot, named after the slot: Skeleton(["legs"],
    /// "leg_basic") has one slot on the torso bone and one skin holding "legs". The rig is named
    /// without a folder because it is looked up beside the skeleton file, in rigs.
    /// </summary>
    private static string Skeleton(string[] slots, params string[] skins)
    {
        var slotList = string.Join(",", slots.Select(s => $$"""{ "name": "{{s}}", "bone": "torso" }"""));
        var skinList = string.Join(",", skins.Select(k => $$"""
            "{{k}}": { {{string.Join(",", slots.Select(s => $$""" "{{s}}": { "{{s}}": { "width": 10, "height": 10 } } """))}} }
            """));
        return $$"""{ "rig": "rig.json", "slots": [ {{slotList}} ], "skins": { {{skinList}} } }""";
    }

    private CharacterController Create(SceneObject? parent = null)
    {
        var holder = parent ?? game.Host.Scenes.Active.CreateObject("Holder");
        var view = CharacterTemplates.Create("characters/velmora", holder);
        Assert.NotNull(view);
        game.Host.Step(1f / 60);
        return view;
    }

    [Fact]
    public void TheViewHoldsTheTemplatesSlotsInOrderWithTheirOrdersAndSpecialPieces()
    {
        var view = Create();

        Assert.Equal(new[] { EquipmentTypeEnum.Base, EquipmentTypeEnum.Skirt, EquipmentTypeEnum.Shirt }, view.attachmentList.Select(a => a.Type));
        Assert.Equal(new[] { 0, 3, 6 }, view.attachmentList.Select(a => a.Skeleton!.SortingOrder));
        Assert.Equal((2, 25), (view.handBackSortingIndex, view.handFrontSortingIndex));
        Assert.Equal(new[] { "body", "", "" }, view.attachmentList.Select(a => a.Skeleton!.InitialSkinName));
        Assert.Equal(1, view.baseLegSkeleton!.SceneObject.SiblingIndex);
        Assert.Equal(1, view.cachedBaseLegSiblingIndex);
        // This equals the shirt's order of 6, not the hand part's 5.
        Assert.Equal(6, view.cachedHandSortingOrder);
        Assert.False(view.goCustomForSheep!.ActiveSelf);
        Assert.NotNull(view.sortingGroup);
        Assert.Equal(new[] { "sleeve", "hand" }, view.handRenderList[1].meshRenderers.Select(p => p.PartName));
        // The groups share the part objects, so an order changed through one group shows in the
        // other.
        Assert.Same(view.handRenderList[0].meshRenderers[0], view.handRenderList[1].meshRenderers[0]);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void DressingAndAnimatingReachTheTemplatesPieces()
    {
        var view = Create();

        view.ChangeOtherEquipment(EquipmentTypeEnum.Skirt, 5, CharacterEnum.velmora, SpecialTypeEnum.girl);
        view.ChangeOtherEquipment(EquipmentTypeEnum.Shirt, 1, CharacterEnum.velmora, SpecialTypeEnum.girl);
        view.HideBaseCharacter();
        // The rig has no congrat2, so there is nothing to play, but the hand layering is still
        // applied.
        view.DoPose("congrat2");

        var skirt = view.attachmentList[1].Skeleton!;
        // Indexes count from 0 and skin names from 1, so index 5 wears skirt_6. The part behind
        // the skirt has risen from 0 to 2, still below the skirt's own 3.
        Assert.Equal(("skirt_6", 2), (skirt.InitialSkinName, skirt.FindPart("skirt_back")!.SortingOrder));
        Assert.Equal(3, skirt.SortingOrder);
        Assert.True(view.goCustomForSheep!.ActiveSelf);
        Assert.Equal("empty", view.attachmentList[0].Skeleton!.InitialSkinName);
        // The "all" group holds these parts too, so it has to be reset to 6 before congrat2 is
        // raised to 25; the other way round would leave them at 6.
        Assert.All(view.handRenderList[1].meshRenderers, p => Assert.Equal(25, p.SortingOrder));
    }

    [Fact]
    public void HandPointsAndEffectAnchorsFollowTheirBones()
    {
        var holder = game.Host.Scenes.Active.CreateObject("Holder");
        holder.LocalPosition = new Vector3(100, -300, 0);
        var view = Create(holder);
        view.attachmentList[2].Skeleton!.State.SetAnimation(0, "idle_choose", false);
        view.attachmentList[0].Skeleton!.State.SetAnimation(0, "idle_choose", false);
        // 70 frames are about 1.17 seconds, past the end of the one-second turn. Since it does not
        // loop, it holds at 90 degrees; looping, it would be back near 15.
        for (int i = 0; i < 70; i++) game.Host.Step(1f / 60);

        // The torso has turned a quarter: the hand, 200 along it, is now above the torso.
        AssertNear(new Vector2(100, 200 + 200), view.GetLeftHandTransform()!.WorldPosition);
        // The right hand is a fixed point of the view, so the turn does not move it: X is 100 -
        // 200 and Y is -300 + 500.
        AssertNear(new Vector2(-100, 200), view.GetRightHandTransform()!.WorldPosition);
        // The torso is at (100, 200) and the anchor 40 above it. Had the offset turned with the
        // bone, it would be at (60, 200), so the anchor follows the bone's position but not its
        // rotation.
        AssertNear(new Vector2(100, 240), view.GetFxPos(EquipmentTypeEnum.Shirt)!.WorldPosition);
    }

    private static void AssertNear(Vector2 expected, Vector3 actual) =>
        Assert.True(Vector2.Distance(expected, new Vector2(actual.X, actual.Y)) < 0.5f, $"expected {expected}, got {actual}");

    [Fact]
    public void ACopyOfAViewDressesAndSortsItsOwnPieces()
    {
        var original = Create();
        var copy = original.SceneObject.Clone(original.SceneObject.Parent).GetComponent<CharacterController>()!;
        game.Host.Step(1f / 60);

        copy.ChangeOtherEquipment(EquipmentTypeEnum.Skirt, 8, CharacterEnum.velmora, SpecialTypeEnum.girl);
        copy.DoDance("dance3");

        Assert.Equal("skirt_9", copy.attachmentList[1].Skeleton!.InitialSkinName);
        Assert.Equal("", original.attachmentList[1].Skeleton!.InitialSkinName);
        Assert.Equal(0, original.attachmentList[1].Skeleton!.FindPart("skirt_back")!.SortingOrder);
        // The skirt_back part lies two levels under its view, as a child of the skirt skeleton, so
        // this shows that the cloned reference points into the copy.
        Assert.Same(copy.SceneObject, copy.goBehindSkirt!.Parent!.Parent);
        Assert.Equal((3, 1), (copy.baseLegSkeleton!.SceneObject.SiblingIndex, original.baseLegSkeleton!.SceneObject.SiblingIndex));
        Assert.All(copy.handRenderList.SelectMany(h => h.meshRenderers), p => Assert.Same(copy.SceneObject, p.SceneObject.Parent!.Parent));
    }

    [Theory]
    [InlineData("characters/nobody", "nobody.json")]
    [InlineData("characters/broken", "broken.json")]
    [InlineData("characters/typo", "typo.json")]
    [InlineData("characters/unknown_part", "names 'elbow'")]
    [InlineData("characters/missing_rig", "rigs/none.json")]
    public void AFaultyTemplateGivesNoViewAndSaysWhy(string id, string message)
    {
        // The faulty files are written for each row and the row picks one; nobody.json is never
        // written.
        Write("characters/broken.json", "{ \"skeletons\": [ ");
        Write("characters/typo.json", "{ \"skeletonz\": [] }");
        Write("characters/unknown_part.json", Template.Replace("[ \"sleeve\", \"hand\" ]", "[ \"elbow\" ]"));
        Write("characters/missing_rig.json", Template.Replace("rigs/legs.json", "rigs/none.json"));
        var holder = game.Host.Scenes.Active.CreateObject("Holder");

        Assert.Null(CharacterTemplates.Create(id, holder));

        Assert.Contains(game.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(message));
        // Pieces built before the fault was found must not stay behind under the holder.
        Assert.Empty(holder.Children);
    }
}
