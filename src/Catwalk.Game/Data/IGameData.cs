using System.Collections;

namespace Catwalk.Game.Data;

/// <summary>The life cycle of a persisted record.</summary>
public interface IGameData
{
    void Initiate();
    void NewData();
    void UpdateData();
    void Delete();
    void SaveData();
    void LoadData();
    bool HasData();
    bool HasUpdateData();
    IEnumerator ProcessData();
    string GetName();
}
