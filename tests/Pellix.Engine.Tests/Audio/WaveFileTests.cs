/*
 * Checks that WaveFile stores clips as 16-bit mono PCM and reads them back. Most tests write a
 * small clip to memory through the Bytes helper, then inspect the bytes, or alter them and read
 * them again. Only the last test goes to disk, in a temporary folder that it deletes afterwards.
 */
using System.Buffers.Binary;
using System.Text;
using Pellix.Engine.Audio;

namespace Pellix.Engine.Tests.Audio;

public class WaveFileTests
{
    /// <summary>
    /// Values beyond full scale come back as 1 or -1, and NaN comes back as silence. The tolerance
    /// is one 16-bit step, 1/32767.
    /// </summary>
    [Fact]
    public void RoundTripsWithinOneStepAndClampsWhatDoesNotFit()
    {
        var clip = new SoundClip("mixed", [0f, 0.5f, -0.5f, 1f, -1f, 0.123f, 2f, -3f, float.NaN]);

        var back = WaveFile.Read(new MemoryStream(Bytes(clip)), "back");

        Assert.Equal("back", back.Name);
        float[] expected = [0f, 0.5f, -0.5f, 1f, -1f, 0.123f, 1f, -1f, 0f];
        Assert.Equal(expected, back.Samples.ToArray(), (a, b) => MathF.Abs(a - b) <= 1f / short.MaxValue);
    }

    [Fact]
    public void WritesAPlainPcmMonoHeader()
    {
        var bytes = Bytes(new SoundClip("three", [0.1f, 0.2f, 0.3f]));

        // The header takes 44 bytes and the three samples two bytes each.
        Assert.Equal(44 + 6, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // A RIFF size leaves out the tag and the size field itself, hence 8 less than the file: 42
        // here.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        // In order: PCM format, one channel, sample rate, bytes per second (48,000 × 2), bytes per
        // frame and bits per sample.
        Assert.Equal((1, 1, 48_000, 96_000, 2, 16), (Int16(bytes, 20), Int16(bytes, 22), Int32(bytes, 24), Int32(bytes, 28), Int16(bytes, 32), Int16(bytes, 34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(6, Int32(bytes, 40));
    }

    [Fact]
    public void SkipsChunksItDoesNotNeedIncludingOddSizedOnes()
    {
        var plain = Bytes(new SoundClip("a", [0.25f, -0.25f]));
        var withExtra = new List<byte>(plain[..36]);
        withExtra.AddRange(Encoding.ASCII.GetBytes("LIST"));
        // The chunk declares three bytes but four follow, because RIFF pads odd chunks to an even
        // length. A reader that skipped just three would look for the data tag one byte too early.
        withExtra.AddRange(BitConverter.GetBytes(3));
        withExtra.AddRange([1, 2, 3, 0]);
        withExtra.AddRange(plain[36..]);

        var clip = WaveFile.Read(new MemoryStream([.. withExtra]), "a");

        Assert.Equal([0.25f, -0.25f], clip.Samples.ToArray(), (a, b) => MathF.Abs(a - b) <= 1f / short.MaxValue);
    }

    /// <summary>
    /// Each case spoils one header field: the RIFF tag, channel count, sample rate, bit depth,
    /// format code, and a data length of 1000 where only 4 bytes follow. The value's type decides
    /// how many bytes are overwritten, so the short casts matter.
    /// </summary>
    [Theory]
    [InlineData(0, "RIFX")]
    [InlineData(22, (short)2)]
    [InlineData(24, 44_100)]
    [InlineData(34, (short)8)]
    [InlineData(20, (short)3)]
    [InlineData(40, 1000)]
    public void RejectsWhatItCannotPlay(int offset, object value)
    {
        var bytes = Bytes(new SoundClip("a", [0.1f, 0.2f]));
        switch (value)
        {
            case string tag:
                Encoding.ASCII.GetBytes(tag).CopyTo(bytes, offset);
                break;
            case short number:
                BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(offset), number);
                break;
            case int number:
                BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(offset), number);
                break;
        }

        Assert.Throws<InvalidDataException>(() => WaveFile.Read(new MemoryStream(bytes), "a"));
    }

    /// <summary>
    /// The second clip is far shorter, so leftovers of the first would show in its length. The name
    /// must come from the file rather than the clip, and the folder listing shows that no temporary
    /// file remains.
    /// </summary>
    [Fact]
    public void WritingAFileReplacesItWholeAndLeavesNothingBehind()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            var path = Path.Combine(folder.FullName, "Chime.wav");
            WaveFile.Write(path, new SoundClip("long", new float[1000]));
            WaveFile.Write(path, new SoundClip("short", [0.5f]));

            var clip = WaveFile.Read(path);

            Assert.Equal("Chime", clip.Name);
            Assert.Equal(1, clip.Length);
            Assert.Equal(["Chime.wav"], Directory.GetFiles(folder.FullName).Select(Path.GetFileName));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static byte[] Bytes(SoundClip clip)
    {
        using var stream = new MemoryStream();
        WaveFile.Write(stream, clip);
        return stream.ToArray();
    }

    /// <summary>
    /// Widens to int so that two-byte and four-byte fields can be compared in one tuple of ints.
    /// </summary>
    private static int Int16(byte[] bytes, int offset) => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset));

    private static int Int32(byte[] bytes, int offset) => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset));
}
