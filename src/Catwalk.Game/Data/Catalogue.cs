using System.Text.Json;
using System.Text.Json.Serialization;

namespace Catwalk.Game.Data;

/// <summary>
/// The authored catalogue: one JSON file per asset class in the content data folder (named after
/// the class), plus DataManager.json for the scene's settings. <see cref="Load"/> reads and checks
/// everything, so a bad catalogue fails at start with a message naming the file and the record.
/// </summary>
public sealed class Catalogue
{
    public const string SettingsFile = "DataManager.json";

    /// <summary>Every asset class, in the order of <see cref="Assets"/>.</summary>
    public static readonly IReadOnlyList<Type> AssetTypes = new[]
    {
        typeof(LevelAsset), typeof(CharacterAsset), typeof(FrontCharacterAsset),
        typeof(HairAsset), typeof(ShirtAsset), typeof(SkirtAsset), typeof(AccessoryAsset), typeof(ShoeAsset), typeof(FaceAsset),
        typeof(PoseAsset), typeof(BackgroundAsset), typeof(DanceAsset), typeof(PetAsset), typeof(StickerAsset),
        typeof(CosplayAsset), typeof(FashionPackAsset), typeof(QuestAsset), typeof(OpponentAsset), typeof(MusicLevelAsset),
    };

    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A misspelt field would otherwise be dropped without a word.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new TextResourceConverter() },
        WriteIndented = true,
    };

    private Catalogue(string folder, List<GameAsset> assets, DataManagerSettings settings)
    {
        Folder = folder;
        Assets = assets;
        Settings = settings;
    }

    public string Folder { get; }
    public IReadOnlyList<GameAsset> Assets { get; }
    public DataManagerSettings Settings { get; }

    /// <summary>The asset whose class is exactly T, or null.</summary>
    public T? Get<T>() where T : GameAsset
    {
        foreach (var a in Assets)
            if (a.GetType() == typeof(T)) return (T)a;
        return null;
    }

    public static string FileOf(Type assetType) => assetType.Name + ".json";

    /// <summary>The content/data folder copied next to the binaries.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "content", "data");

    private static readonly object PreloadGate = new();
    private static (string Folder, Task<Catalogue> Task)? preload;

    /// <summary>Starts reading the catalogue on a worker (a desktop start does it while the window
    /// opens); the next <see cref="Load"/> of the same folder takes that copy, later ones read afresh.</summary>
    public static void BeginPreload(string contentDataFolder)
    {
        var folder = Path.GetFullPath(contentDataFolder);
        lock (PreloadGate) preload = (folder, Task.Run(() => LoadNow(folder)));
    }

    /// <summary>Reads and checks the catalogue; throws <see cref="CatalogueException"/> when it is unusable.</summary>
    public static Catalogue Load(string contentDataFolder)
    {
        Task<Catalogue>? early = null;
        lock (PreloadGate)
        {
            if (preload is { } p && p.Folder == Path.GetFullPath(contentDataFolder))
            {
                early = p.Task;
                preload = null;
            }
        }
        return early != null ? early.GetAwaiter().GetResult() : LoadNow(contentDataFolder);
    }

    private static Catalogue LoadNow(string contentDataFolder)
    {
        if (!Directory.Exists(contentDataFolder)) throw new CatalogueException($"{contentDataFolder}: the catalogue folder does not exist");
        var contentRoot = Path.GetDirectoryName(Path.GetFullPath(contentDataFolder).TrimEnd(Path.DirectorySeparatorChar))!;
        var assets = new List<GameAsset>();
        foreach (var type in AssetTypes)
            assets.Add((GameAsset)ReadFile(contentDataFolder, FileOf(type), type));
        var settings = (DataManagerSettings)ReadFile(contentDataFolder, SettingsFile, typeof(DataManagerSettings));
        var catalogue = new Catalogue(contentDataFolder, assets, settings);
        catalogue.ResolveTexts(contentRoot);
        var problems = CatalogueValidator.Check(catalogue);
        if (problems.Count > 0)
        {
            var message = problems.Count == 1
                ? "Catalogue: " + problems[0]
                : $"Catalogue: {problems[0]} (and {problems.Count - 1} more:{Environment.NewLine}{string.Join(Environment.NewLine, problems.Skip(1))})";
            throw new CatalogueException(message, problems);
        }
        return catalogue;
    }

    private static object ReadFile(string folder, string file, Type type)
    {
        var path = Path.Combine(folder, file);
        if (!File.Exists(path)) throw new CatalogueException($"Catalogue: {file}: the file is missing from {folder}");
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), type, CatalogueJson.Default)
                ?? throw new CatalogueException($"Catalogue: {file}: the file holds null");
        }
        catch (JsonException e)
        {
            throw new CatalogueException($"Catalogue: {file}: {e.Message}", null, e);
        }
    }

    private void ResolveTexts(string contentRoot)
    {
        var opponents = Get<OpponentAsset>()!;
        if (opponents.fileCsvOpponentName != null)
        {
            ReadText(contentRoot, opponents.fileCsvOpponentName, FileOf(typeof(OpponentAsset)), "fileCsvOpponentName");
            // The names list is built from its source when the asset does not carry it already.
            if (opponents.RankDataList.Count == 0) opponents.GetCsvData();
        }
        var songs = Get<MusicLevelAsset>()!.dataList;
        for (int i = 0; i < songs.Count; i++)
        {
            var song = songs[i];
            var record = $"dataList[{i}] ({song.nameSong})";
            if (song.txtInfor == null) continue;
            ReadText(contentRoot, song.txtInfor, FileOf(typeof(MusicLevelAsset)), record + " txtInfor");
            if (song.ListTime.Count > 0) continue;
            try
            {
                song.ListTime = new List<InforClick>(JsonHelper.FromJson<InforClick>(song.txtInfor.text));
            }
            catch (JsonException e)
            {
                throw new CatalogueException($"Catalogue: {FileOf(typeof(MusicLevelAsset))}: {record}: chart {song.txtInfor.name} is not a note list: {e.Message}", null, e);
            }
        }
    }

    private static void ReadText(string contentRoot, TextResource resource, string file, string record)
    {
        var path = Path.Combine(contentRoot, resource.name);
        if (!File.Exists(path)) throw new CatalogueException($"Catalogue: {file}: {record}: text resource {resource.name} does not exist");
        resource.text = File.ReadAllText(path);
    }
}
