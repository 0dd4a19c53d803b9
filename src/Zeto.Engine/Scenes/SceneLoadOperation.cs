namespace Zeto.Engine.Scenes;

/// <summary>A scene load asked for; done once its scene is active and loaded (or it failed).</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName, long requestedFrame)
    {
        SceneName = sceneName;
        RequestedFrame = requestedFrame;
    }

    public string SceneName { get; }

    internal long RequestedFrame { get; }

    public bool IsDone { get; internal set; }

    /// <summary>True when the scene is unknown; such a load is done at once and changes nothing.</summary>
    public bool Failed { get; internal set; }

    public Scene? Scene { get; internal set; }

    /// <summary>
    /// 0 when asked for; a staged builder raises it with each step (it never goes down); 1 when done.
    /// A plain builder goes from 0 to 1 in one frame.
    /// </summary>
    public float Progress { get; internal set; }
}
