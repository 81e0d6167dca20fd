/*
 * Drives the CreateText component against real files in a game's folder and checks ChartText's
 * output as a string. The file tests go through Start, which attaches the component to a new
 * object in the active scene, and then compare the returned WriteResult with what is on disk.
 */
using System.Globalization;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Tests.Rhythm;

/// <summary>Chart files: names from data stay in their folder, nothing is overwritten, text is sorted and invariant.</summary>
public class ChartFileTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The step gives the new component a
    /// frame before it is used.
    /// </summary>
    private static (GameDriver Game, CreateText Files) Start()
    {
        var game = GameDriver.StartAtMainScene();
        var files = game.Host.Scenes.Active.CreateObject("files").AddComponent<CreateText>();
        game.Step();
        return (game, files);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("/etc/passwd")]
    [InlineData("name.txt")]
    [InlineData("")]
    [InlineData("sp ace")]
    public void Names_that_could_leave_the_folder_are_refused(string name)
    {
        var (game, files) = Start();
        using var _ = game;
        Assert.Equal(CreateText.WriteResult.Refused, files.CreateTextFile(name, "{}"));
        // Deleting takes its name from Level, so the same bad name has to be refused on that path
        // as well.
        files.Level = name;
        Assert.False(files.DeleteFileText());
        Assert.Empty(Directory.GetFiles(files.Folder));
    }

    [Fact]
    public void An_existing_file_is_kept_and_a_free_name_offered()
    {
        var (game, files) = Start();
        using var _ = game;
        Assert.Equal(CreateText.WriteResult.Written, files.CreateTextFile("rhythm_1", "first"));
        Assert.Equal(CreateText.WriteResult.Exists, files.CreateTextFile("rhythm_1", "second"));
        Assert.Equal("first", File.ReadAllText(Path.Combine(files.Folder, "rhythm_1.txt")));
        Assert.Equal("rhythm_1_2", files.FreeName("rhythm_1"));
        // Letters, digits, hyphen and underscore are accepted, and null contents give an empty
        // file.
        Assert.Equal(CreateText.WriteResult.Written, files.CreateTextFile("ok-Name_2", null));
        Assert.Equal("", File.ReadAllText(Path.Combine(files.Folder, "ok-Name_2.txt")));
        files.Level = "rhythm_1";
        Assert.True(files.DeleteFileText());
        Assert.False(File.Exists(Path.Combine(files.Folder, "rhythm_1.txt")));
    }

    [Fact]
    public void Saved_charts_are_sorted_by_time_and_written_culture_invariant()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes decimals with a comma, so culture-bound output would turn 1.125 into 1,125
        // and break the JSON. The old culture is put back in finally, so later tests on this
        // thread are not affected.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var text = ChartText.Write(new[]
            {
                new InforClick { _idTime = 2.5f, _longTime = 0.25f },
                new InforClick { _idTime = 1.125f, _longTime = 0.5f },
            });
            Assert.Equal("{\"Items\":[{\"_idTime\":1.125,\"_longTime\":0.5},{\"_idTime\":2.5,\"_longTime\":0.25}]}", text);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
