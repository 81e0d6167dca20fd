/*
 * Breaks a valid catalogue one rule at a time and checks that Catalogue.Load refuses it with a
 * message naming the file, the record and the fault. Cases maps a readable name to a Breakage,
 * CaseNames feeds those names to the theory, and the theory applies the breakage to a fresh
 * CatalogueCopy before loading it. Another test loads an unbroken copy, without which a case could
 * fail for a reason of the copy's own. The last test applies two breakages at once to show that
 * loading does not stop at the first fault.
 */
using System.Text.Json.Nodes;
using Catwalk.Game.Data;
using static Catwalk.Game.Tests.Data.CatalogueCopy;

namespace Catwalk.Game.Tests.Data;

public class CatalogueValidationTests
{
    /// <summary>
    /// Break changes the copy's files before the load. All the Expected fragments must occur in the
    /// exception's message, in any order.
    /// </summary>
    private sealed record Breakage(Action<CatalogueCopy> Break, params string[] Expected);

    /// <summary>
    /// A JsonNode can have only one parent, so assigning the same node to a second item would
    /// throw; each position therefore gets its own clone.
    /// </summary>
    private static void SetAll(JsonArray items, string field, JsonNode value, params int[] positions)
    {
        foreach (int i in positions) items[i]![field] = value.DeepClone();
    }

    /// <summary>
    /// The actions run only when a test calls Break, so building this table touches no file.
    /// Positions, titles and counts are tied to the authored data and must change with it. Locking
    /// hair items 0 and 1 has to leave 3 free ones, or "there are 3 and" no longer matches.
    /// Renumbering shoe 11 to 12 leaves a hole at 11, hence "gap". One more line feed after the
    /// rival names adds an empty entry at position 1000, which holds only while the file has 1000
    /// names.
    /// </summary>
    private static readonly Dictionary<string, Breakage> Cases = new()
    {
        ["no level with Index 0"] = new(c => c.Edit("LevelAsset.json", r => List(r).RemoveAt(0)),
            "LevelAsset.json", "no level with Index 0"),
        ["a level without its character"] = new(c => c.Edit("CharacterAsset.json", r => List(r).RemoveAt(6)),
            "LevelAsset.json: dataList[6] (Index 6)", "no character with Index 6"),
        ["a level whose type differs from its character"] = new(c => c.Edit("LevelAsset.json", r => List(r)[2]!["Type"] = "sheep"),
            "LevelAsset.json: dataList[2] (Index 2)", "differ from character 2"),
        ["no deliverer for a special type"] = new(c => c.Edit("CharacterAsset.json", r => List(r, "deliverDataList")[5]!["SpecialType"] = "girl"),
            "LevelAsset.json: dataList[6] (Index 6)", "no deliverer of SpecialType cameraWoman"),
        ["a gap in the deliverer indices"] = new(c => c.Edit("CharacterAsset.json", r => List(r, "deliverDataList")[3]!["Index"] = 9),
            "CharacterAsset.json: deliverDataList[3] (Index 9)", "gap"),
        ["a slot with too few free items"] = new(c => c.Edit("HairAsset.json", r => SetAll(List(r), "IsLock", true, 0, 1)),
            "HairAsset.json: dataList", "there are 3 and"),
        ["a slot with too few non-video items"] = new(c => c.Edit("ShirtAsset.json", r => SetAll(List(r), "IsRewardAdItem", true, 4, 5, 6, 7, 9, 10, 11)),
            "ShirtAsset.json: dataList", "there are 4 and 4"),
        ["a gap in a slot's indices"] = new(c => c.Edit("ShoeAsset.json", r => List(r)[11]!["Index"] = 12),
            "ShoeAsset.json: dataList[11] (Index 12)", "gap"),
        ["an item in the wrong slot"] = new(c => c.Edit("FaceAsset.json", r => List(r)[4]!["Type"] = "Hair"),
            "FaceAsset.json: dataList[4] (Index 4)", "not Face"),
        ["an item without skins"] = new(c => c.Edit("SkirtAsset.json", r => List(r)[7]!["SkinName"] = new JsonArray()),
            "SkirtAsset.json: dataList[7] (Index 7)", "SkinName"),
        ["a cosplay sample missing a slot"] = new(c => c.Edit("CosplayAsset.json", r => List(r)[3]!["ItemList"]!.AsArray().RemoveAt(5)),
            "CosplayAsset.json: dataList[3] (Index 3)", "no entry for Face"),
        ["a cosplay sample naming a missing item"] = new(c => c.Edit("CosplayAsset.json", r => List(r)[4]!["ItemList"]![0]!["Index"] = 40),
            "CosplayAsset.json: dataList[4] (Index 4)", "Hair 40"),
        ["no open cosplay sample 1"] = new(c => c.Edit("CosplayAsset.json", r => List(r)[1]!["Index"] = 10),
            "CosplayAsset.json", "no sample with Index 1"),
        ["fewer fashion packs than characters"] = new(c => c.Edit("FashionPackAsset.json", r => { var l = List(r); while (l.Count > 6) l.RemoveAt(0); }),
            "FashionPackAsset.json: dataList", "6 packs for 7 characters"),
        ["a single avatar"] = new(c => c.Edit("OpponentAsset.json", r => { var l = List(r, "AvatarList"); while (l.Count > 1) l.RemoveAt(1); }),
            "OpponentAsset.json: AvatarList", "at least 2"),
        ["an empty rival name"] = new(c => File.AppendAllText(Path.Combine(c.DataFolder, "opponent_names.txt"), "\n"),
            "OpponentAsset.json: RankDataList[1000]", "empty name"),
        ["too few rival names"] = new(c => File.WriteAllText(Path.Combine(c.DataFolder, "opponent_names.txt"), "Ann,Bea\nCid"),
            "OpponentAsset.json: RankDataList", "3 rival names"),
        ["a character type without a dance set"] = new(c => c.Edit("DanceAsset.json", r => List(r).RemoveAt(3)),
            "DanceAsset.json: dataList", "no dance set for character type sheep"),
        ["a dance set with one dance"] = new(c => c.Edit("DanceAsset.json", r => { var l = List(r)[0]!["danceList"]!.AsArray(); while (l.Count > 1) l.RemoveAt(1); }),
            "DanceAsset.json: dataList[0] (velmora)", "1 dances"),
        ["quests out of order"] = new(c => c.Edit("QuestAsset.json", r => { var l = List(r); var first = l[0]!; l.RemoveAt(0); l.Add(first); }),
            "QuestAsset.json: dataList", "CompleteAll, DressUpGame"),
        ["a task quest that cannot complete"] = new(c => c.Edit("QuestAsset.json", r => List(r)[2]!["MaxProcess"] = 3),
            "QuestAsset.json: dataList[2] (BattleGame)", "MaxProcess 3"),
        ["a song without a chart"] = new(c => c.Edit("MusicLevelAsset.json", r => List(r)[1]!["txtInfor"] = null),
            "MusicLevelAsset.json: dataList[1] (Pastel Parade)", "no chart"),
        ["a song whose chart file is missing"] = new(c => File.Delete(Path.Combine(c.Root, "audio", "charts", "rhythm_2.txt")),
            "MusicLevelAsset.json: dataList[1] (Pastel Parade)", "audio/charts/rhythm_2.txt"),
        ["a chart that is not a note list"] = new(c => File.WriteAllText(Path.Combine(c.Root, "audio", "charts", "rhythm_3.txt"), "[1,2"),
            "MusicLevelAsset.json: dataList[2] (Neon Heartbeat)", "not a note list"),
        ["no pose 0"] = new(c => c.Edit("PoseAsset.json", r => List(r)[0]!["Index"] = 10),
            "PoseAsset.json: dataList", "no pose with Index 0"),
        ["no pets"] = new(c => c.Edit("PetAsset.json", r => List(r).Clear()),
            "PetAsset.json: dataList", "no pets"),
        ["outfit slots out of order"] = new(c => c.Edit("DataManager.json", r => List(r, "equipmentList").RemoveAt(0)),
            "DataManager.json: equipmentList", "Hair, Shirt"),
        ["a misspelt field"] = new(c => c.Edit("StickerAsset.json", r => List(r)[2]!["Sprit"] = "x"),
            "StickerAsset.json", "Sprit"),
        ["a missing file"] = new(c => File.Delete(Path.Combine(c.DataFolder, "BackgroundAsset.json")),
            "BackgroundAsset.json", "missing"),
        ["broken JSON"] = new(c => File.WriteAllText(Path.Combine(c.DataFolder, "LevelAsset.json"), "{\"dataList\": [ {\"Index\": 0,"),
            "LevelAsset.json"),
    };

