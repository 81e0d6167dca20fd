/*
 * Checks what DataManager has set up once it has started, and how it fails when it cannot. The
 * host is created without starting the manager, so a test can damage the catalogue first and then
 * call StartManager itself.
 */
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Data;

public class DataManagerStartTests : IDisposable
{
    private readonly DataTestHost game = new(startManager: false);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ABrokenCatalogueStopsTheStartWithItsMessage()
    {
        File.Delete(Path.Combine(game.Catalogue.DataFolder, "PetAsset.json"));

        game.StartManager();

        Assert.Contains(game.Errors, e => e.StartsWith("Catalogue: PetAsset.json"));
        Assert.True(game.Host.QuitRequested);
        // The start must stop before any player record is written.
        Assert.False(game.Host.Preferences.HasKey("DataUser"));
    }

    [Fact]
    public void TheStartLoadsTheCatalogueAndTheSceneSettings()
    {
        game.StartManager();

        Assert.True(game.Manager.isOpenFromLoading);
        // The order counts too: the loaded assets must follow Catalogue.AssetTypes.
        Assert.Equal(Catalogue.AssetTypes, game.Manager.assetsList.Select(a => a.GetType()));
        Assert.Equal(CatalogueValidator.Slots, game.Manager.equipmentList.Select(e => e.Type));
        Assert.False(game.Host.QuitRequested);
    }

    [Fact]
    public void TheSingletonIsReachableFromAnywhere()
    {
        game.StartManager();

        Assert.Same(game.Manager, DataManager.Instance);
        Assert.Same(game.Save, DataManager.Instance.GetData<DataUser>()!.DataSave);
    }

    [Fact]
    public void ASearchThatCannotRunLogsTheMissingClass()
    {
        game.StartManager();
        // With no list to search, GetData must turn the failure into null and a log line naming
        // the full class.
        game.Manager.gameDatasList = null!;

        Assert.Null(game.Manager.GetData<DataUser>());
        Assert.Contains("Missing GameData: Catwalk.Game.Data.DataUser", game.Errors);
    }
}
