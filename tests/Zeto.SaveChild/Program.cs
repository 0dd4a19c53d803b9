using VellEditor_Zeto;
using Zeto.Engine.Hosting;

// Saves record 1, 2, 3, ... in a loop into the data folder given, printing each number once its
// save returned, until it is killed. Record k is SaveRecords.Make(k).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Zeto.SaveChild DATA_FOLDER");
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