    /// <summary>
    /// Passing only the names keeps the theory data to plain strings, and each name shows up as a
    /// test of its own.
    /// </summary>
    public static TheoryData<string> CaseNames => new(Cases.Keys);

    [Fact]
    public void TheAuthoredCatalogueLoads()
    {
        // Reads the real folder, and so the real song charts, which the copies used by the other
        // tests replace.
        var catalogue = Catalogue.Load(Catalogue.DefaultFolder);

        // Equal counts mean that each registered asset type has produced an asset.
        Assert.Equal(Catalogue.AssetTypes.Count, catalogue.Assets.Count);
    }

    [Fact]
    public void TheCopyUsedBelowIsValidBeforeItIsBroken()
    {
        using var copy = new CatalogueCopy();

        // Load throws on any fault, so returning at all is the assertion.
        Catalogue.Load(copy.DataFolder);
    }

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void ABrokenRuleFailsTheLoadNamingFileAndRecord(string name)
    {
        // Each case gets its own folder, so one breakage cannot leak into the next; using deletes
        // it even when an assertion fails.
        using var copy = new CatalogueCopy();
        var breakage = Cases[name];
        breakage.Break(copy);

        // Assert.Throws accepts this exact type only, so a missing file or broken JSON must reach
        // the caller as a CatalogueException and not as an I/O or JSON exception.
        var e = Assert.Throws<CatalogueException>(() => Catalogue.Load(copy.DataFolder));

        foreach (var expected in breakage.Expected) Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void EveryFaultIsReportedInTheOneMessage()
    {
        using var copy = new CatalogueCopy();
        // The two breakages edit different files, PetAsset.json and DanceAsset.json, so neither
        // undoes or hides the other.
        Cases["no pets"].Break(copy);
        Cases["a dance set with one dance"].Break(copy);

        var e = Assert.Throws<CatalogueException>(() => Catalogue.Load(copy.DataFolder));

        // Exactly two: both faults are found, and neither sets off a follow-on complaint
        // elsewhere.
        Assert.Equal(2, e.Problems.Count);
        Assert.All(e.Problems, p => Assert.Contains(p, e.Message));
    }
}
