/*
 * Lays out the rating popup: title, heart, message, a row of stars and the Rate button.
 * BuildLayout fills the button, image and sprite fields; Start then attaches the tap handlers,
 * while OnShow and I_Choose swap the star sprites. It has to run before Start, which skips buttons
 * that are still null.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Popups;

public partial class PopupRating
{
    public const string GoldStarSprite = "ui/icon_star";
    public const string SilverStarSprite = "ui/icon_star_empty";
    private const float StarSize = 136f;
    private const float StarGap = 16f;

    public override void BuildLayout()
    {
        var b = PopupLayout.Board(this, new Vector2(880, 920), new Vector2(0, 20));
        PopupLayout.Title(b, "Rate us");
        // Start subscribes the real handler and hides this button, so a handler passed here would
        // run in addition to that one.
        btnClose = PopupLayout.CloseMark(b, "btnClose", () => { });

        var heart = UiBuild.Rect(b, "heart", UiBuild.Center, new Vector2(150, 150), new Vector2(0, 250));
        UiBuild.Image(heart, "ui/icon_heart", Color.White, raycast: false).PreserveAspect = true;
        PopupLayout.Body(b, "txtMess", "Enjoying the show?\nTap a star to rate us!", new Vector2(740, 140), new Vector2(0, 100));

        goldStar = Host.Sprites.Get(GoldStarSprite);
        silverStar = Host.Sprites.Get(SilverStarSprite);
        var row = UiBuild.Rect(b, "stars", UiBuild.Center, new Vector2(StarCount * (StarSize + StarGap), StarSize), new Vector2(0, -70));
        for (int i = 0; i < StarCount; i++)
        {
            // Centres the stars on the row: with five of them and a step of 136 + 16 = 152, x runs
            // -304, -152, 0, 152, 304.
            float x = (i - (StarCount - 1) / 2f) * (StarSize + StarGap);
            var star = UiBuild.Rect(row, "star" + i, UiBuild.Center, new Vector2(StarSize, StarSize), new Vector2(x, 0));
            imgArray[i] = UiBuild.Image(star, SilverStarSprite, Color.White);
            imgArray[i].PreserveAspect = true;
            btnArray[i] = star.AddComponent<Button>();
        }

        btnRate = UiBuild.PillButton(b, "btnRate", "Rate", UiKit.ButtonPink, UiBuild.Bottom, new Vector2(420, 150), new Vector2(0, 130), () => { });
    }
}
