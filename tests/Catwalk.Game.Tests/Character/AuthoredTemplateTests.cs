/*
 * Checks the templates the real catalogue names by building them and running them frame by frame
 * in a test host. Three theories take their rows from Characters, so they run once per catalogue
 * entry: they look up animations, dress and dance a view, and measure the hand points. The one
 * fact builds a view as UI and reads the draw list to see where it lands between a screen and its
 * popups. The theories build through Create, which fails with the logged errors when a template
 * gives no view.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Skeletal;
using Catwalk.Engine.Ui;
using Catwalk.Game.Character;
using Catwalk.Game.Data;
using Catwalk.Game.Tests.Data;

namespace Catwalk.Game.Tests.Character;

/// <summary>The templates the catalogue names build into views that wear and play what the screens ask of them.</summary>
public class AuthoredTemplateTests : IDisposable
{
    private readonly DataTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The rows come straight from the catalogue in its default folder, so a character added there
    /// is tested without a change here. xUnit needs member data from a static member, so the host
    /// of a test instance cannot supply it.
    /// </summary>
    public static TheoryData<string, CharacterEnum, SpecialTypeEnum> Characters
    {
        get
        {
            var data = new TheoryData<string, CharacterEnum, SpecialTypeEnum>();
            foreach (var c in Catalogue.Load(Catalogue.DefaultFolder).Get<CharacterAsset>()!.dataList) data.Add(c.Character, c.Type, c.SpecialType);
            return data;
        }
    }

    /// <summary>
    /// Messages that start with "Missing sprite" are left out, so absent artwork does not fail the
    /// dressing test, while another logged error still does.
    /// </summary>
    private IEnumerable<string> TemplateErrors => game.Errors.Where(e => !e.StartsWith("Missing sprite", StringComparison.Ordinal));

    private CharacterController Create(string id)
    {
        var view = CharacterTemplates.Create(id, game.Host.Scenes.Active.CreateObject("Holder"));
        Assert.True(view != null, string.Join("\n", game.Errors));
        game.Host.Step(1f / 60);
        return view;
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void EverySkeletonOfAViewHasEveryAnimationTheScreensStart(string id, CharacterEnum type, SpecialTypeEnum special)
    {
        var view = Create(id);
        var names = new[] { "idle_choose", "idle_battle", "congrat", "congrat2", "congrat3", "congrat4", "hands_left_up", "hands_right_up", "idle_deliver", "deliver_lor" }
            .Concat(game.Manager.GetAsset<DanceAsset>()!.GetDanceData(type)!.danceList.Select(d => d.animName))
            .Concat(game.Manager.GetAsset<PoseAsset>()!.dataList.Select(p => p.AnimName));

        // Pairs each attachment with each name, so a failure lists all the lacking pairs at once.
        var lacking = from a in view.attachmentList
                      from name in names
                      where a.Skeleton!.Data!.FindAnimation(name) == null
                      select $"{a.Skeleton!.Data!.Name} lacks {name}";

        Assert.Empty(lacking);
        Assert.Contains(view.attachmentList, a => a.Type == EquipmentTypeEnum.Base);
        Assert.NotEqual(SpecialTypeEnum.none, special);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void AViewWearsTheFirstItemsHidesItsBaseAndDancesWithoutAFault(string id, CharacterEnum type, SpecialTypeEnum special)
    {
        var view = Create(id);
        // Index 1 goes before index 0, so each slot is changed twice and ends on its first item.
        foreach (var index in new[] { 1, 0 })
            foreach (var slot in new[] { EquipmentTypeEnum.Hair, EquipmentTypeEnum.Shirt, EquipmentTypeEnum.Skirt, EquipmentTypeEnum.Accessory, EquipmentTypeEnum.Shoe, EquipmentTypeEnum.Face })
                view.ChangeOtherEquipment(slot, index, type, special);
        view.HideBaseCharacter();
        view.RefreshSkeleton();
        view.DoDance("dance3");
        for (int i = 0; i < 120; i++) game.Host.Step(1f / 60);
        view.DoHandLeft();
        // 200 frames are about 3.3 seconds, long enough for the idle that follows a hand raise to
        // have replaced it. With less than about 2.5 seconds the raise could still be current.
        for (int i = 0; i < 200; i++) game.Host.Step(1f / 60);

        Assert.Empty(TemplateErrors);
        Assert.Equal("empty", view.FindAttachment(EquipmentTypeEnum.Base)!.Skeleton!.InitialSkinName);
        Assert.Equal("idle_choose", view.currentAnimationName);
        Assert.True(view.goCustomForSheep == null || view.goCustomForSheep.ActiveSelf);
        Assert.NotEmpty(game.Host.DrawList.Commands);
    }

    [Theory]
    [MemberData(nameof(Characters))]
    public void TheHandPointsSitOnTheHands(string id, CharacterEnum type, SpecialTypeEnum special)
    {
        var view = Create(id);
        view.DoIdle();
        game.Host.Step(1f / 60);

        var left = view.GetLeftHandTransform()!.WorldPosition;
        var right = view.GetRightHandTransform()!.WorldPosition;

        // The holder stays at the origin, so the hands must lie on opposite sides of X = 0, each
        // more than 60 units out.
        Assert.True(left.X < -60 && right.X > 60, $"{type} ({special}): hands at {left} and {right}");
        Assert.InRange(left.Y, 250, 500);
        Assert.InRange(right.Y, 250, 500);
        // Poses and dances put the "all" group back to its resting order, but touch another group
        // only when it is their own. A part missing from "all" would therefore keep a raised order
        // through later animations. Single also demands exactly one "all" group.
        Assert.All(view.handRenderList.SelectMany(h => h.meshRenderers), p => Assert.Contains(p, view.handRenderList.Single(h => h.Type == AnimNameEnum.all).meshRenderers));
        Assert.IsType<SkeletonAnimation>(view.attachmentList[0].Skeleton);
    }

    [Fact]
    public void AViewInAScreenDrawsOverItsScreenAndUnderThePopups()
    {
        var canvas = game.Host.Scenes.Active.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<RectTransform>().SizeDelta = new Vector2(1080, 1920);
        var screen = canvas.CreateChild("Screen");
        screen.AddComponent<RectTransform>().Stretch();
        var holder = screen.CreateChild("holder");
        holder.AddComponent<RectTransform>().Stretch();
        var view = CharacterTemplates.Create("characters/velmora", holder, ui: true)!;
        // The cover is a later sibling than the view's holder, so the view has to come out on top
        // through its sorting layer and order, not its place in the tree.
        var cover = screen.CreateChild("cover");
        cover.AddComponent<RectTransform>().Stretch();
        cover.AddComponent(new Image { Color = Color.FromHex("#112233") });
        var popups = canvas.CreateChild("Popups");
        popups.AddComponent(new Canvas { SortingOrder = 100 });
        popups.AddComponent<RectTransform>().Stretch();
        popups.AddComponent(new Image { Color = Color.FromHex("#445566") });

        view.HideBaseCharacter();
        view.SetSortingLayerNameToUI();
        view.SetSortingLayer(1);
        view.DoIdle();
        game.Host.Step(1f / 60);

        var commands = game.Host.DrawList.Commands.ToList();
        int coverAt = commands.FindIndex(c => c.Color == Color.FromHex("#112233"));
        int popupAt = commands.FindIndex(c => c.Color == Color.FromHex("#445566"));
        // Positions are taken before filtering, so they count within the whole draw list, where a
        // later command is drawn on top.
        var characterAt = commands.Select((c, i) => (c, i)).Where(x => x.c.Kind == DrawKind.Sprite && x.c.Sprite?.Id.StartsWith("characters/") == true).Select(x => x.i).ToList();
        // Assert.All passes on an empty list, so this check is what proves the character was
        // drawn.
        Assert.NotEmpty(characterAt);
        Assert.All(characterAt, i => Assert.InRange(i, coverAt + 1, popupAt - 1));
        Assert.IsType<SkeletonGraphic>(view.attachmentList[0].Skeleton);
    }
}
