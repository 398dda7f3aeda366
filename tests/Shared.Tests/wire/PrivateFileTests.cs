/*
 * Checks that PrivateFile.Write replaces a file completely or leaves the previous one untouched,
 * and that StorageFault explains the failure. The test writes a good file, then swaps
 * PrivateFile.opener for one whose stream fails partway, and finally writes again with the hook
 * removed. Each test case works in its own temporary folder, which Dispose deletes.
 */
namespace Frostline.Shared.Tests;

public sealed class PrivateFileTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("frostline-").FullName;

    private string path => Path.Combine(m_Folder, "settings.json");

    /// <summary>
    /// The same fault looks different on each system: errno 28 on Unix and HRESULT 0x80070070 on
    /// Windows both mean a full disk. The cast is unchecked because that constant exceeds
    /// int.MaxValue.
    /// </summary>
    public static TheoryData<string, Exception> Refusals => new()
    {
        { StorageFault.DiskFull, new IOException("No space left on device", 28) },
        { StorageFault.DiskFull, new IOException("There is not enough space on the disk.", unchecked((int)0x80070070)) },
        { StorageFault.ReadOnly, new UnauthorizedAccessException("Access to the path is denied.") },
        { StorageFault.ReadOnly, new IOException("Read-only file system", 30) },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ADiskThatRefusesKeepsTheLastFileWholeAndSaysWhy(string message, Exception refusal)
    {
        PrivateFile.Write(path, "old"u8.ToArray());
        // Write is given a real file wrapped in a failing stream, so the partial bytes do reach
        // the disk.
        PrivateFile.opener = (temporary, options) => new Refusing(new FileStream(temporary, options), refusal);
        try
        {
            var failure = Assert.ThrowsAny<Exception>(() => PrivateFile.Write(path, "new and longer"u8.ToArray()));
            Assert.True(StorageFault.Is(failure));
            Assert.Equal(message, StorageFault.Describe(failure));
        }
        finally
        {
            // The hook is static, so leaving it set after a failed assertion would break later
            // writes elsewhere.
            PrivateFile.opener = null;
        }

        Assert.Equal("old", File.ReadAllText(path));
        // The target is the only file left, so the half-written temporary one must have been
        // removed.
        Assert.Equal([path], Directory.GetFiles(m_Folder));
        PrivateFile.Write(path, "new"u8.ToArray());
        Assert.Equal("new", File.ReadAllText(path));
    }

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>A file on a disk that takes the first bytes and then refuses the rest.</summary>
    private sealed class Refusing(Stream inner, Exception refusal) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => inner.Length;

        public override long Position { get => inner.Position; set => inner.Position = value; }

        public override void Write(byte[] buffer, int offset, int count)
        {
            // At most two bytes get through before the exception, leaving a truncated file for the
            // writer to clean up. Stream's span overload ends up here as well, so either way of
            // writing is refused.
            inner.Write(buffer, offset, Math.Min(count, 2));
            throw refusal;
        }

        public override void Flush() => inner.Flush();

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            // Closes the real file; on Windows an open handle would prevent deletion of the
            // temporary file and the folder.
            if (disposing) inner.Dispose();
            base.Dispose(disposing);
        }
    }
}
