using Catwalk.Engine.Audio;
using Catwalk.Game.Ads;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.Popups;

/// <summary>A driven game at the home screen, with helpers for the popups and the advertising outcome.</summary>
internal static class PopupGame
{
    public const float Settle = 0.35f;
    /// <summary>Until a popup that opens by itself answers a new touch.</summary>
    public const float Answerable = Settle;
    public const string Popups = "Canvas/Popups/";

    public static GameDriver AtHome(string? folder = null)
    {
        var game = GameDriver.StartAtMainScene(folder);
        game.Advance(0.2f);
        game.Save!.tutorial.IsFirstMakeoverPlay = false;
        game.UI.HideScreen("ScreenInGame");
        game.UI.ShowScreen("ScreenStart");
        game.Step();
        return game;
    }

    public static T Open<T>(this GameDriver game) where T : PopupBase
    {
        var popup = game.UI.ShowPopup<T>()!;
        game.Advance(Answerable);
        return popup;
    }

    /// <summary>Every rewarded video is earned at once.</summary>
    public static void VideosEarned(this GameDriver game)
    {
        if (AdsManager.instance is { IsDestroyed: false } ads) ads.isDebug = true;
    }

    /// <summary>No video is ever ready, so no reward is earned; placements still complete.</summary>
    public static AdsManager VideosUnavailable(this GameDriver game)
    {
        var ads = AdsManager.instance is { IsDestroyed: false } a
            ? a
            : game.Host.Scenes.Active.CreateObject("TestAds").AddComponent(new AdsManager());
        ads.isDebug = false;
        ads.mediation = null;
        return ads;
    }

    /// <summary>Steps frame by frame until the condition holds; the game seconds that took.</summary>
    public static float SecondsUntil(this GameDriver game, Func<bool> condition, float maxSeconds)
    {
        int frames = 0;
        while (!condition())
        {
            if (++frames > maxSeconds * 60) throw new Xunit.Sdk.XunitException($"not within {maxSeconds} s");
            game.Step();
        }
        return frames / 60f;
    }

    public static int Clicks(this GameDriver game)
    {
        var click = MonoSingleton<AudioManager>.Instance.GetClip(AudioType.Click);
        return ((NullAudioBackend)game.Host.AudioBackend).PlayedClips.Count(c => c == click);
    }

    public static DataUser User(this GameDriver game) => DataManager.Instance.GetData<DataUser>()!;

    /// <summary>The record as stored, read back from the preference store.</summary>
    public static string Stored(this GameDriver game) => game.Host.Preferences.GetString("DataUser");
}
