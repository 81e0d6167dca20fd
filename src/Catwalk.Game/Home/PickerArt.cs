using Catwalk.Engine.Ui;

namespace Catwalk.Game.Home;

/// <summary>Cell pictures that may not be drawn yet: a missing one shows a caption instead of the checker.</summary>
internal static class PickerArt
{
    public static void Show(Image? image, Label? fallback, string spriteId, string caption)
    {
        if (image == null) return;
        // A missing id still logs once, so the gap in the art is on record.
        image.Sprite = string.IsNullOrEmpty(spriteId) ? null : image.Host.Sprites.Get(spriteId);
        bool drawn = image.Sprite is { IsPlaceholder: false };
        image.Enabled = drawn;
        if (fallback == null) return;
        fallback.Text = caption;
        fallback.SceneObject.SetActive(!drawn);
    }
}
