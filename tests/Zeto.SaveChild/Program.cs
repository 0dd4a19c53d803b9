using VellEditor_Zeto;
using Zeto.Engine.Hosting;

// Zeto.SaveChild DATA_FOLDER: saves record 1, 2, 3, ... in a loop into the data folder given,
// printing each number once its save returned, until it is killed. Record k is SaveRecords.Make(k).
// Zeto.SaveChild load DATA_FOLDER: loads the save there as the game starts, saves once, prints
// the log and exits (run under a heap limit to see what a huge save does).
if (args is ["load", var folder])
{
    using var game = new HeadlessHost(contentRoot: folder, dataFolder: folder);
    game.World.CreateNode("SaveManager").AddComponent<SaveManager>().Save();
    foreach (var line in game.Log.Lines)
    {
        Console.Out.WriteLine(line.ToString().Split('\n')[0]);
    }

    return 0;
}

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Zeto.SaveChild [load] DATA_FOLDER");
    return 2;
}

using var host = new HeadlessHost(contentRoot: args[0], dataFolder: args[0]);
var save = host.World.CreateNode("SaveManager").AddComponent<SaveManager>();
for (long k = 1; ; k++)
{
    save.saveData = SaveRecords.Make(k);
    save.Save();
    host.Log.Clear();
    Console.Out.WriteLine(k);
    Console.Out.Flush();
}

/// <summary>The records the child writes: version "k", stage flags the low bits of k, album flags its complement.</summary>
public static class SaveRecords
{
    public static SaveManager.SaveDataAndConfig Make(long k)
    {
        var stage = new bool[25];
        var album = new bool[30];
        for (int i = 0; i < stage.Length; i++)
        {
            stage[i] = ((k >> i) & 1) == 1;
        }

        for (int i = 0; i < album.Length; i++)
        {
            album[i] = ((k >> i) & 1) == 0;
        }

        return new SaveManager.SaveDataAndConfig
        {
            version = k.ToString(System.Globalization.CultureInfo.InvariantCulture),
            isAudioOn = k % 2 == 0,
            isOpeningShown = k % 3 == 0,
            stageAchivement = stage,
            albumAchivement = album,
            charaAchivement = new bool[9],
        };
    }
}
