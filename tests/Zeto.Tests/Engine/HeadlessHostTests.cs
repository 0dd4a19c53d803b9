/*
 * Checks who owns the data folder of a headless host: one the host made itself is deleted on
 * dispose, one passed in is left with its contents. Both halves attach a log file inside the
 * folder, so the host is disposed with its log in use.
 */
using Zeto.Engine.Hosting;

namespace Zeto.Tests.Engine;

public sealed class HeadlessHostTests
{
    [Fact]
    public void The_temporary_data_folder_goes_away_on_dispose_and_a_given_one_stays()
    {
        var root = Path.Combine(Path.GetTempPath(), "zeto-host-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "LevelDatas"));
        try
        {
            string temporary;
            using (var host = new HeadlessHost(root))
            {
                temporary = host.DataFolder;
                Directory.CreateDirectory(Path.Combine(temporary, "saves"));
                File.WriteAllText(Path.Combine(temporary, "saves", "slot.json"), "{}");
                // Some systems refuse to delete an open file, so the log has to be closed before
                // the folder is removed.
                host.Log.AttachFile(Path.Combine(temporary, "zeto.log"));
                host.Log.Log("written while the host runs");
            }

            Assert.False(Directory.Exists(temporary));

            var given = Path.Combine(root, "data");
            using (var host = new HeadlessHost(root, dataFolder: given))
            {
                host.Log.AttachFile(Path.Combine(given, "zeto.log"));
                host.Log.Log("kept");
            }

            // Read after dispose, so the line must have reached the disk and the folder must still
            // exist.
            Assert.Contains("kept", File.ReadAllText(Path.Combine(given, "zeto.log")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
