using System.Globalization;
using System.Numerics;
using System.Text.Json;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Animation;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;

namespace Zeto.Game.Scenes;

/// <summary>
/// What the story scenes share: a story file (story/NAME.json) lays out the nodes of the sequence
/// (pictures, captions in every language slot, tap targets) under one animator node, whose
/// controller (animations/NAME.json) plays the sequence; the watcher sits on its "Sequence" machine.
/// A story file or controller that cannot be used is logged with its file and member, and the
/// scene goes on at once as though its sequence were over.
/// </summary>
public sealed class StoryStage
{
    public const string CanvasName = "Canvas_Story";
    public const string ButtonCanvasName = "Canvas_StoryButtons";
    public const string AnimatorNodeName = "Story";
    public const string WatchedMachine = "Sequence";

    private static readonly string[] FileMembers = ["controller", "background", "nodes"];
    private static readonly string[] NodeMembers =
        ["path", "sprite", "text", "x", "y", "w", "h", "alpha", "scale", "rotation", "active", "color", "size", "button"];

    private readonly World _world;
    private readonly string _file;
    private readonly Dictionary<string, Node> _nodes = new(StringComparer.Ordinal);

    public StoryStage(World world, string storyFile)
    {
        _world = world;
        _file = storyFile;
    }

    /// <summary>The animator's node; the scene's manager goes here.</summary>
    public Node Root { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;

    /// <summary>The canvas above the story for buttons that are not part of the sequence (skip).</summary>
    public Node ButtonCanvas { get; private set; } = null!;

    /// <summary>Whether the sequence can play: the story file and its controller were read.</summary>
    public bool Playable { get; private set; }

    /// <summary>A node the story file made, by its path.</summary>
    public Node? NodeAt(string path) => _nodes.GetValueOrDefault(path);

    /// <summary>Builds the scene over several frames, yielding the load's progress.</summary>
    public IEnumerator<float> Build()
    {
        var canvas = UiFactory.Canvas(_world, CanvasName, 0);
        var backdrop = UiFactory.Panel(canvas, "Backdrop", Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), ColorRgba.Black);
        Root = canvas.CreateChild(AnimatorNodeName);
        Root.Size = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        Animator = Root.AddComponent<Animator>();
        ButtonCanvas = UiFactory.Canvas(_world, ButtonCanvasName, 5);

        JsonDocument? document = null;
        string? controllerPath = null;
        try
        {
            string text = _world.Assets.ReadText(_file);
            document = JsonDocument.Parse(text, ContentJson.Options);
            if (ContentJson.FindBrokenTexts(text, 1) is [var broken])
            {
                document.Dispose();
                document = null;
                throw new StoryFormatException((broken.Path.Length > 0 ? broken.Path + ": " : "") + broken.Detail);
            }

            controllerPath = ReadHeader(document.RootElement, backdrop.GetComponent<Image>()!);
        }
        catch (Exception e) when (e is AssetException or JsonException or StoryFormatException)
        {
            _world.Log.LogError($"{_file}: {Describe(e)}; the story is passed over");
        }

        yield return 0.2f;

        if (document != null && controllerPath != null)
        {
            using (document)
            {
                try
                {
                    BuildNodes(document.RootElement.GetProperty("nodes"));
                }
                catch (StoryFormatException e)
                {
                    _world.Log.LogError($"{_file}: {e.Message}; the story is passed over");
                    controllerPath = null;
                }
            }
        }

        yield return 0.6f;

        if (controllerPath != null)
        {
            try
            {
                Animator.Controller = AnimationJson.ReadControllerFile(_world.Assets, controllerPath);
                if (Animator.Controller.FindStateMachine(WatchedMachine) == null)
                {
                    _world.Log.LogError($"{controllerPath}: no state machine \"{WatchedMachine}\" for the story's watcher; the story is passed over");
                    Animator.Controller = null;
                }
                else
                {
                    Playable = true;
                }
            }
            catch (AnimationFormatException e)
            {
                _world.Log.LogError(e.Message + "; the story is passed over");
            }
        }

        yield return 0.9f;
    }

    /// <summary>Puts the watcher on the sequence, or makes the scene go on at once when there is no sequence to play.</summary>
    public void Watch(AnimationWatcher watcher)
    {
        if (Playable)
        {
            Animator.AddBehaviour(WatchedMachine, watcher);
            Animator.Bind();
        }
        else
        {
            Root.AddComponent<StoryPassOver>().Watcher = watcher;
        }
    }

    /// <summary>Plays an effect each time the sequence enters the named state machine; a machine or sound that is not there is logged.</summary>
    public void Cue(string machine, string soundPath)
    {
        if (!Playable)
        {
            return;
        }

        try
        {
            Animator.AddBehaviour(machine, new StoryCue(_world.Assets.LoadClip(soundPath)));
        }
        catch (AssetException e)
        {
            _world.Log.LogError($"{_file}: sound for \"{machine}\": {e.Message}");
        }
    }

