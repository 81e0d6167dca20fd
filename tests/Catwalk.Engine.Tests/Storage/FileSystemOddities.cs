using System.Runtime.InteropServices;

namespace Catwalk.Engine.Tests.Storage;

/// <summary>Makes the entries a player's data folder can hold by accident: pipes and odd links.</summary>
internal static class FileSystemOddities
{
    public static void MakeFifo(string path)
    {
        if (MkFifo(path, 0x1B6 /* 0666 */) != 0) throw new IOException($"mkfifo {path} failed");
    }

#pragma warning disable SYSLIB1054 // one plain call
    [DllImport("libc", EntryPoint = "mkfifo", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int MkFifo(string path, int mode);
#pragma warning restore SYSLIB1054
}
