using System.Runtime.InteropServices;

namespace WexaVelm.Platform.Settings;

/// <summary>
/// The two file-system questions .NET leaves unanswered on Linux and macOS: what kind of file a
/// path names (a pipe and a regular file look alike to <see cref="FileInfo"/>), and flushing a
/// folder so a rename inside it survives a power loss.
/// </summary>
internal static class NativeFiles
{
    // The runtime's own portable stat: the same layout and type bits on every Unix it supports.
    const string SystemNative = "libSystem.Native";
    const int TypeMask = 0xF000;
    const int RegularType = 0x8000;
    const int DirectoryType = 0x4000;
    const int OpenReadOnly = 0;

    /// <summary>What a path names, after following links; <see cref="FileKind.Missing"/> when nothing is there.</summary>
    public static FileKind KindOf(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(path))
                return FileKind.Directory;
            if (!File.Exists(path))
                return FileKind.Missing;
            return (File.GetAttributes(path) & FileAttributes.Device) != 0 ? FileKind.Other : FileKind.Regular;
        }
        try
        {
            // Larger than the runtime's status record, which has grown over versions; the mode sits at offset 4.
            Span<byte> status = stackalloc byte[512];
            // Nothing there, or a link whose target is not there yet: a write will create it.
            if (Stat(path, ref MemoryMarshal.GetReference(status)) != 0)
                return FileKind.Missing;
            return (BitConverter.ToInt32(status[4..]) & TypeMask) switch
            {
                RegularType => FileKind.Regular,
                DirectoryType => FileKind.Directory,
                _ => FileKind.Other,
            };
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return Directory.Exists(path) ? FileKind.Directory : File.Exists(path) ? FileKind.Regular : FileKind.Missing;
        }
    }

    /// <summary>Flushes a folder's entries to disk; true when that happened. Windows commits a rename with the file itself.</summary>
    public static bool FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
            return false;
        try
        {
            var descriptor = Open(folder, OpenReadOnly);
            if (descriptor < 0)
                return false;
            var flushed = FSync(descriptor) == 0;
            _ = Close(descriptor);
            return flushed;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [DllImport(SystemNative, EntryPoint = "SystemNative_Stat")]
    static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);

    [DllImport("libc", EntryPoint = "open")]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    static extern int FSync(int descriptor);

    [DllImport("libc", EntryPoint = "close")]
    static extern int Close(int descriptor);
}
