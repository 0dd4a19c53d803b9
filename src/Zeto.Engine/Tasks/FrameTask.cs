namespace Zeto.Engine.Tasks;

/// <summary>A running routine owned by a component. Stops when stopped, finished, or its owner goes away.</summary>
public sealed class FrameTask
{
    internal FrameTask(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component Owner { get; }

    internal IEnumerator<Wait> Routine { get; }

    internal Wait Current { get; set; }

    internal double ResumeAt { get; set; }

    internal long StartedFrame { get; set; }

    internal bool Queued { get; set; }

    /// <summary>True once finished or stopped.</summary>
    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}
