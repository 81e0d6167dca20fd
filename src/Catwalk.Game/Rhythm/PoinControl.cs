using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Physics;
using Catwalk.Engine.Tweening;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Rhythm;

/// <summary>One note: whole (state 0) until the shooter breaks it (state 1), then it bursts and fades.</summary>
public sealed class PoinControl : ViewComponent
{
    public const string PointTag = "Point";
    public const float BreakSeconds = 0.25f;
    public const float BreakScale = 1.6f;

    public TriggerArea? area;
    public Image? image;
    public Label? label;
    public string? wholeSprite;
    public string? brokenSprite;
    /// <summary>Second of the song at which the note is due.</summary>
    public float idTime;

    /// <summary>The note's animation state: 0 whole, 1 breaking.</summary>
    public int StatusAnim { get; private set; }

    protected override void OnEnable()
    {
        StatusAnim = 0;
        label?.SceneObject.SetActive(true);
        SceneObject.KillTweens();
        SceneObject.LocalScale = Vector3.One;
        if (image != null)
        {
            image.Sprite = wholeSprite == null ? image.Sprite : Host.Sprites.Get(wholeSprite);
            image.Color = image.Color.WithAlpha(1f);
        }
        if (area != null)
        {
            area.IsOn = true;
            area.Teleported();
        }
    }

    /// <summary>Writes the object's name into its label (the recorder's notes show it).</summary>
    public void SetNameBreakCheck()
    {
        if (label != null) label.Text = SceneObject.Name;
    }

    public void DesTroyBreak()
    {
        if (area != null) area.IsOn = false;
        ScaleUP();
    }

    public void ScaleUP()
    {
        StatusAnim = 1;
        label?.SceneObject.SetActive(false);
        if (image != null && brokenSprite != null) image.Sprite = Host.Sprites.Get(brokenSprite);
        SceneObject.KillTweens();
        SceneObject.ScaleTo(BreakScale, BreakSeconds).SetEase(Ease.OutQuad);
        image?.FadeTo(0f, BreakSeconds);
    }
}
