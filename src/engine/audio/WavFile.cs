using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Umbrawake.Engine;

/// <summary>Reads and writes WAV files of 16-bit PCM.</summary>
public static class WavFile
{
    private const short Pcm = 1;
    private const short BitsPerSample = 16;
    private const int FormatBytes = 16;
    private const int HeaderBytesAfterSize = 36;
    // Beyond two of its reading windows a mono clip is read as it plays. That takes in the effects too, which held whole came
    // to a third of the collected heap by the end of the first chapter.
    private const int MostBytesHeld = 16 * 1024;

    /// <exception cref="InvalidDataException">The file is damaged or of another kind; the message names it.</exception>
    public static AudioClip Read(string path)
    {
        // Unbuffered: a header is a few small reads, and the samples one large one, so a buffer would only be garbage.
        using var reader = new BinaryReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0));
        try
        {
            return Read(reader, path);
        }
        catch (Exception fault) when (fault is EndOfStreamException or InvalidDataException)
        {
            throw new InvalidDataException($"{path}: {fault.Message}", fault);
        }
    }

    public static byte[] Encode(AudioClip clip)
    {
        ReadOnlySpan<byte> data = MemoryMarshal.AsBytes(clip.Samples.AsSpan());
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatBytes);
        writer.Write(Pcm);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * sizeof(short));
        writer.Write((short)(clip.Channels * sizeof(short)));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return stream.ToArray();
    }

    private static AudioClip Read(BinaryReader reader, string path)
    {
        Stream stream = reader.BaseStream;
        if (reader.ReadBytes(12) is not { Length: 12 } header || !header.StartsWith("RIFF"u8) || !header.EndsWith("WAVE"u8))
            throw new InvalidDataException("not a WAV file");

        (int Channels, int SampleRate)? format = null;
        while (true)
        {
            ReadOnlySpan<byte> tag = reader.ReadBytes(4);
            uint size = reader.ReadUInt32();
            long end = stream.Position + size;
            if (end > stream.Length)
                throw new InvalidDataException("the file is cut short");

            if (tag.SequenceEqual("fmt "u8))
            {
                format = ReadFormat(reader);
            }
            else if (tag.SequenceEqual("data"u8) && format is var (channels, sampleRate))
            {
                if (size > MostBytesHeld)
                {
                    SafeFileHandle file = File.OpenHandle(path, share: FileShare.ReadWrite | FileShare.Delete);
                    return new AudioClip(file, stream.Position, (int)(size / sizeof(short) / channels), channels, sampleRate);
                }

                var samples = new short[size / sizeof(short)];
                stream.ReadExactly(MemoryMarshal.AsBytes(samples.AsSpan()));
                return samples.Length >= channels
                    ? new AudioClip(samples, channels, sampleRate)
                    : throw new InvalidDataException("the file holds no samples");
            }

            // Chunks are padded to an even length.
            stream.Position = end + size % 2;
        }
    }

    private static (int Channels, int SampleRate) ReadFormat(BinaryReader reader)
    {
        short encoding = reader.ReadInt16();
        short channels = reader.ReadInt16();
        int sampleRate = reader.ReadInt32();
        reader.BaseStream.Position += sizeof(int) + sizeof(short);
        short bits = reader.ReadInt16();
        return encoding == Pcm && bits == BitsPerSample && channels is 1 or 2 && sampleRate > 0
            ? (channels, sampleRate)
            : throw new InvalidDataException("only 16-bit PCM, mono or stereo, is supported");
    }
}
