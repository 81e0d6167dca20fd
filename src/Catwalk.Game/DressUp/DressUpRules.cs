using Catwalk.Game.Data;

namespace Catwalk.Game.DressUp;

/// <summary>Save lookups the makeover stage and its views share.</summary>
internal static class DressUpRules
{
    public static DataSaveUser? Save =>
        DataManager.HasInstance ? DataManager.Instance.GetData<DataUser>()?.DataSave : null;

    /// <summary>Everything is free while a new player dresses her first outfit.</summary>
    public static bool IsFirstMakeover => Save?.tutorial.IsFirstMakeoverPlay ?? false;

    public static void SaveNow()
    {
        if (DataManager.HasInstance) DataManager.Instance.GetData<DataUser>()?.SaveData();
    }
}
