using Catwalk.Engine;

namespace Catwalk.Game.App;

/// <summary>Sprite ids and colours of the interface kit, so layouts name them in one place.</summary>
public static class UiKit
{
    public const string ButtonPink = "ui/btn_pink";
    public const string ButtonLilac = "ui/btn_lilac";
    public const string ButtonSky = "ui/btn_sky";
    public const string ButtonMint = "ui/btn_mint";
    public const string ButtonGrey = "ui/btn_grey";
    public const string Panel = "ui/panel_cream";
    public const string PopupFrame = "ui/popup_frame";
    public const string Close = "ui/btn_close";

    public static readonly Color Pink = Color.FromHex("#ff7eb6");
    public static readonly Color Lilac = Color.FromHex("#b57bff");
    public static readonly Color Sky = Color.FromHex("#7ecbff");
    public static readonly Color Mint = Color.FromHex("#7fe3c4");
    public static readonly Color Lemon = Color.FromHex("#ffe36e");
    public static readonly Color Peach = Color.FromHex("#ffb38a");
    public static readonly Color Plum = Color.FromHex("#4a2545");
    public static readonly Color Cream = Color.FromHex("#fff6fb");
    public static readonly Color Dim = new(0.16f, 0.07f, 0.15f, 0.6f);

    /// <summary>The outline that keeps a white caption readable on a button of that colour: a deep
    /// shade of the button's own hue (pale mint and sky need it most).</summary>
    public static Color CaptionOutline(string buttonSprite) => buttonSprite switch
    {
        ButtonMint => Color.FromHex("#1c7358"),
        ButtonSky => Color.FromHex("#24679a"),
        ButtonLilac => Color.FromHex("#5a2d9c"),
        ButtonGrey => Color.FromHex("#5e5462"),
        _ => Color.FromHex("#a3215e"),
    };
}