    /// <summary>Builds the story, then lets the scene's own part finish it.</summary>
    public static IEnumerator<float> Staged(World world, string storyFile, Action<StoryStage> finish)
    {
        var story = new StoryStage(world, storyFile);
        using (var steps = story.Build())
        {
            while (steps.MoveNext())
            {
                yield return steps.Current;
            }
        }

        finish(story);
        yield return 1f;
    }

    /// <summary>Where the skip button sits: the top right corner, above the pictures.</summary>
    public static readonly Vector2 SkipPosition = new(262, 600);
    public static readonly Vector2 SkipSize = new(170, 64);
    public static readonly string[] SkipLabels = ["スキップ", "Skip"];

    /// <summary>A button above the story (its label in the current language), inactive until a manager shows it.</summary>
    public Button Button(string name, Vector2 position, Vector2 size, string[] labels, Action onClick)
    {
        var button = UiFactory.Button(ButtonCanvas, name, position, size, labels, ColorRgba.FromBytes(58, 40, 34, 200), onClick, 28);
        UiFactory.Face(button.Node, UiSprites.ButtonCalm);
        KeyShortcut.On(button.Node, Zeto.Engine.Input.GameKey.Escape);
        button.Node.SetActive(false);
        return button;
    }

    /// <summary>The story file's tap target at that path, bound to the action; null (logged) when the file has none.</summary>
    public Button? Bind(string path, Action onClick)
    {
        var button = NodeAt(path)?.GetComponent<Button>();
        if (button == null)
        {
            if (Playable)
            {
                _world.Log.LogError($"{_file}: no tap target \"{path}\" (a node with \"button\": true)");
            }

            return null;
        }

        button.AddListener(onClick);
        return button;
    }

    /// <summary>The text for the player's language slot; slot 0 when that slot is empty or missing.</summary>
    public static string Localized(IReadOnlyList<string> texts) => Localization.Pick(texts);

    /// <summary>The first stage whose level names this scene as its introduction, from the scene flow's stage list.</summary>
    public static LevelData? StageIntroducedBy(World world, string sceneName) =>
        StageLoadManager.Find(world)?.levelDatas.FirstOrDefault(l => l._isSpecialIntroduction == sceneName);

    /// <summary>The first stage of the scene flow's stage list.</summary>
    public static LevelData? FirstStage(World world) => StageLoadManager.Find(world)?.levelDatas.FirstOrDefault();

    private static string Describe(Exception e) => e switch
    {
        JsonException j => "not valid JSON" + (j.LineNumber is { } line ? $" (line {line + 1})" : string.Empty) + ": " + j.Message,
        _ => e.Message,
    };

