/*
 * Turns the program's arguments into a CommandLineOptions record, reporting problems in its Error
 * field instead of throwing for a bad flag. Parse walks the arguments once, stops at the first
 * error, and checks combinations of flags after the loop, since they may come in any order. The
 * environment is passed in as a function and is used to find the default data folder.
 */
using System.Globalization;

namespace Catwalk.Game.Hosting;

/// <summary>The desktop program's flags. Values follow the flag (<c>--seed 7</c>) or an equals
/// sign (<c>--seed=7</c>).</summary>
public static class CommandLine
{
    public const string Usage = """
        Usage: Catwalk [options]
          --data-dir DIR          where the save, the log and caches live
                                  (default $XDG_DATA_HOME/catwalk, else ~/.local/share/catwalk)
          --seed N                seed of the game's random generator
          --no-ads                never show advertisements
          --remote-config URL     address of the remote settings document (http or https)
          --scene NAME            open this scene first instead of the loading scene
          --capture FILE.png      save a screenshot of the window, then quit
          --after SECONDS         game time to run before the screenshot (default 0)
          --headless              no window: run the game on the real clock at 60 Hz
          --quit-after SECONDS    quit by itself after this much game time
          --stats                 show frame rate, frame time, draw calls and textures
          --build-cache DIR       draw the art and render the sound into DIR, then quit
                                  (how a release ships its caches)
          --version               show the version
          --help                  show this text
        """;

    /// <param name="args">The program's arguments.</param>
    /// <param name="environment">Reads an environment variable (null when unset).</param>
    public static CommandLineOptions Parse(IReadOnlyList<string> args, Func<string, string?> environment)
    {
        // The default folder goes in first, and a valid --data-dir replaces it. A flag given twice
        // keeps its last value.
        var o = new CommandLineOptions { DataDir = DefaultDataDir(environment) };
        // Remembers that --after appeared, because its value may equal the default and would not
        // reveal it.
        bool afterGiven = false;
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string flag = arg;
            string? inline = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Splits at the first equals sign, so --scene=a=b gives the flag --scene and the value
            // a=b. Arguments with a single dash are not split.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                flag = arg[..eq];
                inline = arg[(eq + 1)..];
            }

            string? error = null;
            // Fetches the current flag's value and moves i past it when it is a separate argument,
            // so call it once per flag. A following argument that begins with two dashes is not
            // taken: --seed --stats is an error, while --seed -5 yields -5. An inline value may be
            // empty, as in --scene=, which callers must check themselves.
            string Value()
            {
                if (inline != null) return inline;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                error = $"{flag} needs a value";
                return "";
            }

