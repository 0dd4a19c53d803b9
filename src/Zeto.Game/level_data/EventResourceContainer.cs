using System.Numerics;
using Zeto.Engine.Assets;

/// <summary>
/// One step of an event flow: its kind and up to seven typed argument lists.
/// A list the kind does not use may be absent (null).
/// </summary>
public class EventResourceContainer
{
    private VellEvent _event;
    private List<int>? _intResources;
    private List<float>? _floatResources;
    private List<string>? _stringResources;
    private List<Vector2>? _vectorResources;
    private List<Sprite?>? _spriteResources;
    private List<AudioClip?>? _clipResources;
    private List<bool>? _boolResources;

    /// <summary>A new step of the given kind with the default arguments of that kind.</summary>
    public EventResourceContainer(VellEvent eventResource)
    {
        _event = eventResource;
        switch ((int)eventResource)
        {
            case 0: // object spawn
            case 2: // object removal
            case 3: // item get
            case 5: // item removal
            case 16: // object flip
            case 18: // item-held trigger
            case 19: // object-alive trigger
            case 24: // player change
            case 27: // move button on
                _stringResources = Strings(1);
                break;
            case 1: // object move
                _intResources = [1];
                _floatResources = [0f];
                _stringResources = Strings(1);
                _vectorResources = [Vector2.Zero];
                break;
            case 4: // item combination
                _stringResources = Strings(3);
                break;
            case 6: // game clear
            case 7: // game over
                _spriteResources = [null];
                break;
            case 8: // delay
            case 11: // fade in
            case 12: // fade out
                _floatResources = [0f];
                break;
            case 9: // state change
            case 15: // layer change
            case 20: // state trigger
            case 21: // object-alive jumper
            case 28: // analytics
                _intResources = [0];
                _stringResources = Strings(1);
                break;
            case 10: // sound
                _clipResources = [null];
                break;
            case 17: // object rotation
                _stringResources = Strings(1);
                _floatResources = [0f, 0f];
                _boolResources = [false];
                break;
            case 23: // screen change
                _stringResources = Strings(1);
                _floatResources = [0f];
                break;
            case 25: // player position
                _vectorResources = [Vector2.Zero];
                break;
            case 29: // flag
                _intResources = [0, 0];
                break;
            default: // 13, 14, 22, 26, 30, 31 and anything out of range: no arguments
                break;
        }
    }

    /// <summary>A copy: same kind, every present list new with the same entries; sprites and clips shared.</summary>
    public EventResourceContainer(EventResourceContainer resource)
    {
        _event = resource._event;
        _intResources = resource._intResources?.ToList();
        _floatResources = resource._floatResources?.ToList();
        _stringResources = resource._stringResources?.ToList();
        _vectorResources = resource._vectorResources?.ToList();
        _spriteResources = resource._spriteResources?.ToList();
        _clipResources = resource._clipResources?.ToList();
        _boolResources = resource._boolResources?.ToList();
    }

    public VellEvent Event { get => _event; set => _event = value; }

    public List<int>? IntResources { get => _intResources; set => _intResources = value; }

    public List<float>? FloatResources { get => _floatResources; set => _floatResources = value; }

    public List<string>? StringResources { get => _stringResources; set => _stringResources = value; }

    public List<Vector2>? VectorResources { get => _vectorResources; set => _vectorResources = value; }

    public List<Sprite?>? SpriteResources { get => _spriteResources; set => _spriteResources = value; }

    public List<AudioClip?>? ClipResources { get => _clipResources; set => _clipResources = value; }

    public List<bool>? BoolResources { get => _boolResources; set => _boolResources = value; }

    private static List<string> Strings(int count) => Enumerable.Repeat(string.Empty, count).ToList();
}
