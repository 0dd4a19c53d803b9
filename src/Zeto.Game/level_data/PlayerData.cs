using System.Numerics;
using Zeto.Engine.Assets;

/// <summary>The player picture of a stage and where it stands.</summary>
public class PlayerData
{
    private Vector2 _startPosition = Vector2.Zero;
    private Sprite? _sprite;

    public Vector2 StartPosition { get => _startPosition; set => _startPosition = value; }

    public Sprite? Sprite { get => _sprite; set => _sprite = value; }
}
