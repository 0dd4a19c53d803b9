/*
 * Drives music, effects and the mixer of an AudioSystem against a backend that records calls
 * instead of making sound. Time moves only when a test calls Run, which feeds the system fixed
 * steps of a sixtieth of a second, so ends, fades and delays can be checked to within a frame.
 * Tests then read the backend in two ways: Calls is the history of operations with their times,
 * and Voices is what is sounding now. The clips are real WAV files, written once and shared by the
 * whole test class, while the audio system, backend and log are new for each test.
 */
using Zeto.Engine.Assets;
using Zeto.Engine.Audio;
using Zeto.Engine.Logging;
using Zeto.TestSupport;

namespace Zeto.Tests.Engine;

/// <summary>Tiny WAV files in a temp folder, loaded through the real asset cache.</summary>
public sealed class AudioClipFixture : IDisposable
{
    /// <summary>
    /// Samples per second of the written files; 0.25 s gives 2000 samples.
    /// </summary>
    public const int Rate = 8000;

    /// <summary>
    /// Runs once for the class through IClassFixture, so the files and the asset cache are shared
    /// and tests must not alter them.
    /// </summary>
    public AudioClipFixture()
    {
        Root = Path.Combine(Path.GetTempPath(), "zeto-audio-" + Guid.NewGuid().ToString("N"));
        WriteWav("music/title.wav", 1.0);
        WriteWav("music/stage.wav", 2.0);
        WriteWav("se/click.wav", 0.25);
        Assets = new AssetCache(Root);
    }

    public string Root { get; }

    public AssetCache Assets { get; }

    /// <summary>
    /// Each read asks the cache again. The Assert.Same checks on clips hold only because the cache
    /// hands back one instance per path.
    /// </summary>
    public AudioClip Title => Assets.LoadClip("music/title.wav");

    public AudioClip Stage => Assets.LoadClip("music/stage.wav");

    public AudioClip Click => Assets.LoadClip("se/click.wav");

    /// <summary>
    /// Needs no existence check, since the constructor has already written files below Root.
    /// </summary>
    public void Dispose() => Directory.Delete(Root, recursive: true);

    private void WriteWav(string relative, double seconds)
    {
        string full = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        int samples = (int)Math.Round(seconds * Rate);
        // A sawtooth with a period of 64 samples, running from -8192 up to 63 * 256 - 8192 = 7936,
        // which stays well inside the range of a short.
        File.WriteAllBytes(full, TestWav.Mono16(Rate, samples, i => (short)(i % 64 * 256 - 8192)));
    }
}

public sealed class AudioTests : IClassFixture<AudioClipFixture>
{
    private const double Frame = 1.0 / 60.0;

    private readonly AudioClipFixture _clips;
    private readonly RecordingAudioBackend _backend = new();
    private readonly DevLog _log = new();
    private readonly AudioSystem _audio;

    /// <summary>
    /// xUnit calls this before each test, so Calls, Voices and the log start empty and counts need
    /// no baseline.
    /// </summary>
    public AudioTests(AudioClipFixture clips)
    {
        _clips = clips;
        _audio = new AudioSystem(_backend, _log);
    }

    private MusicPlayer Music => _audio.Music;

    private EffectPlayer Effects => _audio.Effects;

    [Fact]
    public void Fixture_clips_have_their_written_lengths()
    {
        Assert.Equal(1.0, _clips.Title.Length, 6);
        Assert.Equal(0.25, _clips.Click.Length, 6);
        // 2 * 8000 / 4 = 4000 values, twice the 2000 mono samples that were written.
        Assert.Equal(2 * AudioClipFixture.Rate / 4, _clips.Click.GetPcm().Samples.Length);
    }

    [Fact]
    public void Looped_music_keeps_going_and_the_same_clip_is_not_started_twice()
    {
        // Looping is the default: the clip lasts 1 s, yet it still plays after 3.5 s. Playing it
        // again must leave the running voice alone, hence a single recorded call.
        Music.Play(_clips.Title);
        Run(3.5);
        Music.Play(_clips.Title);
        Run(1.0);

        Assert.True(Music.IsPlaying);
        Assert.Same(_clips.Title, Music.CurrentClip);
        var start = Assert.Single(_backend.Calls);
        Assert.Equal((AudioOp.Start, "music/title.wav", true, 1f), (start.Op, start.ClipPath, start.Loop, start.Volume));
    }

