namespace Playroom.Platform.Tests.Logging;

/// <summary>
/// Opens real files that refuse every write (and every flush, as a buffered stream would on close)
/// while <see cref="Full"/> is set, as a full disk does; or refuses to open them at all while
/// <see cref="ReadOnly"/> is set.
/// </summary>
internal sealed class FillableDisk
{
    public volatile bool Full;
    public volatile bool ReadOnly;
    public int Opens;

    public Stream Open(string path)
    {
        Opens++;
        if (ReadOnly) throw new IOException($"Read-only file system : '{path}'");
        return new DiskStream(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, bufferSize: 0), this);
    }

    sealed class DiskStream(FileStream inner, FillableDisk disk) : Stream
    {
        public override bool CanRead => false;
        public override bool CanSeek => true;
        public override bool CanWrite => true;
        public override long Length => inner.Length;
        public override long Position { get => inner.Position; set => inner.Position = value; }

        public override void Write(byte[] buffer, int offset, int count)
        {
            if (disk.Full) throw new IOException("No space left on device");
            inner.Write(buffer, offset, count);
        }

        public override void Flush()
        {
            if (disk.Full) throw new IOException("No space left on device");
            inner.Flush();
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) inner.Dispose();
            if (disk.Full) throw new IOException("No space left on device");
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => inner.Seek(offset, origin);
        public override void SetLength(long value) => inner.SetLength(value);
    }
}
