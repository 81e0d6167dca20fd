using System.Globalization;
using System.Runtime.InteropServices;

namespace Catwalk.Engine.Storage;

/// <summary>
/// One game per data folder: an exclusive lock on a lock file, held while the game runs. Two
/// copies writing one save would undo each other's progress. The lock is the kernel's (flock), so
/// a killed game leaves nothing that blocks the next start: the lock ends with its process.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "catwalk.lock";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null with one line saying why not (another copy holds it).</summary>
    public static DataFolderLock? TryTake(string folder, out string? problem)
    {
        problem = null;
        var path = Path.Combine(Path.GetFullPath(folder), FileName);
        FileStream? stream = null;
        try
        {
            if (DataFile.KindOf(path) is FileKind.Directory or FileKind.Special)
            {
                problem = $"'{path}' is {DataFile.Describe(DataFile.KindOf(path))}, not the game's lock file";
                return null;
            }
            // Unshared: the runtime takes the same kernel lock on open; the explicit one below
            // holds where the runtime's locking is switched off.
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            if (!TryLock(stream))
            {
                problem = AlreadyRunning(path, ReadHolder(stream));
                stream.Dispose();
                return null;
            }
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.Write(pid);
            stream.Flush();
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (e.HResult is SharingViolation or WouldBlock)
        {
            // The runtime's own lock on the open file refused it: the same answer.
            stream?.Dispose();
            problem = AlreadyRunning(path, "");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream?.Dispose();
            problem = $"cannot lock the data folder '{folder}': {e.Message}";
            return null;
        }
    }

    private static string AlreadyRunning(string path, string holder) =>
        $"the game is already running on the data folder '{Path.GetDirectoryName(path)}'{holder}; close it first or pick another --data-dir";

    private static bool TryLock(FileStream stream)
    {
        if (OperatingSystem.IsWindows()) return true; // the share mode of a FileShare.None open would do there
        try
        {
            return Flock((int)stream.SafeFileHandle.DangerousGetHandle(), LockExclusive | LockNonBlocking) == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    private static string ReadHolder(FileStream stream)
    {
        try
        {
            var buffer = new byte[32];
            stream.Position = 0;
            int n = stream.Read(buffer);
            var text = System.Text.Encoding.ASCII.GetString(buffer, 0, n).Trim();
            return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? $" (process {pid})" : "";
        }
        catch (IOException)
        {
            return "";
        }
    }

    /// <summary>Releases the lock (closing the file does; the file itself stays for the next start).</summary>
    public void Dispose() => stream.Dispose();

    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlock = 11; // EWOULDBLOCK, as the runtime reports a taken lock on Linux
    private const int LockExclusive = 2;
    private const int LockNonBlocking = 4;

#pragma warning disable SYSLIB1054 // LibraryImport would need unsafe code for one plain call
    [DllImport("libc", EntryPoint = "flock")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int Flock(int fd, int operation);
#pragma warning restore SYSLIB1054
}
