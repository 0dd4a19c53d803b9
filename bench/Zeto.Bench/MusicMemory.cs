using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Zeto.Desktop.Audio;
using Zeto.Engine.Assets;
using Zeto.Engine.Audio;
using Zeto.Engine.Logging;
using Zeto.TestSupport;

namespace Zeto.Bench;

/// <summary>
/// Resident memory that music costs in the desktop audio backend, held whole or streamed: plays
/// each track in turn for a moment, as the game does scene after scene, then reads the process's
/// resident set. One mode per process (run under ALSOFT_DRIVERS=null so OpenAL has a device).
/// </summary>
public static class MusicMemory
{
    public static int Run(string[] args)
    {
        string mode = args.Length > 0 ? args[0] : "streamed";
        string tracks = args.Length > 1 ? args[1] : "shipped";
        if (mode is not ("whole" or "streamed") || tracks is not ("shipped" or "long"))
        {
            Console.Error.WriteLine("usage: --probe music whole|streamed [shipped|long]");
            return 2;
        }

        using var temp = new TempFolder();
        var clips = tracks == "shipped" ? Shipped() : Long(temp.Path);
        var log = new DevLog();
        var backend = MonoGameAudioBackend.CreateOrSilent(log, mode == "whole" ? double.PositiveInfinity : MonoGameAudioBackend.StreamFromSeconds);
        if (backend is not MonoGameAudioBackend real)
        {
            Console.Error.WriteLine("no sound device: run with ALSOFT_DRIVERS=null");
            return 1;
        }

        long before = Resident();
        long pcm = 0;
        foreach (var clip in clips)
        {
            pcm += (long)(clip.Length * clip.SampleRate) * clip.Channels * 2;
            var voice = real.Start(clip, 1f, 1f, loop: true);
            for (int frame = 0; frame < 30; frame++)
            {
                FrameworkDispatcher.Update();
                real.Update(1 / 60.0);
                Thread.Sleep(16);
            }

            real.Stop(voice);
        }

        long after = Resident();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"music {mode} ({tracks}: {clips.Count} tracks, {pcm / 1048576.0:F1} MB of PCM): resident {before / 1048576.0:F1} MB before, "
            + $"{after / 1048576.0:F1} MB after, +{(after - before) / 1048576.0:F1} MB"));
        real.Dispose();
        return 0;
    }

    private static long Resident()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        return self.WorkingSet64;
    }

    private static List<AudioClip> Shipped()
    {
        var assets = new AssetCache(ContentRoot.Locate());
        return [.. new[] { "title", "stage_select", "chapter1" }.Select(n => assets.LoadClip($"sounds/music/{n}.wav"))];
    }

    /// <summary>Five two-minute chapter loops at 44.1 kHz mono (a stereo track would be twice the size).</summary>
    private static List<AudioClip> Long(string folder)
    {
        var clips = new List<AudioClip>();
        const int rate = 44100;
        for (int k = 0; k < 5; k++)
        {
            string path = System.IO.Path.Combine(folder, $"chapter{k + 1}.wav");
            WriteTone(path, rate, rate * 120, 0.05 + k * 0.01);
            clips.Add(new AssetCache(folder).LoadClip($"chapter{k + 1}.wav"));
        }

        return clips;
    }

    /// <summary>A mono 16-bit WAV written as it goes (no whole-file array, so the baseline stays clean).</summary>
    private static void WriteTone(string path, int rate, int samples, double step)
    {
        using var file = new BinaryWriter(File.Create(path));
        file.Write(TestWav.Mono16(rate, 0).AsSpan(0, 40));
        file.Write(samples * 2);
        for (int i = 0; i < samples; i++)
        {
            file.Write((short)(Math.Sin(i * step) * 6000));
        }

        file.Seek(4, SeekOrigin.Begin);
        file.Write(36 + samples * 2);
    }

    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("zeto-music-").FullName;

        public void Dispose() => Directory.Delete(Path, recursive: true);
    }
}
