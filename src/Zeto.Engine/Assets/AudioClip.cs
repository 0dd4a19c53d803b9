namespace Zeto.Engine.Assets;

/// <summary>
/// A sound from the resource folder (WAV, or OGG through NVorbis). The samples are decoded
/// on first use; the length is known from the header so headless hosts never decode.
/// </summary>
public sealed class AudioClip
{
    private PcmData? _pcm;

    public AudioClip(string path, string fullPath, double lengthSeconds, int sampleRate, int channels)
    {
        Path = path;
        FullPath = fullPath;
        Length = lengthSeconds;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>Path relative to the resource folder, forward slashes.</summary>
    public string Path { get; }

    public string FullPath { get; }

    /// <summary>Length in seconds.</summary>
    public double Length { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Interleaved signed 16-bit little-endian samples, decoded once.</summary>
    public PcmData GetPcm() => _pcm ??= AudioDecoder.Decode(FullPath, Path);

    public override string ToString() => $"AudioClip({Path}, {Length:0.###}s)";
}

public sealed record PcmData(byte[] Samples, int SampleRate, int Channels);
