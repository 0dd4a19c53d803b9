using Zeto.Engine.Assets;

/// <summary>An item that can be held. Its sprite is also the key drop flows match by identity.</summary>
public class StageItemData
{
    private Sprite? _sprite;
    private string _name = "Item";

    public Sprite? Sprite { get => _sprite; set => _sprite = value; }

    public string Name { get => _name; set => _name = value; }
}
