using System.Text.Json.Nodes;
using Catwalk.Game.Data;

namespace Catwalk.Game.Tests.Data;

/// <summary>
/// A copy of the real catalogue in a temporary content folder, to be broken one rule at a time.
/// It carries small charts of its own so it does not depend on the authored songs.
/// </summary>
internal sealed class CatalogueCopy : IDisposable
{
    public CatalogueCopy()
    {
        Root = Path.Combine(Path.GetTempPath(), "catwalk-catalogue-" + Guid.NewGuid().ToString("N"));
        DataFolder = Path.Combine(Root, "data");
        Directory.CreateDirectory(DataFolder);
        foreach (var file in Directory.GetFiles(Catalogue.DefaultFolder))
            File.Copy(file, Path.Combine(DataFolder, Path.GetFileName(file)));
        var charts = Path.Combine(Root, "audio", "charts");
        Directory.CreateDirectory(charts);
        var songs = JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolder, "MusicLevelAsset.json")))!["dataList"]!.AsArray();
        foreach (var song in songs)
            File.WriteAllText(Path.Combine(Root, song!["txtInfor"]!.GetValue<string>()), "{\"Items\":[{\"_idTime\":0.5,\"_longTime\":0.1},{\"_idTime\":1.0,\"_longTime\":0.1}]}");
    }

    public string Root { get; }
    public string DataFolder { get; }

    /// <summary>Rewrites one catalogue file through its JSON tree.</summary>
    public void Edit(string file, Action<JsonObject> change)
    {
        var path = Path.Combine(DataFolder, file);
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        change(root);
        File.WriteAllText(path, root.ToJsonString());
    }

    public static JsonArray List(JsonObject root, string name = "dataList") => root[name]!.AsArray();

    public void Dispose()
    {
        try { Directory.Delete(Root, true); } catch (IOException) { }
    }
}
