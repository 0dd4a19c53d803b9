/*
 * Feeds the content loaders damaged, oversized, endless and linked-out files and checks that each
 * is refused with a short message, then that inner links, text encodings and parallel loads work.
 * Tests build their files in a TempContent folder, or beside it through Outside, and read them
 * with AssetCache, AudioDecoder, LevelJson or StageList. Refused runs a read through Bounded,
 * which turns a hang into a test failure, and returns the AssetException so that its message can
 * be compared. The pipes, device paths and symbolic links need a Unix-like system.
 */
using System.Diagnostics;
using System.Text;
using VellEditor_Zeto;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;
using Zeto.TestSupport;

namespace Zeto.Tests.LevelRecords;

/// <summary>Bad files under content/ (endless chunks, pipes, devices, links out) are refused, never hang.</summary>
public sealed class ContentFileTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so every test starts with a fresh
    /// folder holding just these three files and adds its own.
    /// </summary>
    private readonly TempContent _content = new TempContent()
        .Png("sprites/bg.png").Wav("sounds/ok.wav")
        .Text("LevelDatas/stage01.json", """{ "_RoomName": "01" }""");

    public void Dispose() => _content.Dispose();

    private string Full(string relative) => Path.Combine(_content.Root, relative);

    /// <summary>
    /// Gives a path under Top, outside the content root, and creates its parent folder so that the
    /// caller can write or link there at once.
    /// </summary>
    private string Outside(string name)
    {
        string full = Path.Combine(_content.Top, name);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        return full;
    }

    /// <summary>
    /// A relative target is resolved from the folder that holds the link, not from the working
    /// directory: "bg.png" at sprites/alias.png means sprites/bg.png.
    /// </summary>
    private static void Link(string at, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        File.CreateSymbolicLink(at, target);
    }

    /// <summary>
    /// Opening a named pipe for reading normally blocks until some process opens it for writing. No
    /// test here does so, which means a loader that simply opens the file would hang.
    /// </summary>
    private static void Fifo(string at)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(at)!);
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [at]) { UseShellExecute = false })!;
        Assert.True(mkfifo.WaitForExit(5000) && mkfifo.ExitCode == 0, "mkfifo failed");
    }

    /// <summary>Runs a read on its own thread and fails the test if it does not end in time.</summary>
    private static T Bounded<T>(Func<T> read)
    {
        // LongRunning asks for a thread outside the pool, so a read that blocks does not use up a
        // pool worker. Such a read is not cancelled; the test only stops waiting for it.
        var task = Task.Factory.StartNew(read, TaskCreationOptions.LongRunning);
        // Wait gives false on a timeout, and IsCompleted accepts a read that ended just after it.
        // If the read itself throws, Wait throws an AggregateException, so callers expecting an
        // error wrap the read in Record.Exception.
        Assert.True(task.Wait(Patience) || task.IsCompleted, $"the read did not end within {Patience.TotalSeconds} s");
        return task.Result;
    }

    /// <summary>
    /// Record.Exception gives null when the read succeeds, and the cast gives null for another
    /// exception type; both end in the XunitException.
    /// </summary>
    private static AssetException Refused(Action read) =>
        Bounded(() => Record.Exception(read)) as AssetException
        ?? throw new Xunit.Sdk.XunitException("the read was not refused with an AssetException");

    /// <summary>RIFF, size 0x64, WAVE, then a "junk" chunk of size -8 and 16 zero bytes.</summary>
    private static byte[] NegativeChunkWav()
    {
        var bytes = new List<byte>();
        bytes.AddRange("RIFF"u8.ToArray());
        bytes.AddRange(BitConverter.GetBytes(0x64));
        bytes.AddRange("WAVEjunk"u8.ToArray());
        // Read as unsigned, -8 is 4294967288, the number in the expected message. Read as signed,
        // it would cancel the 8-byte chunk header and lead a chunk walker back to the same chunk
        // without end.
        bytes.AddRange(BitConverter.GetBytes(-8));
        bytes.AddRange(new byte[16]);
        return bytes.ToArray();
    }

    /// <summary>
    /// Writes the 12-byte RIFF header with a size field of 0 and lets the caller add the chunks, so
    /// the first chunk starts at byte 12.
    /// </summary>
    private static byte[] Wav(Action<BinaryWriter> chunks)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            w.Write(0);
            w.Write("WAVE"u8);
            chunks(w);
        }

        return stream.ToArray();
    }

    /// <summary>
    /// The size argument changes only the length the chunk claims; 16 bytes of fields follow
    /// whatever it says. With the defaults these give 16000 bytes per second and 2 bytes per sample
    /// frame.
    /// </summary>
    private static void Fmt(BinaryWriter w, short channels = 1, int rate = 8000, int size = 16)
    {
        w.Write("fmt "u8);
        w.Write(size);
        w.Write((short)1);
        w.Write(channels);
        w.Write(rate);
        w.Write(rate * 2 * channels);
        w.Write((short)(2 * channels));
        w.Write((short)16);
    }

    /// <summary>
    /// The third value is the message after the sound's name. In the "data past the end" row, the
    /// data chunk starts at byte 36: 12 for the header, 8 for the fmt chunk's tag and size, and 16
    /// for its fields.
    /// </summary>
    public static TheoryData<string, byte[], string> BadWavs() => new()
    {
        { "negative junk chunk", NegativeChunkWav(), "the 'junk' chunk at byte 12 claims 4294967288 bytes, only 16 are left" },
        { "data past the end", Wav(w => { Fmt(w); w.Write("data"u8); w.Write(1000); w.Write(new byte[10]); }), "the 'data' chunk at byte 36 claims 1000 bytes, only 10 are left" },
        { "short fmt", Wav(w => { Fmt(w, size: 8); w.Write(new byte[8]); }), "fmt chunk of 8 bytes (at least 16)" },
        { "no channels", Wav(w => { Fmt(w, channels: 0); w.Write("data"u8); w.Write(4); w.Write(new byte[4]); }), "0 channels (1 to 8)" },
        { "no sample rate", Wav(w => { Fmt(w, rate: 0); w.Write("data"u8); w.Write(4); w.Write(new byte[4]); }), "sample rate 0 Hz (1 to 192000)" },
        { "header only", "RIFF\0\0\0\0WAVE"u8.ToArray(), "WAV file has no data chunk" },
    };

    [Theory]
    [MemberData(nameof(BadWavs))]
    public void Bad_wav_is_refused_in_one_line_naming_it(string name, byte[] wav, string detail)
    {
        _content.Bytes("sounds/bad.wav", wav);

        // Loading the clip and decoding it are separate entry points that must refuse the file
        // with the same words, so both run on the same bytes.
        var header = Refused(() => _content.Assets.LoadClip("sounds/bad.wav"));
        var decode = Refused(() => AudioDecoder.Decode(Full("sounds/bad.wav"), "sounds/bad.wav"));

        Assert.True(header.Message == $"sound 'sounds/bad.wav': {detail}", $"{name}: {header.Message}");
        Assert.Equal(header.Message, decode.Message);
    }

    [Fact]
    public void Stage_whose_music_has_a_negative_chunk_is_refused_and_the_list_goes_on()
    {
        _content.Bytes("sounds/music/bad.wav", NegativeChunkWav())
            .Text("LevelDatas/stage02.json", """{ "_RoomName": "02", "_bgm": "sounds/music/bad.wav" }""")
            .Text("LevelDatas/stages.json", """{ "stages": ["stage01.json", "stage02.json"] }""");
        using var log = new DevLog();

        var stages = Bounded(() => StageList.Load(_content.Assets, log));

        // The refused stage keeps its place in the list but carries its file name instead of the
        // "02" in its record, so the stages after it would not shift.
        Assert.Equal(["01", "stage02.json"], stages.Select(s => s._RoomName));
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("LevelDatas/stage02.json: _bgm: sound 'sounds/music/bad.wav': the 'junk' chunk", line.Text);
        Assert.DoesNotContain('\n', line.Text);
        // The log must name files relative to content/, without the absolute folder.
        Assert.DoesNotContain(_content.Root, line.Text);
    }

    [Theory]
    [InlineData("sprites/pipe.png")]
    [InlineData("sounds/pipe.wav")]
    [InlineData("sounds/pipe.ogg")]
    [InlineData("LevelDatas/pipe.json")]
    public void Named_pipe_is_refused_without_waiting_for_a_writer(string relative)
    {
        Fifo(Full(relative));

        // Level files report a LevelFormatException and pictures and sounds an AssetException, so
        // the level read bypasses Refused but still runs under Bounded.
        string message = relative.StartsWith("LevelDatas/", StringComparison.Ordinal)
            ? Assert.IsType<LevelFormatException>(Bounded(() => Record.Exception(() => LevelJson.ReadFile(_content.Assets, relative)))).Message
            : Refused(() => Load(relative)).Message;

        Assert.EndsWith($"'{relative}' is empty or not a regular file", message);
    }

    /// <summary>
    /// Both devices supply bytes without end, so reading to the end of the file would never finish.
    /// The message shows that the link is refused, before any question of the sound's format.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/urandom")]
    public void Ogg_linked_to_an_endless_device_is_refused(string device)
    {
        Link(Full("sounds/endless.ogg"), device);

        var e = Refused(() => _content.Assets.LoadClip("sounds/endless.ogg"));

        Assert.Equal("resource path 'sounds/endless.ogg' leads out of content/ through a symbolic link", e.Message);
    }

    [Fact]
    public void Ogg_of_zeros_or_noise_inside_content_is_refused()
    {
        var noise = new byte[256 * 1024];
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        new Random(7).NextBytes(noise);
        _content.Bytes("sounds/zeros.ogg", new byte[256 * 1024]).Bytes("sounds/noise.ogg", noise);

        foreach (string name in new[] { "sounds/zeros.ogg", "sounds/noise.ogg" })
        {
            var e = Refused(() => _content.Assets.LoadClip(name));
            Assert.StartsWith($"sound '{name}' cannot be read: ", e.Message);
            Refused(() => AudioDecoder.Decode(Full(name), name));
        }
    }

    [Fact]
    public void Oversized_files_and_pictures_are_refused_before_they_are_read()
    {
        _content.Png("sprites/huge.png", 1, 1);
        // Setting the length to one byte past the limit tests the boundary, and leaves the start
        // of the file a valid PNG.
        using (var grown = File.OpenWrite(Full("sprites/huge.png")))
        {
            grown.SetLength(ContentFile.PictureLimit + 1); // sparse: nothing is written
        }

        // In a PNG the width fills bytes 16 to 19 and the height bytes 20 to 23, high byte first.
        // Clearing all eight and setting byte 18 to 0x40 gives 0x4000, or 16384; byte 23 gives a
        // height of 1.
        var header = TestPng.Transparent(1, 1);
        header.AsSpan(16, 8).Clear();
        header[18] = 0x40; // width 16384
        header[23] = 1;
        _content.Bytes("sprites/wide.png", header);

        Assert.Equal($"picture 'sprites/huge.png' is {ContentFile.PictureLimit + 1} bytes, more than the {ContentFile.PictureLimit} allowed",
            Refused(() => _content.Assets.LoadSprite("sprites/huge.png")).Message);
        Assert.Equal("picture 'sprites/wide.png': PNG header gives the size 16384x1 (at most 8192x8192)",
            Refused(() => _content.Assets.LoadSprite("sprites/wide.png")).Message);
    }

    /// <summary>
    /// The rows cover a linked picture, a plain picture inside a linked folder, a link that leads
    /// to another link, and a linked sound.
    /// </summary>
    public static TheoryData<string> LinkedOut() => new()
    {
        "sprites/linked.png",
        "sprites/shared/bg.png",
        "sprites/chain.png",
        "sounds/linked.wav",
    };

    [Theory]
    [MemberData(nameof(LinkedOut))]
    public void Picture_or_sound_reached_through_a_link_out_of_content_is_refused(string relative)
    {
        // The targets are good files, so a refusal can only come from where the links lead.
        File.Copy(Full("sprites/bg.png"), Outside("elsewhere/bg.png"));
        File.Copy(Full("sounds/ok.wav"), Outside("elsewhere/ok.wav"));
        Link(Full("sprites/linked.png"), Outside("elsewhere/bg.png"));
        Link(Full("sprites/shared"), Outside("elsewhere"));
        // The first hop stays inside sprites/ and only the second, step.png, leaves content/. A
        // check that looks at one hop alone would let chain.png through.
        Link(Full("sprites/chain.png"), "step.png");
        Link(Full("sprites/step.png"), "../../elsewhere/bg.png");
        Link(Full("sounds/linked.wav"), Outside("elsewhere/ok.wav"));

        var e = Refused(() => Load(relative));

        Assert.Equal($"resource path '{relative}' leads out of content/ through a symbolic link", e.Message);
    }

    [Fact]
    public void Links_that_stay_inside_content_are_followed_and_keep_their_own_path()
    {
        Link(Full("sprites/alias.png"), "bg.png");
        // This link points at its own parent folder, so sprites/more/more/bg.png would also exist;
        // a loader that walked the tree without care could loop.
        Link(Full("sprites/more"), Full("sprites"));
        Link(Outside("via-link"), _content.Root);
        var throughLinkedRoot = new AssetCache(Outside("via-link"));

        var alias = _content.Assets.LoadSprite("sprites/alias.png");
        var nested = _content.Assets.LoadSprite("sprites/more/bg.png");
        var rooted = throughLinkedRoot.LoadSprite("sprites/bg.png");

        // Path keeps the name that was asked for, while FullPath is the real file after links are
        // followed.
        Assert.Equal(("sprites/alias.png", 4), (alias.Path, alias.Width));
        Assert.Equal(Full("sprites/bg.png"), alias.FullPath);
        Assert.Equal("sprites/more/bg.png", nested.Path);
        // The root was itself given as a link, so the root must be resolved too; otherwise its
        // real files would seem to lie outside it.
        Assert.Equal(Full("sprites/bg.png"), rooted.FullPath);
    }

    [Fact]
    public void Level_file_or_stage_list_linked_out_of_content_is_refused_naming_it()
    {
        // The room name "secret" would appear in the stage list below if the outside record were
        // read.
        File.WriteAllText(Outside("elsewhere/stage02.json"), """{ "_RoomName": "secret" }""");
        File.WriteAllText(Outside("elsewhere/stages.json"), """{ "stages": ["stage01.json"] }""");
        Link(Full("LevelDatas/stage02.json"), Outside("elsewhere/stage02.json"));
        _content.Text("LevelDatas/stages.json", """{ "stages": ["stage01.json", "stage02.json"] }""");
        using var log = new DevLog();

        var loaded = Assert.Throws<LevelFormatException>(() => LevelLoader.Load("stage02", _content.Assets));
        var stages = StageList.Load(_content.Assets, log);

        const string refusal = "LevelDatas/stage02.json: cannot be read: resource path 'LevelDatas/stage02.json' leads out of content/ through a symbolic link";
        Assert.Equal(refusal, loaded.Message);
        Assert.Equal(["01", "stage02.json"], stages.Select(s => s._RoomName));
        // The list logs the loader's own message and adds the stage's place, counted from 1.
        Assert.Equal(refusal + " (stage 2 left empty)", Assert.Single(log.Lines).Text);

        // A link cannot be created where a file already stands, so the real list is deleted first.
        File.Delete(Full("LevelDatas/stages.json"));
        Link(Full("LevelDatas/stages.json"), Outside("elsewhere/stages.json"));
        using var listLog = new DevLog();
        Assert.Empty(StageList.Load(_content.Assets, listLog));
        Assert.Equal("LevelDatas/stages.json: cannot be read: resource path 'LevelDatas/stages.json' leads out of content/ through a symbolic link (no stages loaded)",
            Assert.Single(listLog.Lines).Text);
    }

    /// <summary>
    /// A leading mark selects the encoding and is dropped from the text; without one the bytes are
    /// read as UTF-8. In the last row 0xC3 opens a two-byte sequence that 'b' cannot continue, and
    /// 0xFF is not valid anywhere in UTF-8, so each becomes one U+FFFD while 'a' and 'b' survive.
    /// </summary>
    public static TheoryData<string, byte[], string> TextEncodings() => new()
    {
        { "UTF-8", Encoding.UTF8.GetBytes("{ \"鍵\": 1 }"), "{ \"鍵\": 1 }" },
        { "UTF-8 with its mark", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{ \"鍵\": 1 }")], "{ \"鍵\": 1 }" },
        { "UTF-16 with its mark", [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes("{ \"扉\": 2 }")], "{ \"扉\": 2 }" },
        { "UTF-16 big-endian with its mark", [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes("[3]")], "[3]" },
        { "broken UTF-8", [(byte)'a', 0xC3, (byte)'b', 0xFF], "a\uFFFDb\uFFFD" },
    };

    [Theory]
    [MemberData(nameof(TextEncodings))]
    public void Text_resources_read_by_their_byte_order_mark_and_broken_bytes_become_replacement_characters(string kind, byte[] bytes, string expected)
    {
        _content.Bytes("settings/text.json", bytes);
        Assert.True(expected == _content.Assets.ReadText("settings/text.json"), kind);
    }

    [Fact]
    public void Pictures_and_sounds_loaded_from_many_threads_at_once_are_one_object_per_path()
    {
        string[] pictures = Enumerable.Range(0, 12).Select(i => $"sprites/p{i}.png").ToArray();
        foreach (string p in pictures)
        {
            _content.Png(p);
        }

        var assets = new AssetCache(_content.Root);
        var seen = new System.Collections.Concurrent.ConcurrentBag<(string Path, object Loaded)>();
        // With 400 rounds over 12 pictures, each picture is requested at least 33 times, up to
        // eight requests at once. The sound is requested in every round, with the extra "./" on
        // even ones.
        Parallel.For(0, 400, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
        {
            // The same files under several spellings, so the normalising path runs too.
            string picture = pictures[i % pictures.Length];
            seen.Add((picture, assets.LoadSprite(i % 3 == 0 ? "./" + picture : picture)));
            seen.Add(("sounds/ok.wav", assets.LoadClip(i % 2 == 0 ? "sounds/./ok.wav" : "sounds/ok.wav")));
        });

        foreach (var group in seen.GroupBy(s => s.Path))
        {
            // Comparing by reference matters: two separately loaded objects with equal contents
            // would count as two and fail.
            Assert.Single(group.Select(g => g.Loaded).Distinct(ReferenceEqualityComparer.Instance));
        }
    }

    /// <summary>
    /// Chooses the loader by folder: paths under sprites/ load as pictures and the rest as sounds,
    /// so level files must not be passed here.
    /// </summary>
    private object Load(string relative) =>
        relative.StartsWith("sprites/", StringComparison.Ordinal)
            ? _content.Assets.LoadSprite(relative)
            : _content.Assets.LoadClip(relative);
}
