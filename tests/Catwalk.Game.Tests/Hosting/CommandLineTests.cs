/*
 * Covers how launch arguments become a CommandLineOptions: accepted values, defaults, refusals and
 * their exit codes. The tests go through the local Parse helper, which supplies a fixed
 * environment so that results do not depend on the machine's own HOME or XDG_DATA_HOME. Bad input
 * is reported through Error and ExitCode 2 on the returned object rather than by an exception,
 * while help and version requests end with code 0. The default data folder is also tested directly
 * with varying environments.
 */
using Catwalk.Game.Hosting;

namespace Catwalk.Game.Tests.Hosting;

public class CommandLineTests
{
    /// <summary>
    /// A key with a null value and a missing key look the same to the parser, since
    /// GetValueOrDefault returns null for both.
    /// </summary>
    private static readonly Dictionary<string, string?> Env = new() { ["HOME"] = "/home/ann", ["XDG_DATA_HOME"] = null };

    private static CommandLineOptions Parse(params string[] args) => CommandLine.Parse(args, k => Env.GetValueOrDefault(k));

    [Fact]
    public void No_arguments_run_the_normal_game()
    {
        var o = Parse();
        Assert.Null(o.Error);
        Assert.Equal(0, o.ExitCode);
        Assert.Equal("/home/ann/.local/share/catwalk", o.DataDir);
        Assert.False(o.Headless || o.NoAds || o.Stats || o.ShowHelp);
        Assert.Null(o.Scene);
        Assert.Null(o.CapturePath);
        Assert.Null(o.Seed);
    }

    /// <summary>
    /// Also shows that -7 is taken as the value of --seed despite its leading dash; a following
    /// flag such as --no-ads is not.
    /// </summary>
    [Fact]
    public void Every_flag_is_read()
    {
        var o = Parse("--data-dir", "/tmp/cw", "--seed", "-7", "--no-ads", "--remote-config", "https://example.test/cfg.json",
            "--scene", "Demo", "--capture", "/tmp/shot.png", "--after", "1.5", "--quit-after", "3", "--stats");

        Assert.Null(o.Error);
        Assert.Equal("/tmp/cw", o.DataDir);
        Assert.Equal(-7, o.Seed);
        Assert.True(o.NoAds && o.Stats);
        Assert.Equal("https://example.test/cfg.json", o.RemoteConfigUrl);
        Assert.Equal("/tmp/shot.png", o.CapturePath);
        Assert.Equal(1.5f, o.CaptureAfter);
        Assert.Equal(3f, o.QuitAfter);
        // The parsed result is converted once more here, so a flag that is read but not handed on
        // to the game would be noticed.
        var game = o.ToGameOptions();
        Assert.Equal(("Demo", true, "https://example.test/cfg.json"), (game.StartScene, game.NoAds, game.RemoteConfigUrl));
    }

    /// <summary>
    /// Both rows must give the same three values, whichever way a value is attached and wherever
    /// the bare flag stands.
    /// </summary>
    [Theory]
    [InlineData("--seed=42", "--headless", "--quit-after=0.25")]
    [InlineData("--headless", "--seed", "42", "--quit-after", "0.25")]
    public void Values_may_follow_an_equals_sign(params string[] args)
    {
        var o = Parse(args);
        Assert.Null(o.Error);
        Assert.Equal((42, true, 0.25f), (o.Seed, o.Headless, o.QuitAfter));
    }

    [Fact]
    public void Capture_alone_shoots_the_first_frame()
    {
        var o = Parse("--capture", "x.png");
        Assert.Null(o.Error);
        Assert.Equal(0f, o.CaptureAfter);
        // The relative x.png must come back as a full path.
        Assert.True(Path.IsPathRooted(o.CapturePath));
    }