    [Fact]
    public void Another_clip_replaces_the_music()
    {
        Music.Play(_clips.Title);
        Run(0.5);
        Music.Play(_clips.Stage);

        // The old voice is stopped before the new one starts, so two pieces of music never sound
        // together.
        Assert.Equal(
            new[] { (AudioOp.Start, "music/title.wav"), (AudioOp.Stop, "music/title.wav"), (AudioOp.Start, "music/stage.wav") },
            _backend.Calls.Select(c => (c.Op, c.ClipPath)));
        Assert.Single(_backend.Voices);
        Assert.Same(_clips.Stage, Music.CurrentClip);
    }

    [Fact]
    public void Unlooped_music_ends_by_itself_and_a_pause_holds_its_end_back()
    {
        // The clip lasts 60 frames. It plays 30, the pause adds none, 27 more make 57 and it still
        // sounds; the last 6 take it past the end.
        Music.Play(_clips.Title, loop: false);
        Run(0.5);
        Music.Pause();
        Run(2.0);
        Assert.True(Music.IsPaused);
        Assert.False(Music.IsPlaying);

        Music.Resume();
        Run(0.45);
        Assert.True(Music.IsPlaying);
        Run(0.1);
        Assert.False(Music.IsPlaying);
        Assert.Null(Music.CurrentClip);
        // A clip that runs out is recorded as End, which keeps it apart from a Stop requested by
        // the player.
        Assert.Equal(AudioOp.End, _backend.Calls[^1].Op);
    }

    [Fact]
    public void Fade_out_ramps_linearly_then_stops_and_calls_back_once()
    {
        int calls = 0;
        Music.Play(_clips.Title, volume: 0.8f);
        Music.FadeOut(1.0f, () => calls++);

        Run(0.5);
        // Halfway through the fade, half of the starting 0.8 is left. The ramp scales the play
        // volume and does not start from 1.
        Assert.Equal(0.4f, _backend.Voices.Single().Volume, 0.02f);
        Assert.True(Music.IsFading);
        Assert.Equal(0, calls);

        Run(0.5);
        Assert.Equal(1, calls);
        Assert.False(Music.IsPlaying);
        Assert.False(Music.IsFading);
        Assert.Empty(_backend.Voices);

        Run(2.0);
        Assert.Equal(1, calls);
        var volumes = _backend.Calls.Where(c => c.Op == AudioOp.SetVolume).Select(c => c.Volume).ToList();
        // One volume change per frame would give about 60 over the second; the bound leaves some
        // slack. Equality with the sorted list below shows the volume never rises.
        Assert.True(volumes.Count >= 50);
        Assert.Equal(volumes.OrderDescending(), volumes);
        var stop = _backend.Calls.Single(c => c.Op == AudioOp.Stop);
        Assert.Equal(1.0, stop.Time, 0.02);
    }

