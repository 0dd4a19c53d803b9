/*
 * Writes a valid save of about 30 MB into a temporary folder of its own, then starts the separate
 * child program on that folder with a small heap, so that memory runs short in the child and not
 * in the test process. The child's exit code, its output and what the folder holds afterwards are
 * the evidence. The constructor makes the folder and Dispose removes it with its contents.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text;
using VellEditor_Zeto;

namespace Zeto.Tests.Save;

/// <summary>
/// A save far larger than the game writes, loaded by a child process under a heap limit it cannot
/// be read within: the player's file is kept aside whole and the game goes on with a fresh record.
/// </summary>
public sealed class HugeSaveTests : IDisposable
{
    private const string FileName = "ZetoStudio.Zeto.SaveData.json";

    private static readonly string ChildDll = Path.Combine(
        typeof(HugeSaveTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "SaveChildOutput").Value!,
        "Zeto.SaveChild.dll");

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zeto-hugesave-" + Guid.NewGuid().ToString("N"));

    public HugeSaveTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_30_MB_save_under_a_128_MB_heap_is_kept_aside_whole_and_not_written_over()
    {
        // Five million times the six characters of ",false" give 30,000,000 bytes. The three
        // leading true flags tell this record from a fresh one.
        var text = new StringBuilder("{\"version\":\"1.0\",\"isAudioOn\":true,\"isOpeningShown\":true,\"stageAchivement\":[true,true,true");
        for (int i = 0; i < 5_000_000; i++)
        {
            text.Append(",false");
        }

        text.Append("],\"albumAchivement\":[],\"charaAchivement\":[]}\n");
        string save = Path.Combine(_folder, FileName);
        File.WriteAllText(save, text.ToString());
        long length = new FileInfo(save).Length;

        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(ChildDll);
        info.ArgumentList.Add("load");
        info.ArgumentList.Add(_folder);
        // Read by the runtime as hexadecimal: 0x8000000 is 134,217,728 bytes, or 128 MB.
        info.Environment["DOTNET_GCHeapHardLimit"] = "0x8000000";
        using var child = Process.Start(info)!;
        // Both streams are drained while the child runs; a full pipe that nobody reads would block
        // it and it would not exit.
        var reading = child.StandardOutput.ReadToEndAsync();
        var failing = child.StandardError.ReadToEndAsync();
        await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(60));
        string output = await reading;
        Assert.True(child.ExitCode == 0, $"the child failed: {await failing}{output}");

        string aside = Assert.Single(Directory.GetFiles(_folder, FileName + SaveManager.SetAsidePart + "*"));
        Assert.Equal(length, new FileInfo(aside).Length);
        Assert.Contains($"[error] save file {save} cannot be read (", output);
        // The huge save had this flag set, so false means a new record took its place.
        Assert.False(SaveManager.FromJson(File.ReadAllText(save)).stageAchivement![0]);
    }
}
