/*
 * Drives the makeover stage through real pointer and key input and checks what the cards, the
 * cover and the draw list show in response. The tests start from Returning, wait until the cards
 * are ready, and use Offer to put known catalogue items on them, so the expected result doesn't
 * depend on the random draw. The price test works differently: it feeds locked items straight to
 * both cards and has AssertDrawnWhole compare the boxes that Bounds computes for each draw
 * command.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Game.Data;
using Catwalk.Game.DressUp;
using Catwalk.Game.Hosting;
using static Catwalk.Game.Tests.DressUp.DressUpGame;

namespace Catwalk.Game.Tests.DressUp;

/// <summary>Every tap on the stage is answered on screen: a pick shows at once, a tap the round
/// cannot take now makes the card under the finger tip, and no price hides behind the model.</summary>
public class ChoiceAnswerTests
{
    /// <summary>
    /// Runs one whole round in a single game. The picked side alternates with the slot number: slot
    /// 0 (Hair) takes the right card, slot 1 (Shirt) the left, so each side is picked three times
    /// over the six slots.
    /// </summary>
    [Fact]
    public void At_every_slot_the_first_tap_on_a_whole_card_is_taken_and_a_tap_on_the_other_during_the_wait_is_answered()
    {
        using var game = Returning();
        var stage = game.InGame();
        for (int i = 0; i < Slots.Length; i++)
        {
            var slot = Slots[i];
            bool left = i % 2 == 1;
            var chosen = left ? stage.leftSelection! : stage.rightSelection!;
            var other = left ? stage.rightSelection! : stage.leftSelection!;
            // The moment the chosen card is drawn whole, one tap takes it.
            game.AdvanceUntil(() => stage.currentStep == slot && chosen.SceneObject.ActiveSelf && chosen.SceneObject.LocalScale.X >= 0.999f
                && !stage.goCover!.ActiveSelf, 10f, $"the {slot} card drawn whole");
            // Both items are unlocked and differ in index, so the worn index checked below can
            // only match the card that was tapped.
            var item = game.Offer(left, it => !it.IsLock);
            game.Offer(!left, it => !it.IsLock && it.Index != item.Index);
            // Measured while the cover is still down, because the later press has to land where
            // the card was before the pick raised the cover.
            var otherPoint = game.TouchPoint(left ? RightCard : LeftCard);
            game.Click(left ? LeftCard : RightCard);

            Assert.Equal(item.Index, game.Worn(slot));
            Assert.True(chosen.IsShownChosen, $"{slot}: the chosen card looks chosen on the frame of the tap");
            Assert.True(chosen.goTick!.ActiveInHierarchy);
            Assert.True(other.IsShownPassed, $"{slot}: the other card dims on the frame of the tap");
            Assert.False(other.scaleButtonEffect!.Enabled, "the passed-over card no longer presses like a button");

            // Half-way through the wait, a tap on the other card lands on the cover and is answered.
            game.Advance(ScreenInGame.ChosenPopDelay / 2);
            Assert.True(stage.goCover!.ActiveSelf);
            // The check compares against this baseline, not against an absolute count, because the
            // game runs on through all six slots.
            int refused = other.RefusedTaps;
            game.Host.Input.PointerDown(otherPoint);
            game.Step();
            game.Host.Input.PointerUp(otherPoint);
            game.Step(3);
            Assert.Equal(refused + 1, other.RefusedTaps);
            Assert.NotEqual(0f, other.face!.LocalRotation);
            Assert.Equal(item.Index, game.Worn(slot));
            Assert.True(chosen.IsShownChosen && other.IsShownPassed, $"{slot}: both cards keep their look until they pop");
            // At least WobbleSeconds have passed since the refused tap by now, so the face must be
            // back at exactly zero and not merely close to it.
            game.Advance(SelectionUIItem.WobbleSeconds);
            Assert.Equal(0f, other.face.LocalRotation);
        }
        // The last slot has no successor to wait for, so the end of the round shows as the result
        // screen instead.
        game.AdvanceUntil(() => game.Screen<ScreenResult>().isShowing, 10f, "the result screen");
    }

    /// <summary>
    /// Starts the select effect directly instead of tapping, so the card is popping although no
    /// choice was made. That is why the worn item must stay the same and the cover must stay down.
    /// The press and release are queued without a step between them, so they also cover a tap that
    /// begins and ends within one frame.
    /// </summary>
    [Fact]
    public void A_tap_on_a_popping_card_tips_it_and_takes_nothing()
    {
        using var game = Returning();
        var stage = game.InGame();
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        var card = stage.leftSelection!;
        int worn = game.Worn(EquipmentTypeEnum.Hair);
        var point = game.TouchPoint(LeftCard);
        card.ShowSelectEffect(true);
        game.Step();
        Assert.Equal(0, card.RefusedTaps);

        game.Host.Input.PointerDown(point);
        game.Host.Input.PointerUp(point);
        game.Step(2);

        Assert.Equal(1, card.RefusedTaps);
        Assert.NotEqual(0f, card.face!.LocalRotation);
        Assert.Equal(worn, game.Worn(EquipmentTypeEnum.Hair));
        Assert.False(stage.goCover!.ActiveSelf);
    }

    /// <summary>
    /// Digit1 picks the left card and Digit2 the right. The worn item is checked again once the
    /// Shirt cards are up, which would expose a second key that was merely delayed and applied when
    /// the wait ended.
    /// </summary>
    [Fact]
    public void A_key_for_the_other_card_during_the_wait_tips_it_and_keeps_the_choice()
    {
        using var game = Returning();
        var stage = game.InGame();
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        var item = game.Offer(true, it => !it.IsLock);
        game.Offer(false, it => !it.IsLock && it.Index != item.Index);
        game.PressKey(Catwalk.Engine.Input.Key.Digit1);
        Assert.True(stage.leftSelection!.IsShownChosen);

        game.Advance(0.5f);
        game.PressKey(Catwalk.Engine.Input.Key.Digit2);
        game.Step();

        Assert.Equal(1, stage.rightSelection!.RefusedTaps);
        Assert.True(stage.rightSelection.IsShownPassed);
        Assert.Equal(item.Index, game.Worn(EquipmentTypeEnum.Hair));
        game.WaitForSlot(EquipmentTypeEnum.Shirt);
        Assert.Equal(item.Index, game.Worn(EquipmentTypeEnum.Hair));
    }

    /// <summary>
    /// The button's position is taken before the pick, while nothing covers it. The empty popup
    /// list proves that the tap only tipped the button and did not open the settings through the
    /// cover.
    /// </summary>
    [Fact]
    public void A_covered_button_under_the_finger_tips_too()
    {
        using var game = Returning();
        var stage = game.InGame();
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        var setting = game.TouchPoint(Stage + "hud/btnSetting");
        game.Offer(true, it => !it.IsLock);
        game.Click(LeftCard);
        game.Step();

        game.Host.Input.PointerDown(setting);
        game.Step();
        game.Host.Input.PointerUp(setting);
        game.Step(2);

        var answer = stage.goCover!.GetComponent<CoverTapAnswer>()!;
        Assert.Same(game.Find(Stage + "hud/btnSetting"), answer.LastAnswered);
        Assert.NotEqual(0f, answer.LastAnswered!.LocalRotation);
        Assert.Empty(game.OpenPopups);
    }

    /// <summary>
    /// Reads the level indices straight from the content file because the theory's cases are needed
    /// before any game, and so any DataManager, is running. A level added to the file becomes a new
    /// case by itself.
    /// </summary>
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        foreach (var level in System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(GameBootstrap.ContentFolder, "data", "LevelAsset.json")))
                     .RootElement.GetProperty("dataList").EnumerateArray())
            data.Add(level.GetProperty("Index").GetInt32());
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_price_and_free_label_is_drawn_whole_on_both_cards_over_every_model(int level)
    {
        // The callback runs after Returning has set level 0 and before it shows the stage, so the
        // stage is built for the level under test.
        using var game = Returning(before: _ => DataManager.Instance.CurrentLRLevel = level);
        var stage = game.InGame();
        var data = DataManager.Instance;
        var levelEntry = data.GetAsset<LevelAsset>()!.GetData(level)!;
        if (data.GetAsset<CharacterAsset>()!.GetDeliverData(level, levelEntry.SpecialType) == null) return; // no round is played with this model
        game.WaitForSlot(EquipmentTypeEnum.Hair);
        Assert.NotNull(stage.frontCharacter);

        // The pattern groups as locked and (Coin or Ads). One item is kept for each pair of type
        // and price, since items that share both produce the same label: three coin items at one
        // price are tested once.
        var locked = Slots.SelectMany(s => stage.GetAsset(s)!.dataList).Where(i => i.IsLock && i.BuyType is BuyType.Coin or BuyType.Ads)
            .GroupBy(i => (i.BuyType, i.BuyPrice)).Select(g => g.First()).ToList();
        Assert.Contains(locked, i => i.BuyType == BuyType.Ads);
        foreach (var item in locked)
        {
            // Both cards get the same item, so the expected label must turn up at least twice in
            // the draw list.
            stage.leftSelection!.SetData(item, false);
            stage.rightSelection!.SetData(item, false);
            // Through the deliverer's whole hand-over, hands up and down.
            for (int frame = 0; frame < 40; frame++)
            {
                // 40 rounds of 3 steps check the labels at 40 moments over 120 steps, so an
                // overlap that exists only during part of the movement is caught too.
                game.Step(3);
                string text = item.BuyType == BuyType.Coin ? stage.rightSelection.txtCoinPrice!.Text : "Free";
                AssertDrawnWhole(game.Host.DrawList, text, $"level {level}, {item.BuyType} {item.BuyPrice}");
            }
        }
    }

    /// <summary>Both cards' labels with this text are in the draw list and nothing drawn after them covers them.</summary>
    private static void AssertDrawnWhole(DrawList list, string text, string what)
    {
        var commands = list.Commands;
        var labels = Enumerable.Range(0, commands.Count)
            .Where(i => commands[i].Kind == DrawKind.Text && commands[i].Lines is { Length: > 0 } lines && lines[0].Text == text
                && commands[i].Color.A > 0.5f).ToList();
        Assert.True(labels.Count >= 2, $"{what}: both cards show \"{text}\"");
        foreach (int i in labels)
        {
            var box = Bounds(commands[i]);
            // Commands are drawn in list order, so only those after the label can cover it. Hit
            // areas and nearly transparent commands hide nothing and are skipped.
            for (int j = i + 1; j < commands.Count; j++)
            {
                var c = commands[j];
                if (c.Kind == DrawKind.HitArea || c.Color.A < 0.01f) continue;
                // Only the part inside the clip reaches the screen. An overlap counts when it
                // exceeds 0.5 in both directions, so a strip 0.4 wide and 20 high passes as a
                // touching edge.
                var b = Bounds(c).Intersect(c.Clip);
                Assert.False(b.Width > 0.5f && b.Height > 0.5f && b.Intersect(box) is { Width: > 0.5f, Height: > 0.5f },
                    $"{what}: \"{text}\" at {box} is covered by a later {c.Kind} ({c.Sprite?.Id}) at {b}");
            }
        }
    }

    /// <summary>
    /// Transforms all four corners and takes their extremes, because a rotated rectangle's box is
    /// not given by two corners alone. The box can be larger than the shape: a 2 by 2 square turned
    /// by 45 degrees gives one about 2.83 wide, which makes the overlap check stricter for tilted
    /// commands.
    /// </summary>
    private static RectF Bounds(in DrawCommand c)
    {
        var r = c.Rect;
        Span<Vector2> corners = [new(r.XMin, r.YMin), new(r.XMax, r.YMin), new(r.XMin, r.YMax), new(r.XMax, r.YMax)];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in corners)
        {
            var q = Vector2.Transform(p, c.Transform);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        return RectF.FromMinMax(min, max);
    }
}
