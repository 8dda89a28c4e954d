/*
 * Inflates a PNG's pixel data straight into a PixelBuffer and undoes the row filters there.
 * TryRead checks the format fields first and returns null when they differ, which lets
 * PixelBuffer.Read turn to the general decoder. Otherwise it pulls rows through a ZLibStream fed
 * by ImageData, which presents the separate data chunks as one unbroken stream. Each row is
 * restored from the one above it, so the rows must be handled from top to bottom.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Umbrawake.Engine;

/// <summary>
/// Decodes the kind of PNG that the baker writes (8-bit RGBA, not interlaced) row by row into its final place. The general
/// decoder holds a picture three times over while it works.
/// </summary>
internal static class PlainPng
{
    /// <summary>
    /// Filters refer to the same channel of the pixel to the left, which lies this many bytes back.
    /// </summary>
    private const int Step = Picture.BytesPerPixel;
    private const int SignatureLength = 8;
    /// <summary>
    /// Signature 8, chunk header 8, width 4 and height 4 come before the format fields.
    /// </summary>
    private const int FormatOffset = 24;
    private const int ChecksumLength = 4;
    private const int ChunkHeaderLength = 8;
    private const int ReadBufferBytes = 16 * 1024;

    /// <summary>
    /// The order matters: a row's filter byte, 0 to 4, is cast straight to these values.
    /// </summary>
    private enum EFilter { None, Left, Up, Average, Paeth }

    /// <summary>Bit depth, colour type, compression, filtering and interlacing.</summary>
    private static ReadOnlySpan<byte> PlainFormat => [8, 6, 0, 0, 0];

    /// <summary>The pixels with straight alpha; none if the file is a PNG of another kind.</summary>
    public static PixelBuffer? TryRead(string file)
    {
        // The file is read as it is inflated: whole, it would be a large block of the collected heap for every picture.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, ReadBufferBytes);
        Span<byte> header = stackalloc byte[FormatOffset + PlainFormat.Length];
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header[FormatOffset..].SequenceEqual(PlainFormat))
        {
            return null;
        }
        (int width, int height) = (BinaryPrimitives.ReadInt32BigEndian(header[16..]), BinaryPrimitives.ReadInt32BigEndian(header[20..]));

        // On success the caller owns the buffer and must dispose of it; the catch below does so
        // when decoding fails.
        var buffer = new PixelBuffer(width, height);
        try
        {
            // Reading the header went past the first chunk's start, and ImageData must begin at a
            // chunk boundary.
            stream.Position = SignatureLength;
            using var rows = new ZLibStream(new ImageData(stream), CompressionMode.Decompress);
            // The first row has none above it, and the filters then count that row as zeros.
            ReadOnlySpan<byte> above = new byte[width * Step];
            for (int y = 0; y < height; y++)
            {
                Span<byte> row = buffer.Pixels.Slice(y * above.Length, above.Length);
                var filter = (EFilter)rows.ReadByte();
                rows.ReadExactly(row);
                Unfilter(filter, row, above);
                // The row is already restored here, as the next row's filter needs; no copy is
                // made, since both lie in the buffer.
                above = row;
            }
            return buffer;
        }
        catch (Exception problem) when (problem is IOException or InvalidDataException or ArgumentOutOfRangeException)
        {
            buffer.Dispose();
            throw new InvalidDataException($"{file} is damaged: {problem.Message}", problem);
        }
    }

    /// <summary>
    /// Works in place from left to right, so the byte one pixel back is already restored when it is
    /// read. The first pixel has no left neighbour and takes zero for it.
    /// </summary>
    private static void Unfilter(EFilter filter, Span<byte> row, ReadOnlySpan<byte> above)
    {
        if (filter == EFilter.None)
            return;

        for (int i = 0; i < row.Length; i++)
        {
            int left = i < Step ? 0 : row[i - Step];
            // The sum is kept modulo 256, as the filters require: a stored 250 with 10 to the left
            // gives 4.
            row[i] += (byte)(filter switch
            {
                EFilter.Left => left,
                EFilter.Up => above[i],
                EFilter.Average => (left + above[i]) / 2,
                EFilter.Paeth => Paeth(left, above[i], i < Step ? 0 : above[i - Step]),
                _ => throw new InvalidDataException("a row has an unknown filter"),
            });
        }
    }

    /// <summary>
    /// Picks the neighbour closest to left + up - corner, with ties going to left, then up. For
    /// left 10, up 20 and corner 12 the estimate is 18, the distances are 8, 2 and 6, and up is
    /// chosen.
    /// </summary>
    private static int Paeth(int left, int up, int corner)
    {
        (int fromLeft, int fromUp) = (Math.Abs(up - corner), Math.Abs(left - corner));
        int fromCorner = Math.Abs(left + up - 2 * corner);
        return fromLeft <= fromUp && fromLeft <= fromCorner ? left : fromUp <= fromCorner ? up : corner;
    }

    /// <summary>The contents of the data chunks, one after another, read from the chunk that begins where the file stands.</summary>
    private sealed class ImageData(Stream file) : Stream
    {
        private int _leftInChunk;
        /// <summary>
        /// Stays true from the first data chunk on; from then, a checksum lies between the end of
        /// the contents and the next chunk header.
        /// </summary>
        private bool _isInChunk;
        /// <summary>
        /// Once set, further reads return 0 without touching the file.
        /// </summary>
        private bool _isAtEnd;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            // A loop, since a data chunk may be empty, and returning 0 for it would tell the
            // inflater that the data had ended.
            while (_leftInChunk == 0)
            {
                if (_isAtEnd || !NextChunk())
                    return 0;
            }
            // Capped at the chunk's end, so that its checksum is not handed on as pixel data.
            int read = file.Read(buffer[..Math.Min(buffer.Length, _leftInChunk)]);
            if (read == 0)
                throw new InvalidDataException("the file ends inside a chunk");
            _leftInChunk -= read;
            return read;
        }

        public override void Flush()
        {
        }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        /// <summary>Moves to the contents of the next data chunk; false at the last chunk.</summary>
        private bool NextChunk()
        {
            if (_isInChunk)
                file.Seek(ChecksumLength, SeekOrigin.Current);
            Span<byte> header = stackalloc byte[ChunkHeaderLength];
            while (true)
            {
                // A file that stops before a full chunk header ends the data just as the closing
                // chunk does; if rows are still missing, ReadExactly in TryRead fails.
                if (file.ReadAtLeast(header, ChunkHeaderLength, throwOnEndOfStream: false) < ChunkHeaderLength
                    || header[4..].SequenceEqual("IEND"u8))
                {
                    _isAtEnd = true;
                    return false;
                }
                int length = BinaryPrimitives.ReadInt32BigEndian(header);
                if (length < 0)
                    throw new InvalidDataException("a chunk has a negative length");
                if (header[4..].SequenceEqual("IDAT"u8))
                {
                    (_leftInChunk, _isInChunk) = (length, true);
                    return true;
                }
                // Passes over the contents and checksum of other chunks. The 13-byte format chunk,
                // whose contents begin at 16, is left by a step of 17, to 33.
                file.Seek(length + ChecksumLength, SeekOrigin.Current);
            }
        }
    }
}
