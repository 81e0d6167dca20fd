/*
 * Finds the advertisement layer's object by name in a running game and returns its HouseAdLayer
 * component.
 */
using Catwalk.Game.Ads;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.App.Loading;

internal static class LayerAccess
{
    public static HouseAdLayer Layer(this GameDriver game) => game.Find(AdsBootstrap.LayerName).GetComponent<HouseAdLayer>()!;
}
