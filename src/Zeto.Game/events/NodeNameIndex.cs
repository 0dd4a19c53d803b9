using Zeto.Engine;

namespace VellEditor_Zeto;

/// <summary>
/// Finds the first node of a name in a stage's object or item list. Short lists are searched;
/// long ones get a name table, rebuilt when a different list (or one of another length) is asked.
/// The lists are made once per stage and their nodes keep their names.
/// </summary>
internal sealed class NodeNameIndex
{
    private const int TableFrom = 32;

    private readonly Table[] _tables = [new(), new()];
    private int _nextTable;

    public Node? Find(List<Node> nodes, string name)
    {
        if (nodes.Count < TableFrom)
        {
            foreach (var node in nodes)
            {
                if (node.Name == name)
                {
                    return node;
                }
            }

            return null;
        }

        foreach (var table in _tables)
        {
            if (table.Covers(nodes))
            {
                return table.Find(name);
            }
        }

        var fresh = _tables[_nextTable];
        _nextTable = (_nextTable + 1) % _tables.Length;
        fresh.Build(nodes);
        return fresh.Find(name);
    }

    private sealed class Table
    {
        private readonly Dictionary<string, Node> _first = new(StringComparer.Ordinal);
        private List<Node>? _source;
        private int _count;

        public bool Covers(List<Node> nodes) => ReferenceEquals(_source, nodes) && _count == nodes.Count;

        public void Build(List<Node> nodes)
        {
            _first.Clear();
            foreach (var node in nodes)
            {
                _first.TryAdd(node.Name, node);
            }

            _source = nodes;
            _count = nodes.Count;
        }

        public Node? Find(string name) => _first.GetValueOrDefault(name);
    }
}
