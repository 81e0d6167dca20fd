using Catwalk.Engine;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;

namespace Catwalk.Game.App;

/// <summary>Whether the player can enter a mode right now: it is built (not a "coming soon" card)
/// and unlocked. Nothing should invite the player to a mode that is neither.</summary>
public static class ModeAvailability
{
    public static bool IsOpen(GameModeEnum mode) => mode switch
    {
        GameModeEnum.Solo => Built(UiScreen("ScreenFindOpponent")) && DataManager.HasInstance && DataManager.Instance.CanPlaySolo(),
        GameModeEnum.Cosplay => Built(UiPopup("PopupSelectCosplay")),
        GameModeEnum.Pulsefire => RhythmBuilt(),
        _ => true,
    };

    private static object? UiScreen(string name) =>
        UIManager.HasInstance && UIManager.Instance.dicScreens.TryGetValue(name, out var s) ? s : null;

    private static object? UiPopup(string name) =>
        UIManager.HasInstance && UIManager.Instance.dicPopups.TryGetValue(name, out var p) ? p : null;

    private static bool Built(object? view) => view != null && view is not StandInScreen && view is not StandInPopup;

    private static bool RhythmBuilt()
    {
        var scenes = GameHost.Current?.Scenes.BuildList;
        var def = scenes?.FirstOrDefault(d => d.Name == GameScenes.GamePlay);
        return def != null && def.Build.Method.DeclaringType != typeof(StandInSceneBuilder);
    }
}
