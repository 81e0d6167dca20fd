/*
 * Checks that DataFolderCheck.Problem returns null for a folder the store can use and otherwise a
 * message saying why it cannot. The constructor puts a plain file named "file" into a unique temp
 * root, and the path cases use it as the obstacle. xUnit builds a new instance for each case, so
 * every case starts from a fresh root that Dispose removes again.
 */
using Catwalk.Engine.Storage;

namespace Catwalk.Engine.Tests.Storage;

public sealed class DataFolderCheckTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "catwalk-dir-" + Guid.NewGuid().ToString("N"));

    public DataFolderCheckTests()
    {
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "file"), "x");
    }

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("file", "is a file")]
    [InlineData("file/save", "lies under")]
    [InlineData("file/a/b", "lies under")]
    public void A_folder_that_cannot_hold_the_data_is_named_in_one_line(string relative, string why)
    {
        var problem = DataFolderCheck.Problem(Path.Combine(root, relative));
        Assert.NotNull(problem);
        Assert.Contains(why, problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void A_dangling_or_looping_link_is_named_as_such()
    {
        var dangling = Path.Combine(root, "dangling");
        // A link can be created before its target exists. "nowhere" is never made, so this one
        // dangles, while the next points at itself.
        File.CreateSymbolicLink(dangling, Path.Combine(root, "nowhere"));
        var loop = Path.Combine(root, "loop");
        File.CreateSymbolicLink(loop, loop);
        // The third case asks for a folder below the loop, and the message must still contain the
        // link's path.
        foreach (var (path, where) in new[] { (dangling, dangling), (loop, loop), (Path.Combine(loop, "save"), loop) })
        {
            var problem = DataFolderCheck.Problem(path);
            Assert.Contains("symbolic link that points nowhere or loops", problem);
            Assert.Contains(where, problem);
            Assert.DoesNotContain("is a file", problem);
        }
    }

    [Fact]
    public void An_over_long_name_is_refused_without_an_exception()
    {
        // Common file systems limit a name to 255 bytes, so 300 letters cannot be created.
        var problem = DataFolderCheck.Problem(Path.Combine(root, new string('n', 300)));
        Assert.NotNull(problem);
        Assert.DoesNotContain('\n', problem);
    }

    [Fact]
    public void A_missing_folder_is_made_and_nothing_is_left_in_it()
    {
        var folder = Path.Combine(root, "new", "data");
        Assert.Null(DataFolderCheck.Problem(folder));
        // Listing throws if the folder is missing, so this also shows that both levels, "new" and
        // "data", were created.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
