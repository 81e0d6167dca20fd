/*
 * Holds the widgets of one native ad card and switches between a placeholder and the ad content.
 * Build lays out both under one root, with the content hidden and its texts and pictures empty.
 * Whoever obtains an ad fills the public widget fields and then calls SetActive(true), which
 * reveals the content and marks the slot as filled. From then on CheckActive can bring the content
 * back after it was hidden.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.App;

namespace Catwalk.Game.Ads;

/// <summary>A native ad slot laid out by the game: picture, ad-choices mark, headline, advertiser
/// and call to action, with a placeholder until an ad is filled in.</summary>
public sealed class ItemNativeAds : ViewComponent
{
    public static readonly Vector2 CardSize = new(920, 360);

    public Image? bigIcon, smallIconChoice;
    public Label? headline, advertiser, cta;
    /// <summary>
    /// Follows the last SetActive call, whereas hasAd stays true once an ad has been shown.
    /// </summary>
    public bool isShowing;
    /// <summary>
    /// The placeholder object. NativeAdsLoadOnce fills the slot only while this is active, so
    /// hiding it also marks the slot as taken.
    /// </summary>
    public SceneObject? load;
    public bool hasAd;
    /// <summary>The part that shows the ad; the placeholder sits beside it.</summary>
    public SceneObject? content;

    /// <summary>
    /// Hiding touches only the content: the placeholder does not return and hasAd is kept, so
    /// CheckActive can restore the same ad.
    /// </summary>
    public void SetActive(bool isActive)
    {
        content?.SetActive(isActive);
        isShowing = isActive;
        if (!isActive) return;
        hasAd = true;
        load?.SetActive(false);
    }

    /// <summary>
    /// Does nothing for a slot that was never filled, which leaves its placeholder showing.
    /// </summary>
    public void CheckActive()
    {
        if (!hasAd) return;
        content?.SetActive(true);
        load?.SetActive(false);
    }

    /// <summary>Builds an empty slot (placeholder showing) under a parent.</summary>
    public static ItemNativeAds Build(SceneObject parent, string name, Vector2 anchor, Vector2 position)
    {
        var root = UiBuild.Rect(parent, name, anchor, CardSize, position);
        var slot = root.AddComponent<ItemNativeAds>();

        var placeholder = UiBuild.Fill(root, "load");
        UiBuild.Image(placeholder, UiKit.Panel, Color.White, sliced: true, raycast: false);
        UiBuild.Label(placeholder, "txt", "Loading...", 44, UiKit.Lilac, UiBuild.Center, new Vector2(600, 80), Vector2.Zero, bold: false);
        slot.load = placeholder;

        var c = UiBuild.Fill(root, "content");
        UiBuild.Image(c, UiKit.Panel, Color.White, sliced: true);
        var pictureBack = UiBuild.Rect(c, "picture", new Vector2(0, 0.5f), new Vector2(280, 280), new Vector2(185, 0));
        UiBuild.Image(pictureBack, "ui/panel_inset", Color.White, sliced: true, raycast: false);
        var icon = UiBuild.Rect(pictureBack, "bigIcon", UiBuild.Center, new Vector2(220, 220), Vector2.Zero);
        // Starts without a sprite, which comes from the ad. Raycasts are not switched off as they
        // are for the decorative images, because a native ad may take clicks on this object.
        slot.bigIcon = UiBuild.Image(icon, null, Color.White);
        slot.bigIcon.PreserveAspect = true;
        var choice = UiBuild.Rect(c, "smallIconChoice", UiBuild.TopRight, new Vector2(56, 56), new Vector2(-50, -50));
        slot.smallIconChoice = UiBuild.Image(choice, null, UiKit.Sky);
        slot.smallIconChoice.PreserveAspect = true;
        var badge = UiBuild.Rect(c, "badgeAd", new Vector2(0, 1), new Vector2(96, 54), new Vector2(90, -60));
        UiBuild.Image(badge, "ui/badge_price", Color.White, sliced: true, raycast: false);
        UiBuild.Label(badge, "txt", "Ad", 30, UiKit.Plum, UiBuild.Center, new Vector2(80, 44), new Vector2(0, 2));
        slot.headline = TextLine(c, "headline", 54, UiKit.Plum, true, new Vector2(620, 84));
        slot.advertiser = TextLine(c, "advertiser", 36, UiKit.Lilac, false, new Vector2(620, 18));
        var button = UiBuild.Rect(c, "cta", new Vector2(0, 0.5f), new Vector2(340, 116), new Vector2(520, -96));
        UiBuild.Image(button, UiKit.ButtonPink, Color.White, sliced: true);
        // The label sits inside the button, so code that needs the clickable object takes this
        // label's parent.
        slot.cta = UiBuild.Label(button, "txt", "", 42, Color.White, UiBuild.Center, new Vector2(300, 80), new Vector2(0, 4));
        slot.cta.AutoShrink = true;
        slot.content = c;
        // Hidden only after everything is built, so a new slot shows just the placeholder.
        c.SetActive(false);
        return slot;
    }

    /// <summary>
    /// Makes an empty, left-aligned line anchored to the card's left edge at mid-height. The box
    /// height follows the font size, so size 54 gives 54 * 1.35 = 72.9, and longer ad texts shrink
    /// to fit the 520 width.
    /// </summary>
    private static Label TextLine(SceneObject parent, string name, float size, Color color, bool bold, Vector2 leftCentre)
    {
        var l = UiBuild.Label(parent, name, "", size, color, new Vector2(0, 0.5f), new Vector2(520, size * 1.35f), leftCentre, bold);
        l.Alignment = Engine.Rendering.TextAlign.Left;
        l.AutoShrink = true;
        return l;
    }
}
