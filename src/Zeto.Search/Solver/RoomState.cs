using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.UI;

namespace Zeto.Search;

/// <summary>How a room at rest has ended, if it has.</summary>
public enum RoomEnding
{
    None,
    Success,
    Failure,
}

/// <summary>
/// What the player sees and acts on in a room at rest, reduced to a 128-bit hash: every object's
/// shown flag, state, position, layer and draw order, flip and rotation; the held items; the screen;
/// the player's picture, position and visibility; the move buttons; the window shown and queued.
/// </summary>
public static class RoomState
{
    /// <summary>Positions and angles count as equal within a hundredth of a unit.</summary>
    private const float Grain = 100f;

    [ThreadStatic]
    private static StateBytes? _buffer;

    public static UInt128 Key(LevelManager levelManager)
    {
        var buffer = _buffer ??= new StateBytes();
        buffer.Clear();
        foreach (var node in levelManager.Objects)
        {
            var stageObject = node.GetComponent<StageObject>();
            buffer.Bool(node.ActiveSelf);
            buffer.Int(stageObject?.State ?? 0);
            buffer.Int(stageObject?.ObjectData.Layer ?? 0);
            buffer.Int(node.SiblingIndex);
            buffer.Float(node.LocalPosition.X);
            buffer.Float(node.LocalPosition.Y);
            buffer.Float(node.LocalScale.X);
            buffer.Float(node.Rotation);
        }

        foreach (var item in levelManager.Items)
        {
            buffer.Bool(item.ActiveSelf);
        }

        buffer.Float(levelManager.Stage?.LocalX ?? 0f);
        var player = levelManager.Generator.Player;
        buffer.Bool(player?.ActiveSelf ?? false);
        buffer.Float(player?.LocalPosition.X ?? 0f);
        buffer.Float(player?.LocalPosition.Y ?? 0f);
        buffer.Text(player?.GetComponent<Image>()?.Sprite?.Path);
        var ui = levelManager.UiHandler;
        buffer.Bool(ui?.LMoveButton?.ActiveSelf ?? false);
        buffer.Bool(ui?.RMoveButton?.ActiveSelf ?? false);
        buffer.Text(ui?.activeWindow?.Name);
        foreach (var queued in ui?.nextActiveWindows ?? new Queue<Node>())
        {
            buffer.Text(queued.Name);
        }

        Span<byte> hash = stackalloc byte[32];
        SHA256.HashData(buffer.Written, hash);
        return BinaryPrimitives.ReadUInt128LittleEndian(hash);
    }

    /// <summary>Success or failure once its window is shown or waits in the queue; the first of them counts.</summary>
    public static RoomEnding Ending(LevelManager levelManager)
    {
        var ui = levelManager.UiHandler;
        if (ui == null)
        {
            return RoomEnding.None;
        }

        var shown = ui.activeWindow == null ? RoomEnding.None : EndingOf(ui, ui.activeWindow);
        if (shown != RoomEnding.None)
        {
            return shown;
        }

        foreach (var window in ui.nextActiveWindows)
        {
            var queued = EndingOf(ui, window);
            if (queued != RoomEnding.None)
            {
                return queued;
            }
        }

        return RoomEnding.None;
    }

    private static RoomEnding EndingOf(UIHandler ui, Node? window) =>
        window == ui.GameClearWindow ? RoomEnding.Success
        : window == ui.GameOverWindow ? RoomEnding.Failure
        : RoomEnding.None;

    /// <summary>A growable byte buffer for the state's fields.</summary>
    private sealed class StateBytes
    {
        private byte[] _bytes = new byte[512];
        private int _length;

        public ReadOnlySpan<byte> Written => _bytes.AsSpan(0, _length);

        public void Clear() => _length = 0;

        public void Bool(bool value) => Span(1)[0] = value ? (byte)1 : (byte)0;

        public void Int(int value) => BinaryPrimitives.WriteInt32LittleEndian(Span(4), value);

        public void Float(float value) => Int((int)MathF.Round(value * Grain));

        public void Text(string? value)
        {
            if (value == null)
            {
                Int(-1);
                return;
            }

            int count = Encoding.UTF8.GetByteCount(value);
            Int(count);
            Encoding.UTF8.GetBytes(value, Span(count));
        }

        private Span<byte> Span(int count)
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
}
