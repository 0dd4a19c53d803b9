namespace Zeto.Engine.Audio;

/// <summary>
/// The game's mix: one group, "Master", whose level is the exposed parameter "Volume" in
/// decibels (clamped to −80..20; −80 or below is silence). Voices routed to a group are heard
/// at their own volume times the group's <see cref="AudioMixerGroup.Gain"/>.
/// </summary>
public sealed class AudioMixer
{
    public const string MasterGroupName = "Master";
    public const string VolumeParameter = "Volume";
    public const float SilenceDecibels = -80f;
    public const float MaxDecibels = 20f;

    private readonly AudioMixerGroup[] _groups;
    private float _volumeDb;
    private float _masterGain = 1f;

    public AudioMixer(string name = "Mixer")
    {
        Name = name;
        Master = new AudioMixerGroup(this, MasterGroupName, MasterGroupName);
        _groups = [Master];
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => _groups;

    /// <summary>Raised after an exposed parameter changed value.</summary>
    public event Action? Changed;

    /// <summary>Linear gain of a level in decibels: 10^(dB/20), and 0 at −80 dB or below.</summary>
    public static float DecibelsToGain(float decibels) =>
        decibels <= SilenceDecibels ? 0f : MathF.Pow(10f, decibels / 20f);

    /// <summary>Sets an exposed parameter; false (and no change) for an unknown name or NaN.</summary>
    public bool SetFloat(string name, float value)
    {
        if (name != VolumeParameter || float.IsNaN(value))
        {
            return false;
        }

        value = Math.Clamp(value, SilenceDecibels, MaxDecibels);
        if (value != _volumeDb)
        {
            _volumeDb = value;
            _masterGain = DecibelsToGain(value);
            Changed?.Invoke();
        }

        return true;
    }

    /// <summary>Reads an exposed parameter; false and 0 for an unknown name.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (name == VolumeParameter)
        {
            value = _volumeDb;
            return true;
        }

        value = 0f;
        return false;
    }

    /// <summary>The group with exactly this name, or null.</summary>
    public AudioMixerGroup? FindGroup(string name)
    {
        foreach (var group in _groups)
        {
            if (group.Name == name)
            {
                return group;
            }
        }

        return null;
    }

    /// <summary>Every group whose path ("Master", ...) contains <paramref name="subPath"/>, in tree order.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath)
    {
        var found = new List<AudioMixerGroup>();
        foreach (var group in _groups)
        {
            if (group.Path.Contains(subPath, StringComparison.Ordinal))
            {
                found.Add(group);
            }
        }

        return found.ToArray();
    }

    internal float MasterGain => _masterGain;
}

/// <summary>A group of an <see cref="AudioMixer"/> that players route their voices to.</summary>
public sealed class AudioMixerGroup
{
    internal AudioMixerGroup(AudioMixer mixer, string name, string path)
    {
        Mixer = mixer;
        Name = name;
        Path = path;
    }

    public AudioMixer Mixer { get; }

    public string Name { get; }

    /// <summary>Slash-separated names from the top group down.</summary>
    public string Path { get; }

    /// <summary>Current linear gain applied to voices routed here.</summary>
    public float Gain => Mixer.MasterGain;

    /// <summary>Gain of a route: the group's, or 1 for a direct (null) route.</summary>
    public static float GainOf(AudioMixerGroup? route) => route?.Gain ?? 1f;

    public override string ToString() => $"AudioMixerGroup({Mixer.Name}/{Path})";
}
