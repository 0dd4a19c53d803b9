/*
 * Plays small WAV files through the audio backend and checks the state each voice reports after
 * start, pause, resume and stop. Clip writes the bytes into a temp folder and wraps them with a
 * declared length, while Wav makes the tone. The first test accepts either backend; the second
 * covers streamed voices and returns early on the silent one.
 */
using Zeto.Desktop.Audio;
using Zeto.Engine.Assets;
using Zeto.Engine.Audio;
using Zeto.Engine.Logging;
using Zeto.TestSupport;

namespace Zeto.Desktop.Tests.Host;

/// <summary>
/// The backend the desktop host picks: the real MonoGame one wherever a sound device opens (OpenAL's
/// null device under ALSOFT_DRIVERS=null, as in CI), the silent one otherwise; both keep the contract.
/// </summary>
public sealed class AudioBackendTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder, and Dispose deletes
    /// it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("zeto-audio-tests-").FullName;

    [Fact]
    public void Voices_report_their_state_through_pause_resume_and_stop_and_a_broken_clip_is_logged()
    {
        var log = new DevLog();
        var backend = MonoGameAudioBackend.CreateOrSilent(log);
        if (Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") == "null")
        {
            // With the null driver requested, falling back to silence is a failure, so such a run
            // can't pass without exercising the real backend.
            Assert.IsType<MonoGameAudioBackend>(backend);
        }

        try
        {
            var clip = Clip("tone.wav", Wav(seconds: 5));
            var a = backend.Start(clip, 0.5f, 1f, loop: false);
            // A second voice on the same clip, looped so that it is still playing when the first
            // is stopped; this shows that handles are independent.
            var b = backend.Start(clip, 0.5f, 2f, loop: true);
            Assert.False(a.IsNone);
            Assert.NotEqual(a, b);
            Assert.Equal(VoiceState.Playing, backend.GetState(a));

            backend.Pause(a);
            backend.Update(1 / 60.0);
            Assert.Equal(VoiceState.Paused, backend.GetState(a));
            backend.Resume(a);
            Assert.Equal(VoiceState.Playing, backend.GetState(a));
            // A volume above 1 must be accepted without throwing; the resulting loudness is not
            // checked.
            backend.SetVolume(a, 2f);

            backend.Stop(a);
            backend.Update(1 / 60.0);
            Assert.Equal(VoiceState.Stopped, backend.GetState(a));
            Assert.Equal(VoiceState.Playing, backend.GetState(b));
            // A handle this test was never given must read as stopped, not throw.
            Assert.Equal(VoiceState.Stopped, backend.GetState(new VoiceHandle(9999)));

            if (backend is MonoGameAudioBackend)
            {
                var broken = Clip("broken.wav", [1, 2, 3, 4]);
                var c = backend.Start(broken, 1f, 1f, loop: false);
                var d = backend.Start(broken, 1f, 1f, loop: false);
                // A clip that can't be decoded still yields a distinct handle per start, already
                // stopped, and two failed starts log just one error.
                Assert.NotEqual(c, d);
                Assert.Equal(VoiceState.Stopped, backend.GetState(c));
                Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken.wav", StringComparison.Ordinal));
            }
        }
        finally
        {
            (backend as IDisposable)?.Dispose();
        }
    }

    [Fact]
    public void A_long_clip_streams_from_its_file_looped_or_to_its_end_and_keeps_the_voice_contract()
    {
        var log = new DevLog();
        var backend = MonoGameAudioBackend.CreateOrSilent(log);
        if (backend is not MonoGameAudioBackend streaming)
        {
            // Silence is acceptable only when the null driver was not requested; the test then
            // passes without checking any streaming.
            Assert.NotEqual("null", Environment.GetEnvironmentVariable("ALSOFT_DRIVERS"));
            return;
        }

        try
        {
            var music = Clip("music.wav", Wav(seconds: 9), seconds: 9);
            var looped = streaming.Start(music, 1f, 1f, loop: true);
            Assert.Equal(1, streaming.StreamedVoiceCount);
            Assert.Equal(VoiceState.Playing, streaming.GetState(looped));
            streaming.Pause(looped);
            Assert.Equal(VoiceState.Paused, streaming.GetState(looped));
            streaming.Resume(looped);
            streaming.SetVolume(looped, 0.2f);
            Assert.Equal(VoiceState.Playing, streaming.GetState(looped));
            streaming.Stop(looped);
            // Read straight after Stop with no Update between, so both the state and the streamed
            // count must change at once.
            Assert.Equal(VoiceState.Stopped, streaming.GetState(looped));
            Assert.Equal(0, streaming.StreamedVoiceCount);

            // A short stream runs out by itself and is let go.
            using var quick = (MonoGameAudioBackend)MonoGameAudioBackend.CreateOrSilent(log, streamFromSeconds: 0);
            // The zero threshold given above makes even this 0.3 second clip stream, so its
            // natural end arrives quickly.
            var once = quick.Start(Clip("once.wav", Wav(seconds: 0.3), seconds: 0.3), 1f, 1f, loop: false);
            Assert.Equal(1, quick.StreamedVoiceCount);
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Playback runs in real time, so the loop polls; the ten second cap turns a voice that
            // never ends into a failed assertion instead of a hang.
            while (quick.GetState(once) != VoiceState.Stopped && clock.Elapsed.TotalSeconds < 10)
            {
                // No MonoGame game loop runs here, so the test has to pump the dispatcher itself
                // for the stream's buffer events to be raised.
                Microsoft.Xna.Framework.FrameworkDispatcher.Update();
                quick.Update(1 / 60.0);
                Thread.Sleep(15);
            }

            Assert.Equal(VoiceState.Stopped, quick.GetState(once));
            Assert.Equal(0, quick.StreamedVoiceCount);

            // Four bytes declared as nine seconds: the length is only what the clip claims, so the
            // failure surfaces when the stream is opened.
            var broken = Clip("broken-long.wav", [1, 2, 3, 4], seconds: 9);
            Assert.Equal(VoiceState.Stopped, streaming.GetState(streaming.Start(broken, 1f, 1f, loop: true)));
            Assert.Equal(VoiceState.Stopped, streaming.GetState(streaming.Start(broken, 1f, 1f, loop: true)));
            Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken-long.wav", StringComparison.Ordinal));
        }
        finally
        {
            streaming.Dispose();
        }
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The duration is taken on trust from the caller and never measured from the bytes, so pass
    /// the same value to Wav when the two should agree.
    /// </summary>
    private AudioClip Clip(string name, byte[] bytes, double seconds = 5)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return new AudioClip(name, path, seconds, 22050, 1);
    }

    /// <summary>A mono 16-bit 22050 Hz tone.</summary>
    private static byte[] Wav(double seconds)
    {
        const int rate = 22050;
        // The sample count is rate times seconds, truncated: 9 seconds gives 198450 samples. The
        // peak of 8000 stays well inside the 16-bit range, so the cast to short can't overflow.
        return TestWav.Mono16(rate, (int)(rate * seconds), i => (short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 8000));
    }
}
