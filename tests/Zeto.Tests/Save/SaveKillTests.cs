/*
 * Checks that a save survives a process being killed. KillOnce starts a child that saves numbered
 * records into its own folder and prints each number once that save is done, kills it after a
 * short delay, then compares the file with the last number read. The test repeats this in
 * concurrent batches and collects the failure texts, so one bad run does not hide the others.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text;
using VellEditor_Zeto;

namespace Zeto.Tests.Save;

/// <summary>
/// A child process saves record after record and is killed at a random moment; the file it
/// leaves must be one whole record it wrote: the last one it finished or the one after.
/// </summary>
public sealed class SaveKillTests
{
    /// <summary>
    /// Should be a multiple of AtOnce: the batch count is an integer division, so 105 kills would
    /// still run 10 batches of 10.
    /// </summary>
    private const int Kills = 100;
    private const int AtOnce = 10;

    /// <summary>
    /// The build stores the child's output folder in the assembly's metadata; Single throws if that
    /// entry is missing or doubled.
    /// </summary>
    private static readonly string ChildDll = Path.Combine(
        typeof(SaveKillTests).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "SaveChildOutput").Value!,
        "Zeto.SaveChild.dll");

    [Fact]
    public async Task A_save_killed_at_any_point_leaves_the_old_record_or_the_new_one()
    {
        Assert.True(File.Exists(ChildDll), "the save child is not built: " + ChildDll);
        // The fixed seed repeats the same delays, though the exact point of the kill still shifts
        // with process timing.
        var random = new Random(7);
        var failures = new List<string>();
        for (int batch = 0; batch < Kills / AtOnce; batch++)
        {
            // Delays run from 0 to 39 ms, as the upper bound is exclusive. The numbers are drawn
            // one after another while the array is filled, so the Random is not used by two
            // threads.
            var runs = Enumerable.Range(0, AtOnce).Select(_ => KillOnce(random.Next(0, 40))).ToArray();
            foreach (string? failure in await Task.WhenAll(runs))
            {
                if (failure != null)
                {
                    failures.Add(failure);
                }
            }
        }

        Assert.Empty(failures);
    }

    /// <returns>Null when the file is whole, else what is wrong.</returns>
    private static async Task<string?> KillOnce(int millisecondsAfterFirstSave)
    {
        string folder = Path.Combine(Path.GetTempPath(), "zeto-savekill-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
            info.ArgumentList.Add(ChildDll);
            info.ArgumentList.Add(folder);
            using var child = Process.Start(info)!;
            long finished = 0;
            // Completed by the first number read or by the end of the output, whichever comes
            // first.
            var firstSave = new TaskCompletionSource();
            var reading = Task.Run(async () =>
            {
                while (await child.StandardOutput.ReadLineAsync() is { } line)
                {
                    if (long.TryParse(line, out long k))
                    {
                        // Stored before the signal, so whoever waits for the first save finds a
                        // number above zero.
                        Volatile.Write(ref finished, k);
                        firstSave.TrySetResult();
                    }
                }

                // A child that exits without saving ends the wait here at once instead of running
                // into the 30 second limit; the count stays 0 and is reported below.
                firstSave.TrySetResult();
            });
            await firstSave.Task.WaitAsync(TimeSpan.FromSeconds(30));
            await Task.Delay(millisecondsAfterFirstSave);
            child.Kill();
            await child.WaitForExitAsync();
            // Lines may still sit in the pipe after the exit. Without draining them, a file with
            // record 57 could be judged against an older count such as 55 and fail wrongly.
            await reading;
            long last = Volatile.Read(ref finished);
            if (last == 0)
            {
                return "the child never saved";
            }

            byte[] bytes = File.ReadAllBytes(Path.Combine(folder, "ZetoStudio.Zeto.SaveData.json"));
            string text = Encoding.UTF8.GetString(bytes);
            SaveManager.SaveDataAndConfig record;
            try
            {
                record = SaveManager.FromJson(text);
            }
            catch (Exception e)
            {
                return $"after save {last}: the file does not parse ({e.Message}): '{text}'";
            }

            // The version field carries the record's number, from which the whole expected record
            // can be built again.
            long k = long.Parse(record.version!, System.Globalization.CultureInfo.InvariantCulture);
            string expected = SaveManager.ToJson(SaveRecords.Make(k));
            // GetString keeps the byte order mark as a character, so it is trimmed before
            // comparing, and the file ends with a line break that ToJson does not add.
            if (bytes.Length < 3 || bytes[0] != 0xEF || text.TrimStart('\uFEFF') != expected + "\n")
            {
                return $"record {k} is not whole: '{text}'";
            }

            // The kill can fall after the file is replaced but before its number is printed. With
            // 12 as the last number, 12 and 13 are right, while 11 would mean a finished save was
            // lost.
            return k == last || k == last + 1 ? null : $"record {k} found after save {last} finished";
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
