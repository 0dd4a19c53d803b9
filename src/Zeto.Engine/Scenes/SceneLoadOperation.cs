namespace Zeto.Engine.Scenes;

/// <summary>A scene load in progress; done in the frame after it was asked for.</summary>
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

    public float Progress => IsDone ? 1f : 0.5f;
}
