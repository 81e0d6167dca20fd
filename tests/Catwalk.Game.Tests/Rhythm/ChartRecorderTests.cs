/*
 * Runs the chart recorder scene from the keyboard and checks the notes, status text and files it
 * produces. Open starts the game in that scene and returns the CheckMusic instance; Record presses
 * R and waits until it runs. Edits build up in the recorder's _inforMusic, and reach disk only on
 * a save with V.
 */
using Catwalk.Engine.Input;
using Catwalk.Game.Data;
using Catwalk.Game.Hosting;
using Catwalk.Game.Rhythm;

namespace Catwalk.Game.Tests.Rhythm;

/// <summary>The chart recorder scene, driven by its keys.</summary>
public class ChartRecorderTests
{
    private static (GameDriver Game, CheckMusic Recorder) Open()
    {
        var game = GameDriver.StartAtMainScene(options: new GameOptions { StartScene = GameScenes.ChartRecorder, NoAds = true });
        game.Step(2);
        return (game, CheckMusic.Instance!);
    }

    /// <summary>
    /// Recording does not start on the key press itself, so keys meant for the song have to wait
    /// for isPlay.
    /// </summary>
    private static void Record(GameDriver game)
    {
        game.PressKey(Key.R);
        game.AdvanceUntil(() => CheckMusic.Instance!.isPlay, 3f, "recording");
    }

    [Fact]
    public void Taps_take_their_time_from_the_song_and_edit_a_copy_of_the_catalogue_song()
    {
        var (game, rec) = Open();
        using var _ = game;
        var catalogue = DataManager.Instance.GetAsset<MusicLevelAsset>()!.dataList[0];
        string authored = catalogue.txtInfor!.text;
        var notes = catalogue.ListTime.Select(n => n._idTime).ToList();
        Assert.NotEmpty(notes);
        // C empties the chart, so the one tap below is the only note left to find.
        game.PressKey(Key.C);
        Record(game);
        game.Advance(2f);
        game.KeyDown(Key.Space);
        // Read straight after the press, because the note's time comes from the song's position at
        // that moment. The release only fixes the length: 0.45 seconds held, give or take a frame.
        float pressedAt = rec.Aud!.Time;
        game.Advance(0.45f);
        game.KeyUp(Key.Space);

        var note = Assert.Single(rec._inforMusic!.ListTime);
        Assert.Equal(ChartEdit.Truncate(pressedAt), note._idTime, 3);
        Assert.InRange(note._longTime, 0.43f, 0.48f);
        // Neither the list nor the text of the catalogue song may change, since other scenes read
        // the same asset.
        Assert.Equal(notes, catalogue.ListTime.Select(n => n._idTime));
        Assert.Equal(authored, catalogue.txtInfor.text);
    }

    [Fact]
    public void A_release_without_a_press_adds_nothing_and_a_second_run_is_refused()
    {
        var (game, rec) = Open();
        using var _ = game;
        int authored = rec._inforMusic!.ListTime.Count;
        Record(game);
        game.KeyUp(Key.Space);
        // Called directly as well, so the guard is shown to sit in AddTouch and not only in the
        // key handling.
        rec.AddTouch();
        Assert.Equal(authored, rec._inforMusic.ListTime.Count);

        // Both start keys are tried during a run. The mode must still be SetValues after 1.5
        // seconds, so a delayed start would be caught too.
        game.PressKey(Key.R);
        game.PressKey(Key.T);
        game.Advance(1.5f);
        Assert.Equal(typeAction.SetValues, rec._typeAction);
        Assert.Equal("Already running: stop first", rec.txtStatus!.Text);
    }

    [Fact]
    public void An_empty_chart_tests_nothing_evens_nothing_and_saves_an_empty_file()
    {
        var (game, rec) = Open();
        using var _ = game;
        game.PressKey(Key.C);
        game.PressKey(Key.T);
        Assert.False(rec.isPlay);
        // Both ends lie outside the empty list, so E has to leave it alone instead of indexing
        // into it.
        rec.startID = 0;
        rec.endId = 7;
        game.PressKey(Key.E);
        game.PressKey(Key.V);
        var path = Path.Combine(game.DataFolder, CreateText.FolderName, rec.ChartName + ".txt");
        Assert.Equal("{\"Items\":[]}", File.ReadAllText(path));
    }

    [Fact]
    public void A_test_run_breaks_the_notes_and_stops_at_the_finish()
    {
        var (game, rec) = Open();
        using var _ = game;
        rec._inforMusic!.ListTime = new List<InforClick> { new() { _idTime = 0.5f }, new() { _idTime = 1f } };
        rec.StopRecording();
        game.Advance(0.6f);
        // T starts the test run, which has to end by itself; nothing here presses stop.
        game.PressKey(Key.T);
        game.AdvanceUntil(() => !rec.isPlay, 10f, "the finish");
        // ListNote can hold more objects than the chart has notes, so only the first two are
        // checked.
        Assert.All(rec.ListNote.Take(2), n => Assert.Equal(1, n.GetComponent<PoinControl>()!.StatusAnim));
        Assert.Equal(2, game.LogLines.Count(l => l.Message.StartsWith("........ Id: ")));
    }

    [Fact]
    public void Saving_twice_keeps_the_first_file_and_the_next_save_takes_the_offered_name()
    {
        var (game, rec) = Open();
        using var _ = game;
        // The notes are out of order on purpose: the file must list 1.5 before 3.
        rec._inforMusic!.ListTime = new List<InforClick> { new() { _idTime = 3f }, new() { _idTime = 1.5f } };
        game.PressKey(Key.V);
        rec._inforMusic.ListTime.Add(new InforClick { _idTime = 9f });
        // The first file already exists, so this save writes nothing over it and only offers a
        // free name. The third press uses that name and stores the three notes.
        game.PressKey(Key.V);
        var folder = Path.Combine(game.DataFolder, CreateText.FolderName);
        var first = File.ReadAllText(Path.Combine(folder, rec.ChartName + ".txt"));
        Assert.Equal(new[] { 1.5f, 3f }, ChartText.Parse(first).Select(n => n._idTime));
        Assert.Contains("exists and is kept", rec.txtStatus!.Text);
        game.PressKey(Key.V);
        Assert.Equal(3, ChartText.Parse(File.ReadAllText(Path.Combine(folder, rec.ChartName + "_2.txt"))).Count);
        Assert.False(Directory.Exists(Path.Combine(GameBootstrap.ContentFolder, CreateText.FolderName)));
    }
}
