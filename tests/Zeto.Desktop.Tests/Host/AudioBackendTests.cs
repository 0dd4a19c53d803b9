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
    private readonly string _folder = Directory.CreateTempSubdirectory("zeto-audio-tests-").FullName;

    [Fact]
    public void Voices_report_their_state_through_pause_resume_and_stop_and_a_broken_clip_is_logged()
    {
        var log = new DevLog();
        var backend = MonoGameAudioBackend.CreateOrSilent(log);
        if (Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") == "null")
        {
            Assert.IsType<MonoGameAudioBackend>(backend);
        }

        try
        {
            var clip = Clip("tone.wav", Wav(seconds: 5));
            var a = backend.Start(clip, 0.5f, 1f, loop: false);
            var b = backend.Start(clip, 0.5f, 2f, loop: true);
            Assert.False(a.IsNone);
            Assert.NotEqual(a, b);
            Assert.Equal(VoiceState.Playing, backend.GetState(a));

            backend.Pause(a);
            backend.Update(1 / 60.0);
            Assert.Equal(VoiceState.Paused, backend.GetState(a));
            backend.Resume(a);
            Assert.Equal(VoiceState.Playing, backend.GetState(a));
            backend.SetVolume(a, 2f);

            backend.Stop(a);
            backend.Update(1 / 60.0);
            Assert.Equal(VoiceState.Stopped, backend.GetState(a));
            Assert.Equal(VoiceState.Playing, backend.GetState(b));
            Assert.Equal(VoiceState.Stopped, backend.GetState(new VoiceHandle(9999)));

            if (backend is MonoGameAudioBackend)
            {
                var broken = Clip("broken.wav", [1, 2, 3, 4]);
                var c = backend.Start(broken, 1f, 1f, loop: false);
                var d = backend.Start(broken, 1f, 1f, loop: false);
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

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private AudioClip Clip(string name, byte[] bytes)
    {
        string path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return new AudioClip(name, path, 5, 22050, 1);
    }

    /// <summary>A mono 16-bit 22050 Hz tone.</summary>
    private static byte[] Wav(double seconds)
    {
        const int rate = 22050;
        return TestWav.Mono16(rate, (int)(rate * seconds), i => (short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 8000));
    }
}
