using Catwalk.Engine;
using Catwalk.Engine.Rendering;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.Ads.House;

/// <summary>A house native ad: the picture of a mode, the ad-choices mark and three texts.
/// A touch on a registered widget counts as a click; the advertiser's page "closes" shortly after.</summary>
public sealed class HouseNativeAd(HouseAdLayer layer, NativeAdHandlers handlers, HouseInvitation invitation) : INativeAd
{
    public const float PageSeconds = 0.5f;

    public Sprite? Icon => layer.Host.Sprites.Get(invitation.Icon);
    public Sprite? AdChoicesLogo => layer.Host.Sprites.Get("ui/icon_eye");
    public string Headline => invitation.Title;
    public string Advertiser => "Catwalk Studio";
    public string CallToAction => "Play now";
    public int Clicks { get; private set; }
    public IReadOnlyList<SceneObject> Registered { get; private set; } = [];

    public void RegisterViews(SceneObject icon, SceneObject adChoices, SceneObject headline, SceneObject advertiser, SceneObject callToAction)
    {
        Registered = [icon, adChoices, headline, advertiser, callToAction];
        foreach (var view in new[] { icon, callToAction })
        {
            var button = view.GetComponent<Button>() ?? view.AddComponent<Button>();
            button.Clicked += Click;
        }
    }

    private void Click()
    {
        Clicks++;
        handlers.Clicked?.Invoke();
        layer.After(PageSeconds, () => handlers.Closed?.Invoke());
    }
}
