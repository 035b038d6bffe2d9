using System.Runtime.InteropServices;

namespace Brawlkin.Engine;

/// <summary>
/// Mutes what native libraries print straight to the process's standard output and error (file
/// descriptors 1 and 2) for as long as the returned handle lives. Only on Unix-like systems; elsewhere,
/// and when the descriptors cannot be swapped, it does nothing.
/// </summary>
internal sealed partial class NativeOutput : IDisposable
{
    private const int WriteOnly = 1;
    private readonly int[] _saved = { -1, -1 };

    private NativeOutput()
    {
        if (OperatingSystem.IsWindows()) return;
        Console.Out.Flush();
        Console.Error.Flush();
        var sink = open("/dev/null", WriteOnly);
        if (sink < 0) return;
        for (var fd = 1; fd <= 2; fd++)
        {
            _saved[fd - 1] = dup(fd);
            if (_saved[fd - 1] >= 0) dup2(sink, fd);
        }
        close(sink);
    }

    public static IDisposable Mute() => new NativeOutput();

    public void Dispose()
    {
        for (var fd = 1; fd <= 2; fd++)
        {
            if (_saved[fd - 1] < 0) continue;
            dup2(_saved[fd - 1], fd);
            close(_saved[fd - 1]);
            _saved[fd - 1] = -1;
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
