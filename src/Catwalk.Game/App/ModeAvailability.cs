using Catwalk.Game.Data;

namespace Catwalk.Game.App;

/// <summary>Whether the player can enter a mode right now. Nothing should invite the player to a
/// mode that is still locked.</summary>
public static class ModeAvailability
{
    public static bool IsOpen(GameModeEnum mode) => mode switch
    {
        GameModeEnum.Solo => DataManager.HasInstance && DataManager.Instance.CanPlaySolo(),
        _ => true,
    };
}
