using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Engine.Services;
using Catwalk.Engine.Diagnostics;
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Data;

/// <summary>
/// A headless game with a <see cref="DataManager"/> on a copy of the authored catalogue (with charts
/// of its own, see <see cref="CatalogueCopy"/>), over a temporary data folder that survives
/// <see cref="Relaunch"/> so a test can look at what the next start reads.
/// </summary>
internal sealed class DataTestHost : IDisposable
{
    public static readonly DateTime Start = new(2025, 3, 14, 9, 30, 0);

    public DataTestHost(bool startManager = true, string? folder = null)
    {
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "catwalk-data-test-" + Guid.NewGuid().ToString("N"));
        Clock = new ManualDeviceClock(Start);
        DataManager.ContentDataFolder = Catalogue.DataFolder;
        Host = NewHost();
        if (startManager) StartManager();
    }

    public string Folder { get; }
    public CatalogueCopy Catalogue { get; } = new();
    public ManualDeviceClock Clock { get; }
    public GameHost Host { get; private set; }
    public DataManager Manager { get; private set; } = null!;
    public DataUser User => Manager.GetData<DataUser>()!;
    public DataSaveUser Save => User.DataSave;

    /// <summary>The stored value decoded back to its JSON text.</summary>
    public string StoredJson => SaveJson.DecodeText(Host.Preferences.GetString("DataUser"));

    public IEnumerable<string> Errors => Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public DataManager StartManager()
    {
        Manager = Host.Scenes.Active.CreateObject("DataManager").AddComponent<DataManager>();
        Host.Step(1f / 60);
        return Manager;
    }

    /// <summary>Ends this run and starts the game again on the same data folder.</summary>
    public void Relaunch(bool startManager = true)
    {
        Host.Dispose();
        Host = NewHost();
        if (startManager) StartManager();
    }

    private GameHost NewHost() => new(new GameHostOptions { DataFolder = Folder, Seed = 1, LogToFile = false, DeviceClock = Clock });

    public void Dispose()
    {
        Host.Dispose();
        DataManager.ContentDataFolder = Catwalk.Game.Data.Catalogue.DefaultFolder;
        Catalogue.Dispose();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
