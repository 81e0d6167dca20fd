/*
 * Starts the game on a hand-made save record and follows the player name through the save, the
 * home plate and the store. The two theories go through StartWithStoredName, which has to write
 * and flush the record before the game starts, because the name is cleaned during loading. The
 * rename test starts at home without such a record and types through the input instead. xUnit
 * creates a new instance for each case, so each has its own temporary folder, which Dispose
 * removes after the test has disposed its game.
 */
using System.Text;
using System.Text.Json;
using Catwalk.Engine.Diagnostics;
using Catwalk.Engine.Storage;
using Catwalk.Game.App;
using Catwalk.Game.Data;
using Catwalk.Game.Home;
using Catwalk.Game.Hosting;
using Catwalk.Game.Profile;
using Catwalk.Game.Tests.Popups;

namespace Catwalk.Game.Tests.Profile;

/// <summary>A stored name meets the name rules when the save loads; the rename shows its count;
/// the home plate keeps its name readable.</summary>
public sealed class NameRuleTests : IDisposable
{
    private const string Board = "Canvas/Popups/PopupPlayerProfile/board/";
    /// <summary>
    /// The Guid keeps cases apart, so no run loads a name left by another.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "catwalk-names-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which is possible if a test fails before
        // anything is written.
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
    }

    /// <summary>Starts on a record that holds only this name (and is past the first makeover).</summary>
    private GameDriver StartWithStoredName(string name)
    {
        // Serialize quotes and escapes the name, so line breaks and control characters still give
        // valid JSON.
        var json = "{\"name\":" + JsonSerializer.Serialize(name) + ",\"tutorial\":{\"IsFirstMakeoverPlay\":false}}";
        var prefs = new PreferenceStore(folder, new Log());
        // The game keeps its record under this key as Base64 over UTF-8 JSON, so the test has to
        // encode it the same way.
        prefs.SetString("DataUser", Convert.ToBase64String(Encoding.UTF8.GetBytes(json)));
        prefs.Flush();
        var game = GameDriver.StartAtMainScene(folder);
        game.AdvanceUntil(() => game.ShowingScreens.Contains("ScreenStart"), 5f, "home");
        game.Step();
        return game;
    }

    /// <summary>
    /// Line breaks and control characters vanish without leaving a space, the ends are trimmed, 26
    /// letters are cut to 16, and a name with nothing left becomes "You".
    /// </summary>
    [Theory]
    [InlineData("  Zoe\nKim  ", "ZoeKim")]
    [InlineData("   ", "You")]
    [InlineData("", "You")]
    [InlineData("\t\u0007Ann\r\n", "Ann")]
    [InlineData("\u2028", "You")]
    [InlineData("ABCDEFGHIJKLMNOPQRSTUVWXYZ", "ABCDEFGHIJKLMNOP")]
    [InlineData("Mia Rose", "Mia Rose")]
    public void A_stored_name_is_brought_to_the_name_rules_when_the_save_loads(string stored, string shown)
    {
        using var game = StartWithStoredName(stored);
        Assert.Equal(shown, game.Save!.name);
        var plate = game.Screen<ScreenStart>().txtPlayerName!;
        Assert.Single(plate.Lines);
        // The plate may shorten the name. The slice drops the last character, so it relies on the
        // ellipsis being a single one.
        Assert.True(plate.Text == shown || (plate.Text.EndsWith(TextFit.Ellipsis, StringComparison.Ordinal) && shown.StartsWith(plate.Text[..^1], StringComparison.Ordinal)),
            $"the plate shows '{plate.Text}' for '{shown}'");
        // The clean name is what the store holds from then on.
        var again = JsonDocument.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(game.Host.Preferences.GetString("DataUser"))));
        Assert.Equal(shown, again.RootElement.GetProperty("name").GetString());
    }

    /// <summary>
    /// These names already satisfy the name rules, so a difference on the plate can come from
    /// fitting alone.
    /// </summary>
    [Theory]
    [InlineData("Mia")]
    [InlineData("WWWWWWWWWWWWWWWW")]
    [InlineData("Anastasia-Marina")]
    public void The_home_plate_never_shrinks_a_name_past_readable_and_ends_a_long_one_in_an_ellipsis(string name)
    {
        using var game = StartWithStoredName(name);
        var plate = game.Screen<ScreenStart>().txtPlayerName!;
        Assert.Single(plate.Lines);
        Assert.InRange(plate.ResolvedFontSize, ScreenStart.NameMinFontSize, ScreenStart.NameFontSize);
        // Half a unit of slack absorbs rounding in the text measurement.
        Assert.True(plate.PreferredWidth <= plate.RectTransform.Width + 0.5f, $"'{plate.Text}' is wider than its plate");
        if (plate.Text != name)
        {
            Assert.EndsWith(TextFit.Ellipsis, plate.Text);
            Assert.StartsWith(plate.Text[..^1], name);
            // Shrinking comes first: a name may be cut once the font is at its minimum, not
            // before.
            Assert.Equal(ScreenStart.NameMinFontSize, plate.ResolvedFontSize);
        }
    }

    [Fact]
    public void Renaming_counts_the_characters_against_the_limit_and_the_count_goes_with_the_edit()
    {
        using var game = PopupGame.AtHome(folder);
        game.Click("Canvas/Screens/ScreenStart/hud/btnProfile");
        game.Advance(PopupGame.Settle);
        var profile = game.Popup<PopupPlayerProfile>();
        Assert.False(profile.txtNameCount!.SceneObject.ActiveInHierarchy);

        game.Click(Board + "btnEditName");
        Assert.True(profile.txtNameCount.SceneObject.ActiveInHierarchy);
        // The default name "You" has three characters, hence also the three backspaces that
        // follow.
        Assert.Equal("3/16", profile.txtNameCount.Text);
        for (int i = 0; i < 3; i++)
        {
            game.Host.Input.Backspace();
            game.Step();
        }
        Assert.Equal("0/16", profile.txtNameCount.Text);
        game.Advance(0.1f);
        Assert.True(profile.inputName!.CaretVisible); // an empty field still shows where typing goes
        Assert.True(game.Find(Board + "name/txtName/Caret").ActiveInHierarchy);
        // "Anastasia Marina" is 9 + 1 + 6 = 16 characters, so the field takes that much and drops
        // " Rose".
        foreach (var c in "Anastasia Marina Rose") game.Host.Input.Text(c);
        game.Step();
        Assert.Equal("16/16", profile.txtNameCount.Text);

        game.Host.Input.Submit();
        game.Step();
        Assert.False(profile.txtNameCount.SceneObject.ActiveInHierarchy);
        Assert.Equal("Anastasia Marina", game.Save!.name);
    }
}
