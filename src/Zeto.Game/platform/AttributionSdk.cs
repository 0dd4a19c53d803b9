using Zeto.Engine;

namespace Zeto.Game.Platform;

/// <summary>
/// Our stand-in for the attribution SDK: an instance per key that connects. Nothing comes back that
/// the game uses; connections are counted and logged (never the key). One per world.
/// </summary>
public sealed class AttributionSdk : SingletonComponent<AttributionSdk>
{
    public const int KeyLength = 32;

    private int _connections;

    /// <summary>Connections made so far.</summary>
    public static int Connections => Instance?._connections ?? 0;

    public static AttributionClient GetInstance(string? key) => new(key);

    public static bool IsValidKey(string? key) =>
        key is { Length: KeyLength } && key.All(c => char.IsAsciiDigit(c) || c is >= 'A' and <= 'Z');

    /// <summary>The attribution SDK for one key.</summary>
    public sealed class AttributionClient
    {
        private readonly string? _key;

        internal AttributionClient(string? key) => _key = key;

        public void Connect()
        {
            if (Instance is not { } sdk)
            {
                return;
            }

            if (!IsValidKey(_key))
            {
                sdk.Log.LogError($"attribution SDK: no valid key is set ({KeyLength} capital letters or digits); not connected");
                return;
            }

            sdk._connections++;
            sdk.Log.Log("attribution SDK connected");
        }
    }
}
