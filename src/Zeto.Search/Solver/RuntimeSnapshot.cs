using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.UI;

namespace Zeto.Search;

/// <summary>
/// The mutable part of a stage scene at rest, to put it back later: every node of the loaded
/// scenes (shown flag, transform, size, child order), every graphic (picture, colour, enabled,
/// raycast), the texts, each object's state and layer, the window queue. A room at rest runs no
/// flow, tween or frame task, so nothing else is in motion. Nodes are named by their number in a
/// <see cref="SceneLayout"/> and pictures by their path, so a snapshot is plain bytes: it can be
/// put back in any world that built the same level, and costs no references to keep.
/// </summary>
public sealed class RuntimeSnapshot
{
    private readonly byte[] _data;

    [ThreadStatic]
    private static Writer? _buffer;

    private RuntimeSnapshot(byte[] data) => _data = data;

    /// <summary>The snapshot's stored form.</summary>
    public byte[] Bytes => _data;

    public static RuntimeSnapshot FromBytes(byte[] data) => new(data);

    public static RuntimeSnapshot Capture(SceneLayout layout, LevelManager levelManager)
    {
        // One buffer per thread, written over by each capture; the snapshot is a copy of what was written.
        var w = _buffer ??= new Writer();
        w.Clear();
        {
            foreach (var node in layout.Nodes)
            {
                if (node.IsDestroyed)
                {
                    throw new InvalidOperationException($"node {node.Name} was destroyed since the stage was built");
                }

                w.Write(node.ActiveSelf);
                Write(w, node.LocalPosition);
                Write(w, node.LocalScale);
                w.Write(node.Rotation);
                w.Write(node.Size.X);
                w.Write(node.Size.Y);
                var children = layout.ChildrenOf(node);
                w.Write(children.Count);
                foreach (var child in children)
                {
                    int index = layout.IndexOf(child);
                    if (index < 0)
                    {
                        throw new InvalidOperationException($"the children of {node.Name} changed since the stage was built");
                    }

                    w.Write(index);
                }
            }

            for (int i = 0; i < layout.Graphics.Length; i++)
            {
                var g = layout.Graphics[i];
                w.Write(g.Color.R);
                w.Write(g.Color.G);
                w.Write(g.Color.B);
                w.Write(g.Color.A);
                w.Write(g.Enabled);
                w.Write(g.RaycastTarget);

                // Most pictures and texts stay as built: only a changed one is written out.
                if (g is Image image)
                {
                    bool same = ReferenceEquals(image.Sprite, layout.InitialSprites[i]);
                    w.Write(same);
                    if (!same)
                    {
                        w.Write(image.Sprite?.Path ?? string.Empty);
                    }
                }
                else if (g is Text text)
                {
                    bool same = text.Value == layout.InitialTexts[i];
                    w.Write(same);
                    if (!same)
                    {
                        w.Write(text.Value ?? string.Empty);
                    }
                }
            }

            var objects = levelManager.Objects;
            w.Write(objects.Count);
            foreach (var node in objects)
            {
                var so = node.GetComponent<StageObject>();
                w.Write(so?.State ?? 0);
                w.Write(so?.ObjectData.Layer ?? 0);
            }

            var ui = levelManager.UiHandler;
            w.Write(layout.IndexOf(StageAccess.ShownWindow(levelManager)));
            var queue = StageAccess.QueuedWindows(levelManager).ToArray();
            w.Write(queue.Length);
            foreach (var window in queue)
            {
                w.Write(layout.IndexOf(window));
            }
        }

        return new RuntimeSnapshot(w.ToArray());
    }

