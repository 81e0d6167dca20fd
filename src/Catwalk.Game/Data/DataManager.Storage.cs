namespace Catwalk.Game.Data;

public partial class DataManager
{
    /// <summary>
    /// Stores the record as Base64 of its compact UTF-8 JSON. The record is copied when the store
    /// is next written (once at the end of the frame however many changes it saw) or read, and the
    /// text is made from the copy, by the store's writer thread when it has one; pausing and
    /// quitting write at once.
    /// </summary>
    public void SaveData<T>(string key, T userSaveData)
    {
        if (userSaveData is DataSaveUser record)
        {
            Host.Preferences.SetUtf8FromSnapshot(key, record.TakeSaveCopy);
        }
        else Host.Preferences.SetStringDeferred(key, () => SaveJson.Encode(userSaveData));
    }

    /// <summary>The stored record, or null when the key is absent, empty or unreadable (logged).</summary>
    public T? LoadData<T>(string key) where T : class, new()
    {
        var stored = Host.Preferences.GetString(key);
        if (stored.Length == 0) return null;
        if (SaveRecordReader.Read<T>(stored, out var record, out var problems) == SaveReadStatus.Unreadable)
        {
            Host.Log.Error($"{key}: the stored record is unreadable ({problems[0]})");
            return null;
        }
        return record;
    }

    public bool HasData(string key) => Host.Preferences.HasKey(key);

    public void LoadAllData()
    {
        foreach (var data in gameDatasList) data.LoadData();
    }

    public void SaveAllData()
    {
        foreach (var data in gameDatasList) data.SaveData();
    }

    /// <summary>A full reset: every record back to its defaults, written at once.</summary>
    public void DeleteAllData()
    {
        foreach (var data in gameDatasList) data.NewData();
    }
}
