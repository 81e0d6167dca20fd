using Catwalk.Game.Data;

namespace Catwalk.Game.Sharing;

/// <summary>Looks going in and out of the album as codes: a pasted look is filed as an outfit to view,
/// not an unlock (items the player does not own stay locked in the wardrobe).</summary>
public static class AlbumLooks
{
    public const string Added = "The look is in your album!";
    public const string AlreadyThere = "This look is already in your album.";
    public const string Copied = "Look code copied. Share it with a friend!";

    /// <summary>Reads a code and files its look; returns what to tell the player and whether it was filed.</summary>
    public static (bool Filed, string Message) Paste(string? code, DataManager data)
    {
        var look = LookCode.Decode(code, data.Catalogue, out var error);
        if (look == null) return (false, error!);
        var user = data.GetData<DataUser>();
        if (user?.DataSave == null) return (false, LookCode.NotACode);
        var outfit = new SavedCharacterItemData
        {
            Index = user.NextArchiveIndex(),
            CharacterIndex = look.Character,
            PoseIndex = look.Pose,
            equipmentList = look.Items.Select(i => new AttachmentDataItem { Type = i.Type, Index = i.Index }).ToList(),
        };
        var album = user.DataSave.savedCharacterList;
        // Both ways round: a look is the same when neither side wears something the other does not.
        if (album.Any(a => a.AreTheSame(outfit) && outfit.AreTheSame(a) && a.equipmentList.Count == outfit.equipmentList.Count))
            return (false, AlreadyThere);
        if (!user.CanAddLook()) return (false, DataUser.AlbumFullMessage);
        album.Add(outfit);
        user.SaveData();
        return (true, Added);
    }

    /// <summary>The code of an outfit shown on a given stage, or null when it cannot be written.</summary>
    public static string? CodeOf(SavedCharacterItemData outfit, int stage) => LookCode.Encode(Look.Of(outfit, stage));
}