    /// <summary>
    /// With zero or a negative duration the music stops and the callback runs before FadeOut
    /// returns, with no Update needed.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_fade_without_duration_completes_inside_the_call(float seconds)
    {
        int calls = 0;
        Music.Play(_clips.Title);
        Music.FadeOut(seconds, () => calls++);

        Assert.Equal(1, calls);
        Assert.Null(Music.CurrentClip);
        Run(1.0);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Play_during_a_fade_cancels_it_without_the_callback()
    {
        int calls = 0;
        Music.Play(_clips.Title);
        Music.FadeOut(1.0f, () => calls++);
        Run(0.5);

        // The new clip must start at its own volume, not at the half-faded level, and the dropped
        // fade must neither stop it later nor call back.
        Music.Play(_clips.Stage, volume: 0.9f);
        Run(2.0);

        Assert.Equal(0, calls);
        Assert.False(Music.IsFading);
        Assert.True(Music.IsPlaying);
        Assert.Equal(0.9f, _backend.Voices.Single().Volume);
    }

    [Fact]
    public void Play_of_the_same_clip_during_a_fade_restores_its_volume_without_restarting()
    {
        int calls = 0;
        Music.Play(_clips.Title);
        Music.FadeOut(1.0f, () => calls++);
        Run(0.5);

        // Unlike a plain repeat, which changes nothing, this call also has to undo the fade. The
        // volume returns to 1 on the same voice, as the single Start shows.
        Music.Play(_clips.Title);
        Run(2.0);

        Assert.Equal(0, calls);
        var voice = _backend.Voices.Single();
        Assert.Equal(1f, voice.Volume);
        Assert.Single(_backend.Calls, c => c.Op == AudioOp.Start);
    }

    [Fact]
    public void Stop_during_a_fade_cancels_the_callback()
    {
        int calls = 0;
        Music.Play(_clips.Title);
        Music.FadeOut(0.5f, () => calls++);
        // Running on past the 0.5 s shows that the callback is dropped, not merely postponed.
        Music.Stop();
        Run(1.0);

        Assert.Equal(0, calls);
        Assert.Null(Music.CurrentClip);
    }

    [Fact]
    public void A_fade_whose_callback_plays_the_next_music_hands_over_after_the_fade()
    {
        Music.Play(_clips.Title);
        Music.FadeOut(0.5f, () =>
        {
            Music.Stop();
            Music.Play(_clips.Stage);
        });
        // The callback starts new music from inside the fade's completion. The player must be done
        // with the old voice and fade state by then, or it would cut off or dim the clip just
        // started.
        Music.FadeOut(0.5f, () => Music.Play(_clips.Stage));

        Run(0.45);
        Assert.Same(_clips.Title, Music.CurrentClip);
        Run(0.1);

        Assert.Same(_clips.Stage, Music.CurrentClip);
        Assert.Equal(1f, _backend.Voices.Single().Volume);
        Assert.Single(_backend.Calls, c => c.Op == AudioOp.Start && c.ClipPath == "music/stage.wav");
    }

    /// <summary>
    /// Duration is 0.25 s divided by the pitch after clamping to 0.5..2, so a pitch of 4 plays as 2
    /// and ends at 0.125 s, the same as the second case.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.25)]
    [InlineData(2f, 0.125)]
    [InlineData(0.5f, 0.5)]
    [InlineData(4f, 0.125)]
    public void An_effect_plays_once_and_ends_after_length_over_pitch(float pitch, double expectedEnd)
    {
        int calls = 0;
        Effects.Play(_clips.Click, pitch: pitch, onComplete: () => calls++);

        var start = Assert.Single(_backend.Calls);
        Assert.Equal((AudioOp.Start, false, Math.Clamp(pitch, 0.5f, 2f)), (start.Op, start.Loop, start.Pitch));
        // Stops two frames short of the end; the next run goes two frames past it, so rounding to
        // whole frames cannot blur either check.
        Run(expectedEnd - 2 * Frame);
        Assert.Equal((1, 0), (Effects.ActiveCount, calls));

        Run(4 * Frame);
        Assert.Equal((0, 1), (Effects.ActiveCount, calls));
        Assert.Equal(expectedEnd, _backend.Calls.Single(c => c.Op == AudioOp.End).Time, Frame + 1e-6);

        Run(1.0);
        Assert.Equal(1, calls);
        Assert.Single(_backend.Calls, c => c.Op == AudioOp.Start);
    }

    [Fact]
    public void A_delayed_effect_starts_after_its_delay_in_game_time()
    {
        int calls = 0;
        Effects.Play(_clips.Click, delay: 0.5f, onComplete: () => calls++);

        Run(0.5 - 2 * Frame);
        // A waiting effect has not reached the backend, yet it already counts as active.
        Assert.Empty(_backend.Calls);
        Assert.Equal(1, Effects.ActiveCount);

        Run(0.5);
        var start = _backend.Calls.Single(c => c.Op == AudioOp.Start);
        var end = _backend.Calls.Single(c => c.Op == AudioOp.End);
        // The start falls on the first update at or after the delay, so it may be up to one frame
        // late. The length is then counted from that start.
        Assert.InRange(start.Time, 0.5 - 1e-6, 0.5 + Frame + 1e-6);
        Assert.Equal(0.25, end.Time - start.Time, Frame + 1e-6);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Effects_overlap_up_to_the_cap_and_the_oldest_is_stolen_without_callback()
    {
        var ended = new List<int>();
        for (int i = 0; i < Effects.MaxVoices + 1; i++)
        {
            // A for loop has one variable shared by all its lambdas; without this copy each
            // callback would add the final value of i.
            int n = i;
            // Only the first effect uses the title clip, so the path in the Stop record identifies
            // the stolen voice as the oldest.
            Effects.Play(i == 0 ? _clips.Title : _clips.Click, onComplete: () => ended.Add(n));
        }

        Assert.Equal(Effects.MaxVoices, Effects.ActiveCount);
        Assert.Equal(Effects.MaxVoices, _backend.Voices.Count);
        var stop = Assert.Single(_backend.Calls, c => c.Op == AudioOp.Stop);
        Assert.Equal("music/title.wav", stop.ClipPath);

        Run(0.5);
        // Number 0 is missing because a stolen effect gets no callback; the others all finish
        // within 0.5 s.
        Assert.Equal(Enumerable.Range(1, Effects.MaxVoices), ended.Order());
    }

    [Fact]
    public void Stop_all_silences_sounding_and_waiting_effects_without_callbacks()
    {
        int calls = 0;
        Effects.Play(_clips.Click, loop: true, onComplete: () => calls++);
        Effects.Play(_clips.Click, delay: 0.2f, onComplete: () => calls++);
        // At 0.1 s the looped effect is sounding and the other still waits for 0.2 s, so StopAll
        // meets both states.
        Run(0.1);

        Effects.StopAll();
        Run(1.0);

        Assert.Equal(0, calls);
        Assert.Equal(0, Effects.ActiveCount);
        Assert.Single(_backend.Calls, c => c.Op == AudioOp.Start);
        Assert.Empty(_backend.Voices);
    }

    [Fact]
    public void A_looped_effect_keeps_sounding()
    {
        Effects.Play(_clips.Click, loop: true);
        Run(3.0);

        Assert.Equal(1, Effects.ActiveCount);
        Assert.True(_backend.Voices.Single().Loop);
    }

    /// <summary>
    /// Gain is 10 to the power of dB / 20, so -20 gives 0.1 and 6.0206 gives about 2. Values of -80
    /// and below are expected as silence.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(6.0206f, 2f)]
    [InlineData(-80f, 0f)]
    [InlineData(-120f, 0f)]
    public void Decibels_map_to_linear_gain(float db, float gain)
    {
        Assert.Equal(gain, AudioMixer.DecibelsToGain(db), 1e-4f);
    }

    [Fact]
    public void Volume_is_the_only_exposed_parameter_and_is_kept_within_range()
    {
        var mixer = _audio.Mixer;
        Assert.True(mixer.GetFloat("Volume", out float initial));
        Assert.Equal(0f, initial);

        Assert.True(mixer.SetFloat("Volume", -80f));
        Assert.True(mixer.GetFloat("Volume", out float muted));
        Assert.Equal(-80f, muted);

        // An out-of-range value is accepted and clamped, whereas NaN or an unknown name returns
        // false and leaves the stored value as it was. Names are case-sensitive.
        Assert.True(mixer.SetFloat("Volume", -300f));
        Assert.True(mixer.GetFloat("Volume", out float clamped));
        Assert.Equal(-80f, clamped);

        Assert.False(mixer.SetFloat("volume", 0f));
        Assert.False(mixer.SetFloat("Volume", float.NaN));
        Assert.False(mixer.GetFloat("Pitch", out float unknown));
        Assert.Equal(0f, unknown);
        Assert.True(mixer.GetFloat("Volume", out float after));
        Assert.Equal(-80f, after);
    }

    [Fact]
    public void Master_is_found_by_name_and_by_path()
    {
        var mixer = _audio.Mixer;
        var master = mixer.FindGroup("Master");

        Assert.NotNull(master);
        Assert.Same(mixer.Master, master);
        Assert.Same(master, mixer.FindMatchingGroups("Master")[0]);
        Assert.Same(mixer, master.Mixer);
        // For an unknown name FindGroup gives null, but FindMatchingGroups gives an empty result,
        // so indexing it needs a check.
        Assert.Null(mixer.FindGroup("Music"));
        Assert.Empty(mixer.FindMatchingGroups("Music"));
    }

    [Fact]
    public void The_mixer_volume_reaches_routed_voices_at_once_and_mute_keeps_them_playing()
    {
        var master = _audio.Mixer.FindMatchingGroups("Master")[0];
        Music.OutputGroup = master;
        Effects.OutputGroup = master;
        Music.Play(_clips.Title, volume: 0.8f);
        Effects.Play(_clips.Click, loop: true);
        // Voices are listed in start order, so music comes first. Both objects are kept to observe
        // later volume changes on the same voices.
        var musicVoice = _backend.Voices[0];
        var effectVoice = _backend.Voices[1];

        _audio.Mixer.SetFloat("Volume", -6.0206f);
        // No Update runs between SetFloat and this check, so the mixer has to push the gain
        // itself. Rounding is needed because -6.0206 dB is only close to one half.
        Assert.Equal((0.4f, 0.5f), (Round(musicVoice.Volume), Round(effectVoice.Volume)));

        _audio.Mixer.SetFloat("Volume", -80f);
        Run(2.0);
        // The zero is exact: the plain formula would leave 0.0001 at -80 dB.
        Assert.Equal((0f, 0f), (musicVoice.Volume, effectVoice.Volume));
        Assert.True(Music.IsPlaying);
        Assert.Equal(1, Effects.ActiveCount);

        Effects.Play(_clips.Click);
        Assert.Equal(0f, _backend.Calls[^1].Volume);

        _audio.Mixer.SetFloat("Volume", 0f);
        // Each voice's own volume survives the mute, because the mixer gain is applied on top and
        // does not replace it.
        Assert.Equal((0.8f, 1f), (musicVoice.Volume, effectVoice.Volume));
    }

    [Fact]
    public void Direct_voices_ignore_the_mixer_until_routed()
    {
        _audio.Mixer.SetFloat("Volume", -80f);
        Music.Play(_clips.Title);
        Effects.Play(_clips.Click, volumeRate: 0.5f);
        Assert.Equal(new[] { 1f, 0.5f }, _backend.Voices.Select(v => v.Volume));

        // Assigning a group also affects voices that already sound, at once and without an Update.
        Music.OutputGroup = _audio.Mixer.Master;
        Effects.OutputGroup = _audio.Mixer.Master;
        Assert.Equal(new[] { 0f, 0f }, _backend.Voices.Select(v => v.Volume));
    }

    [Fact]
    public void Play_of_no_clip_logs_an_error_and_does_nothing()
    {
        Music.Play(_clips.Title);
        Music.Play(null);
        // Exceptions from callbacks are logged, so if this one ran, the exact comparison of log
        // lines below would fail.
        Effects.Play(null, onComplete: () => throw new InvalidOperationException("never"));
        Run(0.1);

        Assert.Equal(
            new[] { "[error] MusicPlayer.Play: no clip to play", "[error] EffectPlayer.Play: no clip to play" },
            _log.Lines.Select(l => l.ToString()));
        Assert.Single(_backend.Calls);
        Assert.Same(_clips.Title, Music.CurrentClip);

        // Without a log, playing nothing must still pass quietly.
        var quiet = new AudioSystem(new RecordingAudioBackend());
        quiet.Music.Play(null);
        quiet.Effects.Play(null);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_callbacks_still_run()
    {
        int calls = 0;
        // The throwing effect is started first, so its failure comes before the callback that has
        // to survive it.
        Effects.Play(_clips.Click, onComplete: () => throw new InvalidOperationException("boom"));
        Effects.Play(_clips.Click, onComplete: () => calls++);
        Run(0.5);

        Assert.Equal(1, calls);
        var line = Assert.Single(_log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("boom", line.Text);
    }

    [Fact]
    public void The_silent_backend_keeps_voice_timing_without_recording()
    {
        var silent = new SilentAudioBackend();
        var audio = new AudioSystem(silent);
        int calls = 0;
        audio.Effects.Play(_clips.Click, onComplete: () => calls++);
        audio.Music.Play(_clips.Title, loop: false);
        // 70 frames are about 1.17 s, enough for the 0.25 s effect and the 1 s music to end.
        for (int i = 0; i < 70; i++)
        {
            audio.Update(Frame);
        }

        Assert.Equal(1, calls);
        Assert.False(audio.Music.IsPlaying);
        Assert.Empty(silent.Calls);
    }

    [Fact]
    public void Steady_state_update_allocates_nothing()
    {
        var audio = new AudioSystem(new SilentAudioBackend());
        audio.Music.OutputGroup = audio.Mixer.Master;
        audio.Effects.OutputGroup = audio.Mixer.Master;
        audio.Music.Play(_clips.Stage);
        // The 1000 s fade and the 500 s delay below cannot finish within the measured 10 s, so
        // fading, looping and waiting are all active with no start or end in between.
        audio.Music.FadeOut(1000f, () => { });
        for (int i = 0; i < 4; i++)
        {
            audio.Effects.Play(_clips.Click, loop: true);
        }

        audio.Effects.Play(_clips.Click, delay: 500f);
        // Warm-up updates keep allocations made only on first use out of the measurement.
        for (int i = 0; i < 10; i++)
        {
            audio.Update(Frame);
        }

        // The counter covers this thread alone, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 600; i++)
        {
            audio.Update(Frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(audio.Music.IsFading);
    }

    private static float Round(float v) => MathF.Round(v, 4);

    /// <summary>
    /// Advances the shared _audio by whole frames; tests that build their own AudioSystem must call
    /// Update on it themselves. Rounding, not truncating, keeps floating-point error in the
    /// division from losing a frame: 0.45 s is 27 frames.
    /// </summary>
    private void Run(double seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            _audio.Update(Frame);
        }
    }
}
