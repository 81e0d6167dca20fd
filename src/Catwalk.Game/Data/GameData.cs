using System.Collections;
using Catwalk.Engine;

namespace Catwalk.Game.Data;

/// <summary>
/// Base of the persisted-data components of the main scene. A record is stored in the preference
/// store under its component's class name.
/// </summary>
public abstract class GameData : ViewComponent, IGameData
{
    public virtual void Initiate() { }

    public virtual void NewData() { }

    public virtual void UpdateData() { }

    public virtual void Delete() { }

    public virtual void SaveData() { }

    public virtual void LoadData() { }

    public virtual bool HasData() => Host.Preferences.HasKey(GetName());

    public virtual bool HasUpdateData() => false;

    public virtual IEnumerator ProcessData()
    {
        yield return null;
    }

    public virtual string GetName() => GetType().Name;
}
