using Catwalk.Engine;
using Catwalk.Game.Data;

namespace Catwalk.Game.Hosting;

/// <summary>
/// Lives in the scene that survives loads and carries what one scene's <see cref="DataManager"/>
/// chose (song, character, level, outfit, pet, mode) over to the next, whose managers are new.
/// The leaving manager keeps its choices here as it is destroyed; the rhythm scenes take them up.
/// </summary>
public sealed class SceneHandover : ViewComponent
{
    public bool hasValue;
    public int CurrentPFLevel;
    public int Character;
    public int CurrentLRLevel;
    public int petIndex = -1;
    public int fashionPackIndex;
    public CharacterEnum currentCharacter;
    public SpecialTypeEnum currentSpecialType;
    public GameModeEnum currentGameMode;
    public List<AttachmentDataItem> equipmentList = new();

    public static SceneHandover Install(GameHost host) =>
        Find(host) ?? host.Scenes.Persistent.CreateObject("SceneHandover").AddComponent<SceneHandover>();

    public static SceneHandover? Find(GameHost host)
    {
        foreach (var root in host.Scenes.Persistent.Roots)
            if (!root.IsDestroyed && root.GetComponent<SceneHandover>() is { IsDestroyed: false } h) return h;
        return null;
    }

    /// <summary>Called by a manager that is going away.</summary>
    public static void Keep(GameHost host, DataManager from)
    {
        var h = Find(host);
        if (h == null) return;
        h.hasValue = true;
        h.CurrentPFLevel = from.CurrentPFLevel;
        h.Character = from.Character;
        h.CurrentLRLevel = from.CurrentLRLevel;
        h.petIndex = from.petIndex;
        h.fashionPackIndex = from.fashionPackIndex;
        h.currentCharacter = from.currentCharacter;
        h.currentSpecialType = from.currentSpecialType;
        h.currentGameMode = from.currentGameMode;
        h.equipmentList = from.equipmentList.ConvertAll(e => new AttachmentDataItem(e));
    }

    /// <summary>The song the last manager had chosen; 0 when none was kept.</summary>
    public static int CarriedSong(GameHost host) => Find(host) is { hasValue: true } h ? h.CurrentPFLevel : 0;

    /// <summary>Gives a new manager the choices the last one kept; nothing when none were kept.</summary>
    public static void Restore(GameHost host, DataManager to)
    {
        var h = Find(host);
        if (h is not { hasValue: true }) return;
        to.CurrentPFLevel = h.CurrentPFLevel;
        to.Character = h.Character;
        to.CurrentLRLevel = h.CurrentLRLevel;
        to.petIndex = h.petIndex;
        to.fashionPackIndex = h.fashionPackIndex;
        to.currentCharacter = h.currentCharacter;
        to.currentSpecialType = h.currentSpecialType;
        to.currentGameMode = h.currentGameMode;
        if (h.equipmentList.Count > 0) to.equipmentList = h.equipmentList.ConvertAll(e => new AttachmentDataItem(e));
    }
}
