using System.Numerics;
using VellEditor_Zeto;

namespace Zeto.Search;

/// <summary>One script line of a transition, with what it uses and the state it starts from.</summary>
public sealed record GraphStep(UInt128 From, string Line, int Object, string? Item, string? OtherItem, string? Direction, Vector2 Point);

/// <summary>
/// The states of one stage session the search has explored, each action between them as its script
/// lines (the action, then the closes of windows that leave nothing else to press), and, once an
/// exploration is complete, each state's distance to the nearest clear in lines: the following
/// answers are a lookup. The state after each line inside a transition is known too (a window shown
/// whose close is the one thing to press), so a player who stops there is answered from the table.
/// Not thread-safe: its owner serialises the use.
/// </summary>
public sealed class StageGraph
{
    public const int Unreachable = int.MaxValue;

    private readonly List<Node> _nodes = [];
    private readonly Dictionary<UInt128, int> _index = [];
    private readonly Dictionary<UInt128, (int Node, int Edge, int Line)> _between = [];
    private int[] _distance = [];

    public int Count => _nodes.Count;

    /// <summary>Distances are up to date with every node (no node added since, none left unexpanded).</summary>
    public bool Complete { get; private set; }

    public bool Contains(UInt128 key) => _index.ContainsKey(key) || _between.ContainsKey(key);

    public int IndexOf(UInt128 key) => _index.TryGetValue(key, out int i) ? i : -1;

    public UInt128 KeyOf(int node) => _nodes[node].Key;

    public RoomEnding EndingOf(int node) => _nodes[node].Ending;

    /// <summary>Adds a state not seen before (it must not be known) and answers its number.</summary>
    public int Add(UInt128 key, RoomEnding ending, byte[]? snapshot)
    {
        _nodes.Add(new Node(key, ending) { Snapshot = snapshot });
        _index[key] = _nodes.Count - 1;
        Complete = false;
        return _nodes.Count - 1;
    }

    /// <summary>The node's stored state until it has been expanded.</summary>
    public byte[]? SnapshotOf(int node) => _nodes[node].Snapshot;

    public bool IsExpanded(int node) => _nodes[node].Expanded;

    /// <summary>Records a transition out of <paramref name="from"/>; the lines after the first start from states that are kept for lookups.</summary>
    public void AddEdge(int from, int to, GraphStep[] steps)
    {
        var edges = _nodes[from].Edges;
        edges.Add(new Edge(to, steps));
        for (int j = 1; j < steps.Length; j++)
        {
            _between.TryAdd(steps[j].From, (from, edges.Count - 1, j));
        }
    }

    /// <summary>Snapshots stay after expansion (benchmarks that visit every state).</summary>
    public bool KeepSnapshots { get; init; }

    public void MarkExpanded(int node)
    {
        _nodes[node].Expanded = true;
        if (!KeepSnapshots)
        {
            _nodes[node].Snapshot = null;
        }
    }

    /// <summary>Every state whose snapshot is kept, in the order found.</summary>
    public List<(UInt128 Key, byte[] Snapshot)> KeptSnapshots() =>
        _nodes.Where(n => n.Snapshot != null).Select(n => (n.Key, n.Snapshot!)).ToList();

    /// <summary>Each state's distance in lines to the nearest clear: a backward pass over the explored transitions.</summary>
    public void ComputeDistances()
    {
        int n = _nodes.Count;
        var parents = new List<(int Node, int Weight)>[n];
        for (int i = 0; i < n; i++)
        {
            parents[i] = [];
        }

        var distance = new int[n];
        var queue = new PriorityQueue<int, int>();
        for (int i = 0; i < n; i++)
        {
            distance[i] = Unreachable;
            foreach (var e in _nodes[i].Edges)
            {
                parents[e.To].Add((i, e.Steps.Length));
            }

            if (_nodes[i].Ending == RoomEnding.Success)
            {
                distance[i] = 0;
                queue.Enqueue(i, 0);
            }
        }

        while (queue.TryDequeue(out int at, out int d))
        {
            if (d > distance[at])
            {
                continue;
            }

            foreach (var (p, w) in parents[at])
            {
                if (d + w < distance[p])
                {
                    distance[p] = d + w;
                    queue.Enqueue(p, d + w);
                }
            }
        }

        _distance = distance;
        Complete = _nodes.TrueForAll(x => x.Expanded || x.Ending != RoomEnding.None);
    }

    /// <summary>The answer for a state of the table, or null for a state it does not know.</summary>
    public NextStepAnswer? Answer(UInt128 key)
    {
        if (_index.TryGetValue(key, out int node))
        {
            return node < _distance.Length ? AnswerAt(node) : null;
        }

        if (_between.TryGetValue(key, out var at) && at.Node < _distance.Length)
        {
            var edge = _nodes[at.Node].Edges[at.Edge];
            int rest = _distance[edge.To];
            return rest == Unreachable ? NextStepAnswer.CannotClear() : Found(edge.Steps[at.Line], edge.Steps.Length - at.Line + rest);
        }

        return null;
    }

    private NextStepAnswer AnswerAt(int node)
    {
        var n = _nodes[node];
        if (n.Ending == RoomEnding.Success)
        {
            return NextStepAnswer.Failed("the stage is cleared already");
        }

        int d = _distance[node];
        if (d == Unreachable)
        {
            return NextStepAnswer.CannotClear();
        }

        // The first action, in the order the actions were found, on a shortest way.
        foreach (var e in n.Edges)
        {
            if (_distance[e.To] != Unreachable && e.Steps.Length + _distance[e.To] == d)
            {
                return Found(e.Steps[0], d);
            }
        }

        return NextStepAnswer.Failed("the search's table has no action on the way it measured");
    }

    private static NextStepAnswer Found(GraphStep step, int stepsLeft)
    {
        var words = ReplayScript.TryTokenize(step.Line, out var w, out _) ? w : [];
        var kind = words.Count == 0 ? NextStepKind.Close : words[0] switch
        {
            "tap" or "tapat" => NextStepKind.Tap,
            "drag" or "dragat" => NextStepKind.Drop,
            "combine" => NextStepKind.Combine,
            "move" => NextStepKind.Move,
            _ => NextStepKind.Close,
        };
        return NextStepAnswer.Found(new NextStep(kind, step.Line, step.Object, step.Item, step.OtherItem, step.Direction, step.Point, stepsLeft));
    }

    private sealed record Edge(int To, GraphStep[] Steps);

    private sealed class Node(UInt128 key, RoomEnding ending)
    {
        public UInt128 Key { get; } = key;

        public RoomEnding Ending { get; } = ending;

        public List<Edge> Edges { get; } = [];

        public bool Expanded { get; set; }

        public byte[]? Snapshot { get; set; }
    }
}
