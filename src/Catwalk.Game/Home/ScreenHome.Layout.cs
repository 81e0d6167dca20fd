/*
 * Builds the fixed parts of the level list: a cream backdrop, a header with a title ribbon and two
 * round buttons, and a masked two-column grid that scrolls vertically under the header.
 * BuildLayout also fills the picture name lists Bgs and Decors and leaves a single template card
 * in cellItem. LoadData later clones that template once per level and picks pictures from the two
 * lists, so BuildLayout has to run before any data is loaded.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;
using Catwalk.Game.App.Effects;

namespace Catwalk.Game.Home;

public partial class ScreenHome
{
    /// <summary>
    /// Two cards and the gap between them take 2 * 470 + 40 = 980 units, which leaves 50 on either
    /// side of the 1080-wide header.
    /// </summary>
    public static readonly Vector2 CardSize = new(470, 600);
    private static readonly Vector2 CardGap = new(40, 44);
    /// <summary>
    /// Serves both as the header's own height and as the top inset of the scroll area, so the list
    /// begins exactly where the header ends.
    /// </summary>
    private const float HeaderHeight = 330;

    /// <summary>
    /// The order is what the player sees: card i takes entry i % CardStyles. With CardStyles at 4,
    /// a fifth entry would not be reached until that constant grows too.
    /// </summary>
    private static readonly string[] CardBackgrounds = [UiKit.ButtonPink, UiKit.ButtonLilac, UiKit.ButtonSky, UiKit.ButtonMint];
    private static readonly string[] CardDecorations = ["ui/icon_star", "ui/icon_heart", "ui/icon_crown", "ui/icon_music"];

    public override void BuildLayout()
    {
        Bgs.AddRange(CardBackgrounds);
        Decors.AddRange(CardDecorations);

        UiBuild.Image(SceneObject, null, UiKit.Cream);
        BuildHeader();

        var viewport = UiBuild.Fill(SceneObject, "scroll");
        // Above the banner strip, so the last card can be scrolled clear of it.
        viewport.Rect!.Stretch(0, Ads.House.HouseAdLayer.BannerHeight, 0, HeaderHeight);
        viewport.AddComponent<RectMask>();
        var content = viewport.CreateChild("content");
        // The height of 100 is only a starting value, since the grid below is set to fit its
        // content. The pivot at the top centre keeps the upper edge in place while the content
        // grows downwards.
        var contentRect = content.AddComponent(new RectTransform())
            .Place(UiBuild.Top, new Vector2(2 * CardSize.X + CardGap.X, 100), Vector2.Zero, new Vector2(0.5f, 1));
        content.AddComponent(new GridLayoutGroup
        {
            CellSize = CardSize, Spacing = CardGap, ColumnCount = 2, FitToContent = true, ChildAlignment = TextAlign.Top,
            Padding = new Padding(0, 0, 30, 80),
        });
        var scroll = viewport.AddComponent(new ScrollView { Content = contentRect, Horizontal = false, Vertical = true });
        scroll.Viewport = viewport.Rect!;

        // This card is only a pattern: OnInit switches it off and LoadData clones it under the
        // same grid.
        cellItem = BuildCard(content);
    }

    private void BuildHeader()
    {
        // The header hangs from the top edge by its centre: 330 tall and moved down by 165, it
        // covers the top 330 units.
        var header = UiBuild.Rect(SceneObject, "header", UiBuild.Top, new Vector2(1080, HeaderHeight), new Vector2(0, -HeaderHeight / 2));
        var band = UiBuild.Fill(header, "band");
        UiBuild.Image(band, null, UiKit.Pink.WithAlpha(0.18f), raycast: false);

        var ribbon = UiBuild.Rect(header, "ribbon", UiBuild.Top, new Vector2(640, 170), new Vector2(0, -120));
        UiBuild.Image(ribbon, "ui/popup_ribbon", Color.White, sliced: true, raycast: false);
        var title = UiBuild.Label(ribbon, "txtTitle", "Makeover", 66, Color.White, UiBuild.Center, new Vector2(460, 100), new Vector2(0, 12));
        title.OutlineColor = UiKit.Plum.WithAlpha(0.55f);
        title.OutlineWidth = 4;
        UiBuild.Label(header, "txtHint", "Pick a star to dress up", 40, UiKit.Plum, UiBuild.Top, new Vector2(900, 60), new Vector2(0, -262), bold: false);

        RoundButton(header, "btnHome", "ui/btn_round_sky", "ui/icon_home", new Vector2(0, 1), new Vector2(110, -120), OnBtnHomeClick);
        RoundButton(header, "btnSetting", "ui/btn_round_lilac", "ui/icon_gear", UiBuild.TopRight, new Vector2(-110, -120), OnBtnSettingClick);
    }

    /// <summary>
    /// Makes a plate with a smaller glyph on it. The glyph has raycast off, so the plate below
    /// takes the touch for the whole button.
    /// </summary>
    private static void RoundButton(SceneObject parent, string name, string plate, string icon, Vector2 anchor, Vector2 position, Action onClick)
    {
        var o = UiBuild.Rect(parent, name, anchor, new Vector2(150, 160), position);
        UiBuild.Image(o, plate, Color.White);
        var glyph = UiBuild.Rect(o, "icon", UiBuild.Center, new Vector2(92, 92), new Vector2(0, 6));
        UiBuild.Image(glyph, icon, Color.White, raycast: false);
        o.AddComponent<Button>().Clicked += onClick;
        o.AddComponent<ButtonEffect>();
    }

    private LevelUIItem BuildCard(SceneObject content)
    {
        var card = UiBuild.Rect(content, "LevelUIItem", UiBuild.TopLeft, CardSize, Vector2.Zero);
        var bg = UiBuild.Fill(card, "imgBG");
        var imgBG = UiBuild.Image(bg, CardBackgrounds[0], Color.White, sliced: true);

        // Measured from the card's top, the portrait spans 36 to 454 and the name plate 456 to
        // 576, so the two just miss each other. Changing the card height or either offset means
        // checking this again.
        var icon = UiBuild.Rect(card, "imgIcon", UiBuild.Top, new Vector2(330, 418), new Vector2(0, -245));
        var imgIcon = UiBuild.Image(icon, null, Color.White, raycast: false);
        imgIcon.PreserveAspect = true;
        // Shares the portrait's centre and starts empty; the card component receives both.
        var fallback = UiBuild.Label(card, "txtFallback", "", 160, Color.White, UiBuild.Top, new Vector2(330, 330), new Vector2(0, -245));
        fallback.OutlineColor = UiKit.Plum.WithAlpha(0.5f);
        fallback.OutlineWidth = 5;

        var decor = UiBuild.Rect(card, "imgDecor", UiBuild.TopRight, new Vector2(110, 110), new Vector2(-44, -40));
        decor.LocalRotation = -14f;
        // The first decoration, like the first background above, only fills the template. LoadData
        // hands each clone its own pair through SetData.
        var imgDecor = UiBuild.Image(decor, CardDecorations[0], Color.White, raycast: false);

        var plate = UiBuild.Rect(card, "namePlate", UiBuild.Bottom, new Vector2(CardSize.X - 50, 120), new Vector2(0, 84));
        UiBuild.Image(plate, UiKit.Panel, Color.White, sliced: true, raycast: false);
        var name = UiBuild.Label(plate, "txtName", "", 40, UiKit.Plum, UiBuild.Center, new Vector2(CardSize.X - 100, 96), new Vector2(0, 2));
        // The plate does not grow with its text, so a long level name has to wrap and shrink into
        // the 370 by 96 label.
        name.Wrap = true;
        name.AutoShrink = true;

        var button = card.AddComponent<Button>();
        // The component must sit on the card's root, because LoadData looks for it there on each
        // clone. The owner reference leads from a card back to this screen.
        return card.AddComponent(new LevelUIItem
        {
            imgIcon = imgIcon, txtName = name, imgBG = imgBG, imgDecor = imgDecor, owner = this, button = button, txtFallback = fallback,
        });
    }
}