    private string ReadHeader(JsonElement root, Image backdrop)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new StoryFormatException("the file must hold an object");
        }

        CheckMembers(root, FileMembers, "");
        if (!root.TryGetProperty("controller", out var controller) || controller.ValueKind != JsonValueKind.String)
        {
            throw new StoryFormatException("controller: a content path of an animation controller is needed");
        }

        if (!root.TryGetProperty("nodes", out var nodes) || nodes.ValueKind != JsonValueKind.Array)
        {
            throw new StoryFormatException("nodes: a list of nodes is needed");
        }

        if (root.TryGetProperty("background", out var bg))
        {
            backdrop.Color = ColorOf(bg, "background");
        }

        return controller.GetString()!;
    }

    private void BuildNodes(JsonElement nodes)
    {
        int i = 0;
        foreach (var n in nodes.EnumerateArray())
        {
            string at = $"nodes[{i++}]";
            if (n.ValueKind != JsonValueKind.Object)
            {
                throw new StoryFormatException($"{at}: a node must be an object");
            }

            CheckMembers(n, NodeMembers, at);
            string path = n.TryGetProperty("path", out var p) && p.ValueKind == JsonValueKind.String ? p.GetString()! : string.Empty;
            if (path.Length == 0)
            {
                throw new StoryFormatException($"{at}.path: a node needs a path (names joined by '/')");
            }

            if (_nodes.ContainsKey(path))
            {
                throw new StoryFormatException($"{at}.path: \"{path}\" is made twice");
            }

            int slash = path.LastIndexOf('/');
            var parent = Root;
            if (slash >= 0 && !_nodes.TryGetValue(path[..slash], out parent!))
            {
                throw new StoryFormatException($"{at}.path: \"{path[..slash]}\" must come before \"{path}\"");
            }

            var node = parent.CreateChild(path[(slash + 1)..]);
            node.LocalPosition = new Vector3(Number(n, "x", 0, at), Number(n, "y", 0, at), 0);
            node.Size = new Vector2(Number(n, "w", 0, at), Number(n, "h", 0, at));
            float scale = Number(n, "scale", 1, at);
            node.LocalScale = new Vector3(scale, scale, 1);
            node.Rotation = Number(n, "rotation", 0, at);
            var color = n.TryGetProperty("color", out var c) ? ColorOf(c, at + ".color") : ColorRgba.White;
            color = color.WithAlpha(Number(n, "alpha", color.A, at));

            if (n.TryGetProperty("text", out var text))
            {
                var label = node.AddComponent<Text>();
                LocalizedText.Set(label, Texts(text, at + ".text"));
                label.FontSize = Number(n, "size", 34, at);
                label.Color = color;
            }
            else if (n.TryGetProperty("sprite", out var sprite) || n.TryGetProperty("color", out _))
            {
                var image = node.AddComponent<Image>();
                image.Color = color;
                image.RaycastTarget = false;
                if (sprite.ValueKind == JsonValueKind.String)
                {
                    image.Sprite = Picture(sprite.GetString()!, at + ".sprite");
                }
            }

            if (n.TryGetProperty("button", out var b) && b.ValueKind == JsonValueKind.True)
            {
                var image = node.GetComponent<Image>() ?? node.AddComponent<Image>();
                if (!n.TryGetProperty("sprite", out _) && !n.TryGetProperty("color", out _))
                {
                    image.Color = ColorRgba.Clear;
                }

                image.RaycastTarget = true;
                var button = node.AddComponent<Button>();
                var sound = node.AddComponent<ButtonSound>();
                sound.sound = UiFactory.ClickSound(_world);
                button.AddListener(sound.OnClickPlaySound);
            }

            if (n.TryGetProperty("active", out var active))
            {
                node.SetActive(active.ValueKind != JsonValueKind.False);
            }

            _nodes.Add(path, node);
        }
    }

    private Sprite? Picture(string path, string at)
    {
        try
        {
            return _world.Assets.LoadSprite(path);
        }
        catch (AssetException e)
        {
            _world.Log.LogError($"{_file}: {at}: {e.Message}; the node is drawn without it");
            return null;
        }
    }

    private static List<string> Texts(JsonElement e, string at)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() == 0)
        {
            throw new StoryFormatException($"{at}: a list of texts, one per language slot (0 Japanese, 1 English)");
        }

        var list = new List<string>();
        foreach (var t in e.EnumerateArray())
        {
            if (t.ValueKind != JsonValueKind.String)
            {
                throw new StoryFormatException($"{at}[{list.Count}]: a text is needed");
            }

            list.Add(t.GetString()!);
        }

        return list;
    }

    private static float Number(JsonElement n, string name, float fallback, string at)
    {
        if (!n.TryGetProperty(name, out var v))
        {
            return fallback;
        }

        if (v.ValueKind != JsonValueKind.Number)
        {
            throw new StoryFormatException($"{at}.{name}: a number is needed");
        }

        return v.GetSingle();
    }

    private static ColorRgba ColorOf(JsonElement e, string at)
    {
        string? s = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
        if (s is not { Length: 7 or 9 } || s[0] != '#'
            || !uint.TryParse(s.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v))
        {
            throw new StoryFormatException($"{at}: a colour \"#rrggbb\" or \"#rrggbbaa\" is needed");
        }

        if (s.Length == 7)
        {
            v = (v << 8) | 0xFF;
        }

        return ColorRgba.FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    private static void CheckMembers(JsonElement e, string[] known, string at)
    {
        foreach (var p in e.EnumerateObject())
        {
            if (Array.IndexOf(known, p.Name) < 0)
            {
                string where = at.Length == 0 ? p.Name : at + "." + p.Name;
                throw new StoryFormatException($"{where}: unknown member (known: {string.Join(", ", known)})");
            }
        }
    }

    private sealed class StoryFormatException(string message) : Exception(message);
}

/// <summary>An effect played when the animator enters the state machine it sits on.</summary>
internal sealed class StoryCue(AudioClip clip) : StateMachineBehaviour
{
    public override void OnStateMachineEnter(Animator animator, AnimatorStateMachine machine) => animator.World.Audio.Effects.Play(clip);
}

/// <summary>Goes on at once in a story scene that has no sequence to play, as its watcher would at the end.</summary>
internal sealed class StoryPassOver : Component
{
    public AnimationWatcher? Watcher;

    private bool _done;

    protected override void Update()
    {
        // The load that brought this scene in must be over, or the flow would drop the request.
        if (_done || StageLoadManager.Find(World) is { isRunning: true })
        {
            return;
        }

        _done = true;
        Watcher?.Continue(World, Node.Name);
    }
}

/// <summary>
/// A story scene's music: on its first frame the music playing fades out over half a second and
/// the clip plays looped; a clip already playing goes on untouched.
/// </summary>
public sealed class StoryMusic : Component
{
    public const float FadeSeconds = 0.5f;

    public AudioClip? Clip;

    protected override void Start()
    {
        var music = World.Audio.Music;
        var clip = Clip;
        if (clip == null || (music.CurrentClip == clip && music.IsPlaying))
        {
            return;
        }

        if (!music.IsPlaying)
        {
            music.Play(clip, 1f, loop: true);
            return;
        }

        music.FadeOut(FadeSeconds, () =>
        {
            music.Stop();
            music.Play(clip, 1f, loop: true);
        });
    }
}
