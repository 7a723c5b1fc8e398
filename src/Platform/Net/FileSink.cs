using System.Buffers;
using System.Security.Cryptography;
using System.Threading.Channels;
using Microsoft.Win32.SafeHandles;

namespace Playroom.Platform.Net;

/// <summary>
/// Where a download to a file goes. The network read hands over whole chunks; one thread writes
/// them and another takes their MD5, so neither the disk nor the digest holds up the socket. The
/// written part is pushed towards the disk in steps while the transfer runs, so the flush that
/// must precede any rename of the file finds little left to do.
/// </summary>
internal sealed class FileSink : IDisposable
{
    public const int ChunkSize = 1 << 20;
    /// <summary>Chunks each consumer may fall behind before the network read waits for it.</summary>
    const int Depth = 16;
    const long WriteBackStep = 8L << 20;

    readonly SafeFileHandle file;
    readonly IncrementalHash md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
    readonly Channel<SharedChunk> toHash = NewChannel();
    readonly Channel<SharedChunk> toWrite = NewChannel();
    readonly Task hashing;
    readonly Task writing;
    Task writeBack = Task.CompletedTask;
    Exception? failure;
    long written;
    bool closed;

    public FileSink(string path, long? expectedLength)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        file = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None, FileOptions.None, expectedLength ?? 0);
        hashing = Task.Run(HashAll);
        writing = Task.Run(WriteAll);
    }

    /// <summary>A buffer of <see cref="ChunkSize"/> bytes to fill and hand to <see cref="AddAsync"/>.</summary>
    public static byte[] RentChunk() => ArrayPool<byte>.Shared.Rent(ChunkSize);

    public static void ReturnChunk(byte[] buffer) => ArrayPool<byte>.Shared.Return(buffer);

    /// <summary>Takes over a rented buffer holding <paramref name="count"/> bytes of the body.</summary>
    public async ValueTask AddAsync(byte[] rented, int count, CancellationToken token)
    {
        if (Volatile.Read(ref failure) is { } e)
        {
            ReturnChunk(rented);
            throw new IOException(e.Message, e);
        }
        var chunk = new SharedChunk(rented, count);
        await toHash.Writer.WriteAsync(chunk, token).ConfigureAwait(false);
        await toWrite.Writer.WriteAsync(chunk, token).ConfigureAwait(false);
    }

    /// <summary>Waits until every chunk is written, flushed to the disk and hashed; gives the file's length and MD5.</summary>
    public async Task<(long Written, byte[] Md5)> CompleteAsync()
    {
        Close();
        await Task.WhenAll(hashing, writing).ConfigureAwait(false);
        if (failure is { } e) throw new IOException(e.Message, e);
        return (written, md5.GetHashAndReset());
    }

    async Task HashAll()
    {
        await foreach (var chunk in toHash.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            md5.AppendData(chunk.Buffer, 0, chunk.Count);
            chunk.Release();
        }
    }

    async Task WriteAll()
    {
        var pushed = 0L;
        await foreach (var chunk in toWrite.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            try
            {
                if (failure is null)
                {
                    RandomAccess.Write(file, chunk.Buffer.AsSpan(0, chunk.Count), written);
                    written += chunk.Count;
                    if (written - pushed >= WriteBackStep)
                    {
                        pushed = written;
                        // Off this thread, so the writes go on while the disk catches up.
                        writeBack = writeBack.ContinueWith(_ => RandomAccess.FlushToDisk(file), CancellationToken.None,
                            TaskContinuationOptions.None, TaskScheduler.Default);
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Keep draining, so the network read never waits on a writer that has given up.
                Volatile.Write(ref failure, e);
            }
            finally
            {
                chunk.Release();
            }
        }
        if (failure is not null) return;
        await writeBack.ConfigureAwait(false);
        // Whoever renames this file into place needs all of its bytes on the disk first. The flush
        // runs here, while the digest works through its last chunks, rather than after them.
        RandomAccess.FlushToDisk(file);
    }

    void Close()
    {
        if (closed) return;
        closed = true;
        toHash.Writer.TryComplete();
        toWrite.Writer.TryComplete();
    }

    public void Dispose()
    {
        Close();
        try { Task.WhenAll(hashing, writing, writeBack).Wait(); }
        catch (AggregateException) { }
        file.Dispose();
        md5.Dispose();
    }

    static Channel<SharedChunk> NewChannel() =>
        Channel.CreateBounded<SharedChunk>(new BoundedChannelOptions(Depth) { SingleReader = true, SingleWriter = true });
}
