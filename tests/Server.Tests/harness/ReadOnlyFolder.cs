/*
 * Takes the write permission from a folder, then probes with a real file to see whether that had
 * any effect. If not, it tries chattr and probes again, and skips the test when files still get
 * in. Dispose undoes both steps.
 */
using System.Diagnostics;

namespace Frostline.Server.Tests;

/// <summary>
/// Makes a real folder refuse new files, until disposed: by its permissions, and where those do not bind, as for the
/// superuser, by the file system's immutable flag.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode ReadAndEnter = UnixFileMode.UserRead | UnixFileMode.UserExecute;

    private readonly string m_Path;
    private readonly UnixFileMode m_Mode;
    private bool m_IsImmutable;

    public ReadOnlyFolder(string path)
    {
        (m_Path, m_Mode) = (path, File.GetUnixFileMode(path));
        File.SetUnixFileMode(path, ReadAndEnter);
        if (TakesNewFiles()) m_IsImmutable = Attributes("+i") && !TakesNewFiles();
        if (!TakesNewFiles()) return;

        // Assert.Skip throws, so the caller never gets an object to dispose; the old mode must be
        // restored here.
        Dispose();
        Assert.Skip("This machine lets the test write into any folder.");
    }

    public void Dispose()
    {
        // The flag goes first, because the mode of an immutable folder cannot be changed.
        if (m_IsImmutable) Attributes("-i");
        File.SetUnixFileMode(m_Path, m_Mode);
    }

    private bool TakesNewFiles()
    {
        var probe = Path.Combine(m_Path, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private bool Attributes(string change)
    {
        try
        {
            using var chattr = Process.Start(new ProcessStartInfo("chattr", [change, m_Path]) { RedirectStandardError = true })!;
            chattr.WaitForExit();
            return chattr.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Reached when chattr cannot be started, which counts as a failed change.
            return false;
        }
    }
}
