/*
 * Starts an Xvfb server that keeps its screen in a file in a temporary folder, and reads pixels
 * back from that file. The constructor returns once the server has reported its display number;
 * clients then connect by name, and the screen file can be read until Dispose stops the server and
 * deletes the folder.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Frostline.Game.Tests;

/// <summary>An X server without a monitor, whose screen can be read from a file.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("frostline-");
    private readonly Process m_Server;

    public VirtualDisplay()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1200x2000x24", "-nocursor", "-fbdir", m_Folder.FullName];
        m_Server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        // With -displayfd 1 the server picks a free number and prints it when it is ready, so this
        // read also waits for the start.
        name = $":{m_Server.StandardOutput.ReadLine()}";
    }

    public string name { get; }

    public string screenFile => Path.Combine(m_Folder.FullName, "Xvfb_screen0");

    /// <summary>The top left corner of the screen, from its window-dump file.</summary>
    public static SKBitmap Read(string screenFile, int width, int height)
    {
        const int RowBytesField = 12;
        const int ColorCountField = 19;
        const int BytesPerColor = 12;

        var dump = File.ReadAllBytes(screenFile);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * sizeof(int)));

        // The pixels follow the header, whose length is field 0, and the color table. Fields are
        // big-endian 32-bit integers, so field 19 lies at byte 76.
        var pixels = dump.AsSpan(Field(0) + Field(ColorCountField) * BytesPerColor);
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        using var image = SKImage.FromPixelCopy(info, pixels, Field(RowBytesField));
        return SKBitmap.FromImage(image);
    }

    public void Dispose()
    {
        // Asked politely, the server removes its socket.
        Process.Start("sh", ["-c", $"kill {m_Server.Id}"]).WaitForExit();
        // The folder is deleted only after the server has ended, as the server's screen file lies
        // in it.
        m_Server.WaitForExit();
        m_Server.Dispose();
        m_Folder.Delete(recursive: true);
    }
}
