using System.Numerics;
using Catwalk.Game.App;

namespace Catwalk.Game.Ads;

/// <summary>A plain "loading ad" cover; it appears without the pop animation.</summary>
public class PopupLoadAds : PopupBase
{
    protected override bool UsesStandardAnimation => false;

    public override void BuildLayout()
    {
        UiBuild.Image(SceneObject, null, UiKit.Dim);
        UiBuild.Label(SceneObject, "txtLoading", "Loading ad...", 64, UiKit.Cream, UiBuild.Center, new Vector2(900, 120), Vector2.Zero);
    }

    public override void OnShow() => ScreenBase.SetGroup(canvasGroup, true);
}
