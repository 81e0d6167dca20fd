/*
 * Drives the real album, popups and screens to check a toast's icon, its line breaks and its
 * position. The wrapping test calls TextFit directly with a made-up measure, while the others open
 * a board in a test game and read the toast's components. The placement test takes its board names
 * from Boards, shows a text long enough to wrap, and compares the toast's world box with each
 * button that ToastMessage says must stay clear.
 */
using System.Numerics;
using Catwalk.Engine;
using Catwalk.Engine.Ui;
using Catwalk.Game.Ads.House;
using Catwalk.Game.Album;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Sharing;
using Catwalk.Game.Tests.AdsTests;
using Catwalk.Game.Tests.Album;
using Catwalk.Game.Tests.Popups;

namespace Catwalk.Game.Tests.Sharing;

/// <summary>What a toast looks like and where it sits.</summary>
public class ToastTests
{
    private const string LongPath = "Picture saved to ~/Pictures/Catwalk/catwalk-2027-01-03-04-41-12-and-a-long-suffix.png";

    [Fact]
    public void A_refusal_in_the_album_wears_the_warning_sign_and_a_look_filed_the_tick()
    {
        using var game = AlbumGame.AtHome();
        var album = game.OpenAlbum();
        // The component is fetched once and its sprite read again after each toast, as both toasts
        // use the same icon.
        var icon = game.Find(AlbumGame.Album + "toast/icon").GetComponent<Image>()!;

        game.Host.Clipboard.SetText("hello");
        game.Click(AlbumGame.Album + "board/btnPasteLook");
        Assert.Equal(LookCode.NotACode, game.Find(AlbumGame.Album + "toast/txt").GetComponent<Label>()!.Text);
        Assert.Equal(ScreenArchives.ToastWarning, icon.Sprite!.Id);

        var friend = new SavedCharacterItemData { CharacterIndex = 1, equipmentList = { new() { Type = EquipmentTypeEnum.Hair, Index = 3 } } };
        game.Host.Clipboard.SetText(AlbumLooks.CodeOf(friend, 0)!);
        game.Click(AlbumGame.Album + "board/btnPasteLook");
        Assert.Equal(AlbumLooks.Added, game.Find(AlbumGame.Album + "toast/txt").GetComponent<Label>()!.Text);
        Assert.Equal(ScreenArchives.ToastTick, icon.Sprite!.Id);
    }

    [Theory]
    [InlineData(LongPath, 520f)]
    [InlineData("Could not save the picture in /home/somebody/a/very/deep/folder/of/pictures/Catwalk", 250f)]
    [InlineData("Look code copied. Share it with a friend!", 200f)]
    [InlineData("Picture saved to ~/Pictures/Catwalk/Catwalk 2027-01-03 05.05.19.png", 400f)]
    public void Long_text_breaks_between_words_or_after_a_separator_and_never_inside_a_name(string text, float width)
    {
        // Ten units a character makes widths easy to check: 520 allows 52 characters, so the
        // 49-character file name in LongPath fits on one line.
        static float Measure(string s) => s.Length * 10f;
        var wrapped = TextFit.WrapAtSeparators(text, width, Measure);
        var lines = wrapped.Split('\n');
        Assert.True(lines.Length > 1);
        foreach (var line in lines) Assert.True(Measure(line) <= width, $"'{line}' is wider than {width}");
        // A break is good if the line ends in a slash, or if the line, a space and the next line's
        // first word occur in the text. "Look code copied." followed by "Share it with a" passes
        // because the text holds "Look code copied. Share".
        for (int i = 0; i < lines.Length - 1; i++)
            Assert.True(lines[i].EndsWith('/') || text.Contains(lines[i] + " " + lines[i + 1].Split(' ', '/')[0], StringComparison.Ordinal),
                $"a break between '{lines[i]}' and '{lines[i + 1]}' is neither after a separator nor between words");
        // A break between words takes the place of a space, so spaces are left out on both sides;
        // all other characters must survive in order.
        Assert.Equal(text.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        // A file name is never cut, even where it has spaces.
        var file = text[(text.LastIndexOf('/') + 1)..];
        // Without a slash the name above would be the whole text, which cannot fit on the last
        // line, so such texts skip this check.
        if (text.Contains('/')) Assert.EndsWith(file, lines[^1]);
    }

    public static TheoryData<string> Boards()
    {
        var data = new TheoryData<string>();
        // The popup names come from the key tests' table, so a popup added there is checked here
        // too. The "Screen" prefix of the two added below decides how the test opens them.
        foreach (var name in PopupKeyTests.Keys.Select(row => (string)row[0])) data.Add(name);
        data.Add("ScreenSaveArchives");
        data.Add("ScreenArchives");
        return data;
    }

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_toast_lies_over_no_button_of_the_board_on_top(string board)
    {
        using var game = PopupGame.AtHome();
        if (board == "PopupInspectCharacter")
        {
            // A look of the album, opened as the player opens it.
            game.FileMakeover(0, (EquipmentTypeEnum.Hair, 1));
            game.OpenAlbum();
            game.OpenLook(0);
        }
        else if (board.StartsWith("Screen", StringComparison.Ordinal))
        {
            game.UI.HideScreen("ScreenStart");
            game.UI.ShowScreen(board);
        }
        else game.UI.ShowPopup(board);
        // The board is given this time before the toast is shown and any position is read.
        game.Advance(PopupGame.Answerable);

        var toast = game.Layer().toast!;
        toast.Show(LongPath);
        game.Step();

        var box = Bounds(toast.SceneObject.Rect!);
        SceneObject top = board.StartsWith("Screen", StringComparison.Ordinal) ? game.Screens[board].SceneObject : game.Popups[board].SceneObject;
        foreach (var button in top.GetComponentsInChildren<Button>())
        {
            // A null result marks a button the toast need not avoid; otherwise the result is the
            // area to keep clear.
            if (ToastMessage.KeptClearOf(button, top) is not { } b) continue;
            // The comparisons are strict, so boxes that only touch do not overlap: 0 to 10 and 10
            // to 20 pass.
            bool overlap = box.Min.X < b.Max.X && b.Min.X < box.Max.X && box.Min.Y < b.Max.Y && b.Min.Y < box.Max.Y;
            Assert.False(overlap, $"the toast lies over {button.SceneObject.Path}");
        }
        // Proves the text did wrap, so the box checked above was that of a toast with several
        // lines.
        Assert.Contains('\n', toast.label!.Text);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(RectTransform r)
    {
        // Taking the extremes of all four corners gives the right box whatever order the corners
        // come in.
        var c = r.WorldCorners();
        return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
    }
}
