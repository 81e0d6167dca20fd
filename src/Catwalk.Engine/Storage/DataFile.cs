using System.Runtime.InteropServices;

namespace Catwalk.Engine.Storage;

/// <summary>Data files read only when they are regular files: opening a pipe waits for a writer and a
/// device may never answer, so the kind is found first, without opening anything.</summary>
public static class DataFile
{
    /// <summary>The kind of the path, following symbolic links (a dangling or looping one reads as missing).</summary>
    public static FileKind KindOf(string path) => Stat(path, follow: true);

    /// <summary>The kind of the entry itself: a symbolic link is <see cref="FileKind.Link"/>.</summary>
    public static FileKind EntryKindOf(string path) => Stat(path, follow: false);

    /// <summary>True for a regular file (after links); false when missing.</summary>
    public static bool IsRegular(string path) => KindOf(path) == FileKind.Regular;

    /// <summary>A path that is there but is no regular file: a folder, pipe, socket or device.</summary>
    public static bool IsNotRegularFile(string path) => KindOf(path) is FileKind.Directory or FileKind.Special;

    /// <summary>Reads a whole data file; a pipe, device or folder in its place throws an
    /// <see cref="IOException"/> at once instead of blocking.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        RequireRegular(path);
        return File.ReadAllBytes(path);
    }

    /// <inheritdoc cref="ReadAllBytes"/>
    public static string ReadAllText(string path)
    {
        RequireRegular(path);
        return File.ReadAllText(path);
    }

    /// <summary>Throws an <see cref="IOException"/> naming the kind when the path is there but is not a regular file.</summary>
    public static void RequireRegular(string path)
    {
        var kind = KindOf(path);
        if (kind is FileKind.Directory or FileKind.Special)
            throw new IOException($"{Path.GetFileName(path)} is {Describe(kind)}, not a regular file");
    }

    /// <summary>
    /// A folder, pipe or device where a data file belongs is renamed out of the way, whole, as
    /// <c>name.damaged-yyyyMMdd-HHmmss.ext</c>, and said once through <paramref name="warn"/>; the
    /// game then writes a regular file there. True when something was moved.
    /// </summary>
    public static bool SetAsideIfNotRegular(string path, Action<string>? warn)
    {
        var kind = KindOf(path);
        if (kind is not (FileKind.Directory or FileKind.Special)) return false;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        // Named by the entry's own time: no clock is at hand in every caller.
        var stamp = Directory.GetLastWriteTime(path).ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = SafeFile.FreeName(folder, Path.GetFileNameWithoutExtension(path) + ".damaged-" + stamp, Path.GetExtension(path));
        try
        {
            SafeFile.MoveEntry(path, target);
            warn?.Invoke($"{Path.GetFileName(path)} was {Describe(kind)}, not a regular file; moved aside as {Path.GetFileName(target)}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn?.Invoke($"{Path.GetFileName(path)} is {Describe(kind)}, not a regular file, and could not be moved aside: {e.Message}");
            return false;
        }
    }

    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a folder",
        FileKind.Special => "a pipe, socket or device",
        FileKind.Link => "a dangling or looping symbolic link",
        FileKind.Missing => "missing",
        _ => "a regular file",
    };

    private static FileKind Stat(string path, bool follow)
    {
        if (OperatingSystem.IsWindows()) return Managed(path);
        var buffer = new byte[256];
        int result;
        try
        {
            result = StatX(AtFdCwd, path, follow ? 0 : AtSymlinkNoFollow, StatxType, buffer);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Managed(path);
        }
        if (result != 0) return FileKind.Missing;
        // struct statx: stx_mode is the 16-bit field at byte 28 on every architecture.
        int mode = BitConverter.ToUInt16(buffer, 28) & 0xF000;
        return mode switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => Stat(path, follow: true) == FileKind.Missing ? FileKind.Link : Stat(path, follow: true),
            _ => FileKind.Special,
        };
    }

    private static FileKind Managed(string path) =>
        Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Regular : FileKind.Missing;

    private const int AtFdCwd = -100;
    private const int AtSymlinkNoFollow = 0x100;
    private const uint StatxType = 0x1;

#pragma warning disable SYSLIB1054 // LibraryImport would need unsafe code for one plain call
    [DllImport("libc", EntryPoint = "statx", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int StatX(int dirFd, string path, int flags, uint mask, byte[] buffer);
#pragma warning restore SYSLIB1054
}
