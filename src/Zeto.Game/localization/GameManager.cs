using Zeto.Engine;
using Zeto.Game.Platform;

namespace VellEditor_Zeto;

/// <summary>Process-wide holder of the player profile.</summary>
public sealed class GameManager : SingletonComponent<GameManager>
{
    public PlayerProfile PlayerProfile = new(LocalizeTarget.日本);

    /// <summary>Makes the "GameManager" node once at start-up (a second call finds the instance and does nothing).</summary>
    public static void Initialize(World world)
    {
        if (Instance != null)
        {
            return;
        }

        world.CreateNode("GameManager").AddComponent<GameManager>();
    }

    /// <summary>The language slot every stage reads (日本 unless set otherwise).</summary>
    public static LocalizeTarget CurrentTarget => Instance?.PlayerProfile.target ?? LocalizeTarget.日本;

    protected override void Init()
    {
        base.Init();
        Node.KeepAlive();
        PlayerProfile = new PlayerProfile(LocalizeTarget.日本);
    }
}
