/*
 * Converts between clips of float samples and WAV bytes. Writing builds a fixed 44-byte header and
 * the quantized samples in one array, then sends it to the stream in a single call. Reading copies
 * the whole stream to memory and walks its chunks until it meets the samples, skipping chunks it
 * does not know. The format chunk must come before the data chunk, since only a checked format
 * makes the samples readable as 16-bit mono.
 */
using System.Buffers.Binary;
using System.Text;

namespace Pellix.Engine.Audio;

/// <summary>16-bit PCM mono WAV at the clip rate: how rendered sounds are stored for the game to load.</summary>
public static class WaveFile
{
    private const short PcmFormat = 1;
    private const short Channels = 1;
    private const short BitsPerSample = 16;
    private const int BytesPerSample = BitsPerSample / 8;
    private const int HeaderBytes = 44;
    private const float FullScale = short.MaxValue;

    /// <summary>Writes beside the target and renames, so a reader never sees half a file.</summary>
    public static void Write(string path, SoundClip clip)
    {
        var temporary = path + ".tmp";
        // The block closes the stream before the move, since Windows refuses to rename a file that
        // is still open this way.
        using (var stream = File.Create(temporary))
        {
            Write(stream, clip);
        }

        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>Samples beyond full scale are clamped rather than wrapped.</summary>
    public static void Write(Stream stream, SoundClip clip)
    {
        var dataBytes = clip.Length * BytesPerSample;
        var bytes = new byte[HeaderBytes + dataBytes];
        WriteHeader(bytes, dataBytes);
        var data = bytes.AsSpan(HeaderBytes);
        var samples = clip.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * BytesPerSample)..], Quantize(samples[i]));
        }

        stream.Write(bytes);
    }

    /// <summary>Reads a file; the clip is named after it, without its extension.</summary>
    public static SoundClip Read(string path)
    {
        using var stream = File.OpenRead(path);
        return Read(stream, Path.GetFileNameWithoutExtension(path));
    }

    /// <exception cref="InvalidDataException">Not a 16-bit PCM mono WAV at the clip rate.</exception>
    public static SoundClip Read(Stream stream, string name)
    {
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        // GetBuffer avoids a second copy but returns the whole backing array, which may be longer
        // than the content, so the span is cut to the bytes read.
        var bytes = copy.GetBuffer().AsSpan(0, (int)copy.Length);
        // The RIFF size at offset 4 is not consulted; the chunk walk is bounded by the actual byte
        // count instead.
        if (bytes.Length < 12 || !HasTag(bytes, 0, "RIFF") || !HasTag(bytes, 8, "WAVE"))
        {
            throw new InvalidDataException($"'{name}' is not a WAV file.");
        }

        var formatSeen = false;
        // Each chunk starts with a 4-byte tag and a 4-byte size. Fewer than 8 bytes left at the
        // end cannot hold one and are ignored.
        for (var offset = 12; offset + 8 <= bytes.Length;)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            // The size is read as signed, so a field with its top bit set shows up as negative and
            // is rejected here.
            if (size < 0 || body + size > bytes.Length)
            {
                throw new InvalidDataException($"'{name}' is cut short.");
            }

            if (HasTag(bytes, offset, "fmt "))
            {
                CheckFormat(bytes.Slice(body, size), name);
                formatSeen = true;
            }
            else if (HasTag(bytes, offset, "data"))
            {
                // The first data chunk ends the walk; whatever follows it is not looked at. An
                // empty one gives a clip without samples.
                return formatSeen
                    ? SoundClip.Wrap(name, Dequantize(bytes.Slice(body, size)))
                    : throw new InvalidDataException($"'{name}' has its samples before its format.");
            }

            // Chunks are padded to an even length.
            offset = body + size + (size & 1);
        }

        throw new InvalidDataException($"'{name}' holds no samples.");
    }

    private static void WriteHeader(Span<byte> header, int dataBytes)
    {
        Encoding.ASCII.GetBytes("RIFF", header);
        // The RIFF size leaves out its own tag and size field, hence the 8: 100 samples are 200
        // data bytes, so 44 - 8 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], HeaderBytes - 8 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ", header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], PcmFormat);
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], SoundClip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], SoundClip.SampleRate * Channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], Channels * BytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], BitsPerSample);
        Encoding.ASCII.GetBytes("data", header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataBytes);
    }

    private static void CheckFormat(ReadOnlySpan<byte> format, string name)
    {
        // A format chunk longer than 16 bytes passes, with the extra ignored. The byte rate and
        // block size at offsets 8 to 13 are not compared.
        if (format.Length < 16
            || BinaryPrimitives.ReadInt16LittleEndian(format) != PcmFormat
            || BinaryPrimitives.ReadInt16LittleEndian(format[2..]) != Channels
            || BinaryPrimitives.ReadInt32LittleEndian(format[4..]) != SoundClip.SampleRate
            || BinaryPrimitives.ReadInt16LittleEndian(format[14..]) != BitsPerSample)
        {
            throw new InvalidDataException($"'{name}' must be 16-bit PCM mono at {SoundClip.SampleRate} Hz.");
        }
    }

    private static bool HasTag(ReadOnlySpan<byte> bytes, int offset, string tag) =>
        offset + 4 <= bytes.Length && Encoding.ASCII.GetString(bytes.Slice(offset, 4)) == tag;

    /// <summary>
    /// NaN passes through Clamp unchanged, so it is turned into silence first. Scaling by 32767 on
    /// both sides keeps the range symmetric: -1 becomes -32767, and -32768 is not written.
    /// </summary>
    private static short Quantize(float sample) =>
        float.IsNaN(sample) ? (short)0 : (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * FullScale);

    private static float[] Dequantize(ReadOnlySpan<byte> data)
    {
        // Integer division drops an odd last byte, which is only half a sample.
        var samples = new float[data.Length / BytesPerSample];
        for (var i = 0; i < samples.Length; i++)
        {
            var value = BinaryPrimitives.ReadInt16LittleEndian(data[(i * BytesPerSample)..]);
            // Other writers may use -32768, which would come out just below -1, so it is raised to
            // -1.
            samples[i] = Math.Max(value / FullScale, -1f);
        }

        return samples;
    }
}
