
namespace Zeto.Engine;

/// <summary>
/// One process-wide instance of a component. The first instance to wake up becomes
/// <see cref="Instance"/> and gets <see cref="Init"/> once; a second one destroys its own node.
/// An instance whose node is gone (its world ended) no longer counts.
/// </summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>
{
    private static T? _instance;

    public static T? Instance => _instance is { IsAlive: true } ? _instance : null;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            Node.Destroy();
            return;
        }

        _instance = (T)this;
        Init();
    }

    /// <summary>Runs once when this instance becomes the singleton.</summary>
    protected virtual void Init()
    {
    }
}