            switch (flag)
            {
                case "--help" or "-h":
                    // Parsing goes on after this, so a bad argument later in the line still sets
                    // Error.
                    o = o with { ShowHelp = true };
                    break;
                case "--version":
                    o = o with { ShowVersion = true };
                    break;
                case "--build-cache":
                    var cacheDir = Value();
                    // The ??= keeps an earlier "needs a value" message and adds this one when the
                    // path itself was refused.
                    if (error == null && FullPath(cacheDir) is { } cacheFull && cacheDir.Length > 0) o = o with { BuildCache = cacheFull };
                    else error ??= $"--build-cache needs a folder name, not '{cacheDir}'";
                    break;
                case "--data-dir":
                    var dir = Value();
                    // An empty inline value gets its own message here; the ??= below then leaves
                    // it alone.
                    if (error == null && dir.Length == 0) error = "--data-dir needs a folder";
                    if (error == null && FullPath(dir) is { } full) o = o with { DataDir = full };
                    else error ??= $"--data-dir needs a folder name, not '{dir}'";
                    break;
                case "--seed":
                    var seedText = Value();
                    if (error != null) break;
                    // Parsed without regard to the user's locale. A number beyond the int range,
                    // such as 3000000000, is refused like any other bad text.
                    if (int.TryParse(seedText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed)) o = o with { Seed = seed };
                    else error = $"--seed needs a whole number, not '{seedText}'";
                    break;
                case "--remote-config":
                    var url = Value();
                    if (error == null && !IsHttpUrl(url)) error = $"--remote-config needs an http or https address, not '{url}'";
                    if (error == null) o = o with { RemoteConfigUrl = url };
                    break;
                case "--scene":
                    var scene = Value();
                    if (error == null && scene.Length == 0) error = "--scene needs a name";
                    if (error == null) o = o with { Scene = scene };
                    break;
                case "--capture":
                    var file = Value();
                    if (error == null && !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                        error = $"--capture needs a .png file, not '{file}'";
                    // A relative name is resolved against the current directory at this moment, so
                    // a later change of directory does not move the screenshot.
                    if (error == null) o = o with { CapturePath = Path.GetFullPath(file) };
                    break;
                case "--after":
                    afterGiven = true;
                    // Value() runs before ParseSeconds looks at error, so a missing value keeps
                    // its own message. A null result fails the pattern and leaves the option
                    // unchanged.
                    if (ParseSeconds(flag, Value(), ref error) is float after) o = o with { CaptureAfter = after };
                    break;
                case "--quit-after":
                    if (ParseSeconds(flag, Value(), ref error) is float quit) o = o with { QuitAfter = quit };
                    break;
                case "--no-ads" or "--headless" or "--stats":
                    // Switches refuse an inline value, so --stats=1 is an error and not a silent
                    // yes.
                    if (inline != null) error = $"{flag} takes no value";
                    else if (flag == "--no-ads") o = o with { NoAds = true };
                    else if (flag == "--headless") o = o with { Headless = true };
                    else o = o with { Stats = true };
                    break;
                default:
                    // An unknown option is named without its value: --foo=3 is reported as --foo.
                    error = arg.StartsWith('-') ? $"Unknown option {flag}" : $"Unexpected argument '{arg}'";
                    break;
            }
            // The record returned still carries the options read so far, so callers must look at
            // Error before using them.
            if (error != null) return o with { Error = error };
        }

        // Help and version skip the combination checks, so --help --after 3 shows the help instead
        // of an error.
        if (o.ShowHelp || o.ShowVersion) return o;
        if (afterGiven && o.CapturePath == null) return o with { Error = "--after goes with --capture" };
        if (o.Headless && o.CapturePath != null) return o with { Error = "--capture needs a window; drop --headless" };
        if (o.Headless && o.Stats) return o with { Error = "--stats needs a window; drop --headless" };
        return o;
    }

    /// <summary>$XDG_DATA_HOME/catwalk when that is an absolute path, else ~/.local/share/catwalk.</summary>
    public static string DefaultDataDir(Func<string, string?> environment)
    {
        var xdg = environment("XDG_DATA_HOME");
        // A relative XDG_DATA_HOME is ignored, since the folder would then depend on where the
        // program was started.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "catwalk");
        var home = environment("HOME");
        // Falls back to the platform's own idea of the profile folder when HOME is unset or empty.
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "catwalk");
    }

    /// <summary>
    /// Returns null and sets error for anything but a finite number of 0 or more, and leaves an
    /// error that is already set untouched.
    /// </summary>
    private static float? ParseSeconds(string flag, string text, ref string? error)
    {
        if (error != null) return null;
        // The parser also accepts words such as NaN and Infinity, so the finite check is needed;
        // 0.5 and 1e3 both pass.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && float.IsFinite(s) && s >= 0)
            return s;
        error = $"{flag} needs a number of seconds (0 or more), not '{text}'";
        return null;
    }

    /// <summary>The absolute path, or null for a name no file system takes (a NUL character).</summary>
    private static string? FullPath(string path)
    {
        try { return Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
    }

    /// <summary>
    /// The text must be a complete address with its scheme; a bare host name or another scheme such
    /// as ftp fails.
    /// </summary>
    private static bool IsHttpUrl(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
