using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace WexaVelm.Desktop;

/// <summary>
/// The Windows build is a windowed program, so no console window opens beside the game. Started
/// from a console (cmd, PowerShell) it borrows that console, so --help, --version and the log
/// still show there; started from Explorer or a shortcut there is none, and the log goes to a file.
/// </summary>
static partial class WindowsConsole
{
    const int StdOutput = -11;
    const int StdError = -12;
    const int AttachParentProcess = -1;
    const uint FileTypeUnknown = 0;

    /// <summary>Whatever the game writes to standard error reaches someone: always true outside Windows.</summary>
    public static bool Ensure()
    {
        if (!OperatingSystem.IsWindows())
            return true;
        var hasOutput = HasHandle(StdOutput);
        var hasError = HasHandle(StdError);
        if (hasOutput && hasError)
            return true;
        if (!AttachConsole(AttachParentProcess))
            return hasError;
        // A borrowed console: streams already redirected (to a file, a pipe) stay where they lead.
        var handle = CreateFileW("CONOUT$", 0x40000000 | 0x80000000, 0x1 | 0x2, 0, 3, 0, 0);
        if (handle == 0 || handle == -1)
            return hasError;
        var writer = new StreamWriter(new FileStream(new SafeFileHandle(handle, ownsHandle: true), FileAccess.Write), Console.OutputEncoding) { AutoFlush = true };
        if (!hasOutput)
            Console.SetOut(writer);
        if (!hasError)
            Console.SetError(writer);
        return true;
    }

    static bool HasHandle(int which)
    {
        var handle = GetStdHandle(which);
        return handle != 0 && handle != -1 && GetFileType(handle) != FileTypeUnknown;
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int which);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFileW(string name, uint access, uint share, nint security, uint disposition, uint flags, nint template);
}
