using Catwalk.Engine;
using Catwalk.Engine.Rendering;

namespace Catwalk.Game.Ads;

/// <summary>A loaded native advertisement: the parts the game lays out itself.</summary>
public interface INativeAd
{
    Sprite? Icon { get; }
    Sprite? AdChoicesLogo { get; }
    string Headline { get; }
    string Advertiser { get; }
    string CallToAction { get; }
    /// <summary>Tells the network which widgets show the ad, so touches and impressions count.</summary>
    void RegisterViews(SceneObject icon, SceneObject adChoices, SceneObject headline, SceneObject advertiser, SceneObject callToAction);
}