    /// <summary>Puts the scene back as captured, in the world <paramref name="layout"/> numbers; it must hold the same nodes.</summary>
    public void Restore(SceneLayout layout, World world, LevelManager levelManager)
    {
        var r = new Reader(_data);
        var orders = new List<(Node Parent, Node[] Children)>();
        foreach (var node in layout.Nodes)
        {
            if (node.IsDestroyed)
            {
                throw new InvalidOperationException($"node {node.Name} was destroyed since the snapshot");
            }

            node.SetActive(r.ReadBoolean());
            node.LocalPosition = ReadVector3(r);
            node.LocalScale = ReadVector3(r);
            node.Rotation = r.ReadSingle();
            node.Size = new Vector2(r.ReadSingle(), r.ReadSingle());
            int count = r.ReadInt32();
            var now = layout.ChildrenOf(node);
            if (now.Count != count)
            {
                throw new InvalidOperationException($"the children of {node.Name} changed since the snapshot");
            }

            // Child order rarely differs: an array only for a node whose children are to be put back in order.
            Node[]? children = null;
            for (int i = 0; i < count; i++)
            {
                var child = layout.Nodes[r.ReadInt32()];
                if (children == null && now[i] != child)
                {
                    children = new Node[count];
                    for (int k = 0; k < i; k++)
                    {
                        children[k] = now[k];
                    }
                }

                if (children != null)
                {
                    children[i] = child;
                }
            }

            if (children != null)
            {
                orders.Add((node, children));
            }
        }

        for (int i = 0; i < layout.Graphics.Length; i++)
        {
            var g = layout.Graphics[i];
            g.Color = new ColorRgba(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
            g.Enabled = r.ReadBoolean();
            g.RaycastTarget = r.ReadBoolean();
            if (g is Image image)
            {
                if (r.ReadBoolean())
                {
                    image.Sprite = layout.InitialSprites[i];
                }
                else
                {
                    string path = r.ReadString();
                    image.Sprite = path.Length == 0 ? null : world.Assets.LoadSprite(path);
                }
            }
            else if (g is Text text)
            {
                text.Value = r.ReadBoolean() ? layout.InitialTexts[i] ?? string.Empty : r.ReadString();
            }
        }

        foreach (var (parent, children) in orders)
        {
            parent.MoveChildrenToEnd(children);
        }

        var objects = levelManager.Objects;
        int objectCount = r.ReadInt32();
        for (int i = 0; i < objectCount; i++)
        {
            int state = r.ReadInt32(), layer = r.ReadInt32();
            if (i < objects.Count && objects[i].GetComponent<StageObject>() is { } so)
            {
                so.State = state;
                so.ObjectData.Layer = layer;
            }
        }

        int active = r.ReadInt32();
        int queued = r.ReadInt32();
        var queue = new Node[queued];
        for (int i = 0; i < queued; i++)
        {
            queue[i] = layout.Nodes[r.ReadInt32()];
        }

        StageAccess.RestoreAtRest(levelManager, active < 0 ? null : layout.Nodes[active], queue);
    }

    private static void Write(Writer w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private static Vector3 ReadVector3(Reader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());

    /// <summary>Writes as a <see cref="BinaryWriter"/> does (little-endian numbers, strings after their length in seven-bit groups), into a buffer kept for the next capture.</summary>
    private sealed class Writer
    {
        private byte[] _bytes = new byte[16 * 1024];
        private int _length;

        public void Clear() => _length = 0;

        public byte[] ToArray() => _bytes.AsSpan(0, _length).ToArray();

        public void Write(bool value) => Room(1)[0] = value ? (byte)1 : (byte)0;

        public void Write(int value) => System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(Room(4), value);

        public void Write(float value) => System.Buffers.Binary.BinaryPrimitives.WriteSingleLittleEndian(Room(4), value);

        public void Write(string value)
        {
            int count = System.Text.Encoding.UTF8.GetByteCount(value);
            for (uint rest = (uint)count; ; rest >>= 7)
            {
                if (rest < 0x80)
                {
                    Room(1)[0] = (byte)rest;
                    break;
                }

                Room(1)[0] = (byte)(rest | 0x80);
            }

            System.Text.Encoding.UTF8.GetBytes(value, Room(count));
        }

        private Span<byte> Room(int count)
        {
            if (_length + count > _bytes.Length)
            {
                Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, _length + count));
            }

            var span = _bytes.AsSpan(_length, count);
            _length += count;
            return span;
        }
    }

    /// <summary>Reads what a <see cref="BinaryWriter"/> wrote, straight from the bytes.</summary>
    private sealed class Reader(byte[] data)
    {
        private int _at;

        public bool ReadBoolean() => data[_at++] != 0;

        public int ReadInt32()
        {
            int value = System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(_at, 4));
            _at += 4;
            return value;
        }

        public float ReadSingle()
        {
            float value = System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(data.AsSpan(_at, 4));
            _at += 4;
            return value;
        }

        /// <summary>A length in seven-bit groups, then that many bytes of UTF-8.</summary>
        public string ReadString()
        {
            int length = 0;
            for (int shift = 0; ; shift += 7)
            {
                byte b = data[_at++];
                length |= (b & 0x7F) << shift;
                if (b < 0x80)
                {
                    break;
                }
            }

            string value = System.Text.Encoding.UTF8.GetString(data, _at, length);
            _at += length;
            return value;
        }
    }
}
