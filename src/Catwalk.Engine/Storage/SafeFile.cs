using System.Runtime.InteropServices;

namespace Catwalk.Engine.Storage;

/// <summary>
/// File steps that cannot leave a half-written copy behind: write beside, force to disk, rename,
/// then force the folder entry to disk too (a rename is only durable once its folder is).
/// </summary>
internal static class SafeFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>Writes the bytes under <paramref name="path"/> atomically; a failure leaves the old
    /// file as it was and removes the partial temp file.</summary>
    public static void WriteAtomic(string path, ReadOnlySpan<byte> bytes, bool durable = true)
    {
        var temp = path + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                if (durable) stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        if (durable) SyncFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>Forces a file already on disk (written without a sync) to the device.</summary>
    public static void Sync(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>Makes renames and creations in the folder durable. Only POSIX systems need it (and allow it).</summary>
    public static void SyncFolder(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        int fd;
        try { fd = Open(folder, 0 /* O_RDONLY */); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or ArgumentException) { return; }
        if (fd < 0) return; // not being able to sync a folder is not worth failing a save for
        try { _ = FSync(fd); }
        finally { _ = Close(fd); }
    }

    /// <summary>Renames a file, folder or pipe alike; a rename needs no free space.</summary>
    public static void MoveEntry(string from, string to)
    {
        if (Directory.Exists(from) && !File.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to);
    }

    public static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>A name under <paramref name="folder"/> that does not exist yet: the base name, then -2, -3...</summary>
    public static string FreeName(string folder, string baseName, string extension)
    {
        var path = Path.Combine(folder, baseName + extension);
        for (int n = 2; File.Exists(path) || Directory.Exists(path); n++) path = Path.Combine(folder, $"{baseName}-{n}{extension}");
        return path;
    }

#pragma warning disable SYSLIB1054 // LibraryImport would need unsafe code for three plain calls
    [DllImport("libc", EntryPoint = "open", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Open(string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Close(int fd);
#pragma warning restore SYSLIB1054
}
