/*
 * Covers where pictures go and how they are named. Resolve is given its environment and file
 * reader as functions, so the folder cases never touch the real home folder. FreeName looks at the
 * disk, so its test works in a new temporary folder and removes it afterwards.
 */
using Catwalk.Game.Sharing;
using Xunit;

namespace Catwalk.Game.Tests.Sharing;

public class PicturesFolderTests
{
    /// <summary>
    /// A null row stands for a missing user-dirs file. The home folder itself, a path with parent
    /// steps, a relative path and a shell expression are all turned down in favour of Pictures.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/ann/Pictures/Catwalk")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"\n", "/home/ann/Bilder/Catwalk")]
    [InlineData("# comment\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\nXDG_PICTURES_DIR=\"/data/photos\"\n", "/data/photos/Catwalk")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"\n", "/home/ann/Pictures/Catwalk")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME\"\n", "/home/ann/Pictures/Catwalk")]
    [InlineData("XDG_PICTURES_DIR=\"$(rm -rf ~)\"\n", "/home/ann/Pictures/Catwalk")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/../../etc\"\n", "/home/ann/Pictures/Catwalk")]
    [InlineData("XDG_PICTURES_DIR=relative/path\n", "/home/ann/Pictures/Catwalk")]
    public void The_pictures_folder_comes_from_user_dirs_or_falls_back_to_Pictures(string? userDirs, string expected)
    {
        var env = new Dictionary<string, string> { ["HOME"] = "/home/ann" };
        // Answers for one exact path only, so Resolve must look under .config in HOME when nothing
        // else is set.
        string? Read(string path) => path == "/home/ann/.config/user-dirs.dirs" ? userDirs : null;
        Assert.Equal(expected, PicturesFolder.Resolve(k => env.GetValueOrDefault(k), Read));
    }

    [Fact]
    public void A_second_picture_in_the_same_second_does_not_replace_the_first()
    {
        var folder = Path.Combine(Path.GetTempPath(), "catwalk-pictures-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // A fixed time puts both names in the same second.
        var now = new DateTime(2026, 12, 24, 18, 5, 9);
        var first = PhotoExport.FreeName(folder, now);
        Assert.EndsWith("Catwalk 2026-12-24 18.05.09.png", first);
        // FreeName only picks a name; the file has to exist before the second call moves on to
        // (2).
        File.WriteAllText(first, "x");
        Assert.EndsWith("Catwalk 2026-12-24 18.05.09 (2).png", PhotoExport.FreeName(folder, now));
        Directory.Delete(folder, true);
    }
}
