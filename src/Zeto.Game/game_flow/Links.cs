using Zeto.Engine;

/// <summary>Opens an address through the platform; where nothing opens it, one log line says so.</summary>
internal static class Links
{
    public static void Open(World world, string address, string owner)
    {
        if (!world.Services.OpenUrl(address))
        {
            world.Log.Log(owner + ": nothing on this system opens " + address);
        }
    }
}