    /// <summary>
    /// Each row is refused for its own reason: an unknown word, a missing or malformed value, a
    /// value on a plain flag, or flags that do not fit together. NaN has a row of its own because
    /// it parses as a float and every ordered comparison with it is false, so a plain "less than
    /// zero" test would let it through.
    /// </summary>
    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("Demo")]                                // a bare word
    [InlineData("--seed")]                              // value missing at the end
    [InlineData("--seed", "--no-ads")]                  // value missing before the next flag
    [InlineData("--seed", "seven")]
    [InlineData("--seed", "1.5")]
    [InlineData("--after", "2")]                        // after what?
    [InlineData("--capture", "shot.jpg")]
    [InlineData("--capture", "a.png", "--after", "-1")]
    [InlineData("--capture", "a.png", "--after", "NaN")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--remote-config", "ftp://x/y")]
    [InlineData("--remote-config", "settings.json")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "saves\0here")]               // a name no file system takes
    [InlineData("--scene=")]
    [InlineData("--no-ads=yes")]
    [InlineData("--headless", "--capture", "a.png")]     // nothing to screenshot
    [InlineData("--headless", "--stats")]
    public void Bad_arguments_fail_with_exit_code_2(params string[] args)
    {
        var o = Parse(args);
        Assert.Equal(2, o.ExitCode);
        // An exit code alone would leave the player without an explanation, so a message is
        // required too.
        Assert.False(string.IsNullOrWhiteSpace(o.Error));
    }

    [Fact]
    public void The_error_names_the_offending_flag()
    {
        // A valid flag stands first, so the message has to pick out the wrong argument and not
        // simply the first one.
        Assert.Contains("--frobnicate", Parse("--no-ads", "--frobnicate").Error);
        Assert.Contains("--seed", Parse("--seed", "x").Error);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--headless", "--help", "--stats")]     // help wins over a combination that would not run
    public void Help_is_shown_with_exit_code_0(params string[] args)
    {
        var o = Parse(args);
        Assert.True(o.ShowHelp);
        Assert.Equal(0, o.ExitCode);
    }

    /// <summary>
    /// The second row holds --headless with --stats, which alone fails with code 2; asking for the
    /// version takes precedence, as help does.
    /// </summary>
    [Theory]
    [InlineData("--version")]
    [InlineData("--headless", "--version", "--stats")]
    public void Version_is_shown_with_exit_code_0(params string[] args)
    {
        var o = Parse(args);
        Assert.True(o.ShowVersion);
        Assert.Equal(0, o.ExitCode);
    }

    [Fact]
    public void The_version_is_the_release_number_alone()
    {
        // The build would otherwise append the commit ("1.0.0+3f2a..."), which a player need not read.
        Assert.Matches(@"^\d+\.\d+\.\d+$", GameVersion.Text);
        Assert.Equal(GameVersion.Text, typeof(GameVersion).Assembly.GetName().Version!.ToString(3));
    }

    /// <summary>
    /// A null value means the flag is passed with nothing after it, which differs from passing an
    /// empty string. Both are refused and leave BuildCache null, but only the missing value has its
    /// fuller wording checked.
    /// </summary>
    [Theory]
    [InlineData("/tmp/shipped", "/tmp/shipped", null)]
    [InlineData("", null, "--build-cache")]
    [InlineData(null, null, "--build-cache needs a value")]
    public void Build_cache_takes_a_folder(string? value, string? expected, string? error)
    {
        var o = value == null ? Parse("--build-cache") : Parse("--build-cache", value);
        Assert.Equal(expected, o.BuildCache);
        if (error == null) Assert.Null(o.Error);
        else Assert.Contains(error, o.Error);
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME wins and gets /catwalk appended; when it is null, empty or
    /// relative, the folder is built from HOME plus .local/share/catwalk.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/ann", "/data/xdg/catwalk")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/catwalk")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/catwalk")]
    [InlineData("relative/xdg", "/home/ann", "/home/ann/.local/share/catwalk")]  // not absolute: ignored
    public void Default_data_folder_follows_xdg(string? xdg, string home, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, CommandLine.DefaultDataDir(k => env.GetValueOrDefault(k)));
    }

    [Fact]
    public void Usage_lists_every_flag()
    {
        // This list is kept by hand, so a new flag is only checked against the usage text once it
        // is added here.
        foreach (var flag in new[] { "--data-dir", "--seed", "--no-ads", "--remote-config", "--scene", "--capture", "--after", "--headless", "--quit-after", "--stats", "--build-cache", "--version", "--help" })
            Assert.Contains(flag, CommandLine.Usage);
    }
}
