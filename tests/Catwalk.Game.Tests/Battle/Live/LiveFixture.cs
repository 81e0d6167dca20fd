using System.Globalization;
using Catwalk.Engine;
using Catwalk.Engine.Hosting;
using Catwalk.Game.Battle;
using Catwalk.Game.Data;
using Catwalk.Game.Tests.Data;

namespace Catwalk.Game.Tests.Battle.Live;

/// <summary>A bare game with the data manager and one live overlay built on a plain stage object;
/// numbers are shown in the invariant culture while it lives.</summary>
internal sealed class LiveFixture : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public LiveFixture()
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Data = new DataTestHost();
        Stage = Host.Scenes.Active.CreateObject("Stage");
        Stage.AddComponent<Catwalk.Engine.Ui.RectTransform>().SizeDelta = new System.Numerics.Vector2(1080, 1920);
    }

    public DataTestHost Data { get; }
    public GameHost Host => Data.Host;
    public SceneObject Stage { get; }
    public DataSaveUser Save => Data.Save;

    /// <summary>The save record as the store holds it now.</summary>
    public string Stored => Data.StoredJson;

    public LiveController BuildLive()
    {
        var live = LiveController.Build(Stage);
        Step();
        return live;
    }

    public void Step() => Host.Step(HeadlessPlatform.StepSeconds);

    public void Advance(float seconds) => HeadlessPlatform.Advance(Host, seconds);

    public void Dispose()
    {
        Data.Dispose();
        CultureInfo.CurrentCulture = culture;
    }
}
