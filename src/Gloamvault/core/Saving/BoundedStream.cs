namespace Gloamvault;

/// <summary>
/// The first bytes of a stream, read only. A record is read to its end whatever follows it, and a forged length
/// that points past the window meets its end instead of the disk's.
/// </summary>
internal sealed class BoundedStream(Stream inner, long limit) : Stream
{
    private readonly long start = inner.CanSeek ? inner.Position : 0;
    private long read;

    public override bool CanRead => true;
    public override bool CanSeek => inner.CanSeek;
    public override bool CanWrite => false;

    public override long Length =>
        inner.CanSeek ? Math.Min(inner.Length - start, limit) : throw new NotSupportedException();

    public override long Position
    {
        get => read;
        set => Seek(value, SeekOrigin.Begin);
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    public override int Read(Span<byte> buffer)
    {
        int wanted = (int)Math.Min(buffer.Length, limit - read);
        if (wanted <= 0)
            return 0;

        int got = inner.Read(buffer[..wanted]);
        read += got;
        return got;
    }

    public override long Seek(long offset, SeekOrigin origin)
    {
        long target = origin switch
        {
            SeekOrigin.Begin => offset,
            SeekOrigin.Current => read + offset,
            _ => Length + offset,
        };
        read = Math.Clamp(target, 0, limit);
        inner.Position = start + read;
        return read;
    }

    public override void Flush() { }

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
