/// <summary>One event flow: an ordered list of steps.</summary>
public class EventResources
{
    private List<EventResourceContainer> _events = [];

    public EventResources()
    {
    }

    /// <summary>A new flow holding copies of the source's steps, in order.</summary>
    public EventResources(EventResources resource)
    {
        CopyStepsFrom(resource);
    }

    public List<EventResourceContainer> Events { get => _events; set => _events = value; }

    protected void CopyStepsFrom(EventResources source)
    {
        foreach (var step in source._events)
        {
            _events.Add(new EventResourceContainer(step));
        }
    }
}
