/*
 * Runs the whole content generator into fresh temporary folders and checks what lands on disk. One
 * test compares two runs byte for byte; the other reads the header of each WAV file and bounds its
 * length and the total size. Each test deletes its folders in a finally block, so a failed
 * assertion leaves nothing behind.
 */
using System.Buffers.Binary;

namespace Zeto.ContentGen.Tests;

public sealed class GeneratorTests
{
    /// <summary>
    /// The GUID keeps runs apart, so two outputs can exist side by side. The caller owns the folder
    /// and must delete it.
    /// </summary>
    private static string Generate()
    {
        string dir = Path.Combine(Path.GetTempPath(), "zeto-contentgen-" + Guid.NewGuid().ToString("N"));
        var writer = new ContentWriter(dir);
        Generator.WriteAll(writer);
        return dir;
    }

    /// <summary>
    /// Keys are relative paths with forward slashes, so they match between two roots and on any
    /// platform.
    /// </summary>
    private static Dictionary<string, byte[]> Files(string root) =>
        Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(root, f).Replace('\\', '/'), File.ReadAllBytes);

    [Fact]
    public void Two_runs_write_byte_identical_files()
    {
        string a = Generate(), b = Generate();
        try
        {
            var first = Files(a);
            var second = Files(b);
            Assert.Equal(first.Keys.Order(), second.Keys.Order());
            // A known file must be present, otherwise two empty runs would pass as identical.
            Assert.Contains("sprites/stage01/background.png", first.Keys);
            // The key sets were found equal above, so looking up second[k] can't miss.
            var differing = first.Keys.Where(k => !first[k].AsSpan().SequenceEqual(second[k])).ToList();
            Assert.Empty(differing);
        }
        finally
        {
            Directory.Delete(a, true);
            Directory.Delete(b, true);
        }
    }

    [Fact]
    public void Sounds_are_mono_16_bit_22050_and_music_loops_fit_the_budget()
    {
        string dir = Generate();
        try
        {
            long total = 0;
            foreach (string file in Directory.GetFiles(Path.Combine(dir, "sounds"), "*.wav", SearchOption.AllDirectories))
            {
                byte[] wav = File.ReadAllBytes(file);
                total += wav.Length;
                var span = wav.AsSpan();
                Assert.Equal("RIFF"u8.ToArray(), span[..4].ToArray());
                // Fixed offsets of a plain 44-byte WAV header: format 1 (PCM) at 20, channels at
                // 22, sample rate at 24, bits per sample at 34, data size at 40. An extra chunk
                // before the data would break these reads.
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[20..]));
                Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(span[22..]));
                Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(span[24..]));
                Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(span[34..]));
                int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(span[40..]);
                Assert.Equal(wav.Length - 44, dataBytes);
                // Two bytes a sample, one channel: 44100 data bytes make one second.
                double seconds = dataBytes / 2.0 / 22050;
                if (file.Contains("/music/", StringComparison.Ordinal))
                {
                    Assert.InRange(seconds, 15, 30);
                }
                else
                {
                    Assert.InRange(seconds, 0.05, 3);
                }
            }

            // seven music loops of about a megabyte each, plus the effects of 25 rooms (about 3.7 MB)
            Assert.InRange(total, 1, 12L * 1024 * 1024);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
