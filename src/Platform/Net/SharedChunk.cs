namespace Playroom.Platform.Net;

/// <summary>A rented buffer shared by the writer and the hasher; it goes back to the pool when both are done with it.</summary>
internal sealed class SharedChunk(byte[] buffer, int count)
{
    int users = 2;

    public byte[] Buffer { get; } = buffer;
    public int Count { get; } = count;

    public void Release()
    {
        if (Interlocked.Decrement(ref users) == 0) FileSink.ReturnChunk(Buffer);
    }
}
