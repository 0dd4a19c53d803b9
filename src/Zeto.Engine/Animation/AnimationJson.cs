/*
 * Turns JSON text into animator controllers and clips, checking as it reads. A controller is read
 * in one recursive descent: parameters first, then the tree of state machines with their states,
 * clips and transitions, and only then are transition targets looked up by name and clips and
 * machines numbered. Clip files named by states go through a set that lives for one controller
 * read, so states naming the same file share one clip object. The object reader below supplies the
 * typed readers and the member paths; a failed check throws at once with file and path, so no
 * half-read controller is returned.
 */
using System.Text.Json;
using Zeto.Engine.Assets;
using Zeto.Engine.Tweens;

namespace Zeto.Engine.Animation;

/// <summary>
/// Reads animation controllers and clips from JSON files in content/ (format: content/README.md).
/// Comments and trailing commas are allowed; an unknown member, a wrong type, a name that leads
/// nowhere or an unusable sprite refuses the file with its member path. Sprites load through the
/// asset cache, so a path keyed in a clip is the same sprite object as everywhere else.
/// </summary>
public static class AnimationJson
{
    /// <summary>
    /// Each list is what Members accepts for one kind of object. The controller's has no "name",
    /// because the root machine is given the name "Base" by code.
    /// </summary>
    private static readonly string[] ControllerMembers = ["parameters", "entry", "states", "machines", "transitions"];
    private static readonly string[] ParameterMembers = ["name", "type", "default"];
    private static readonly string[] MachineMembers = ["name", "entry", "states", "machines", "transitions"];
    private static readonly string[] StateMembers = ["name", "clip", "speed", "transitions"];
    private static readonly string[] TransitionMembers = ["to", "when", "exitTime"];
    private static readonly string[] ClipMembers = ["length", "loop", "tracks"];
    private static readonly string[] TrackMembers = ["path", "property", "keys"];
    private static readonly string[] KeyMembers = ["t", "value", "ease"];
    private static readonly string[] VectorMembers = ["x", "y"];

    /// <summary>The controller file at <paramref name="relativePath"/> inside content/, with the clip files it names.</summary>
    /// <exception cref="AnimationFormatException">A file is missing, unreadable or not usable.</exception>
    public static AnimatorController ReadControllerFile(AssetCache assets, string relativePath) =>
        ReadController(ReadText(assets, relativePath, relativePath, ""), relativePath, assets);

    /// <summary>A controller from its text; <paramref name="fileLabel"/> names it in messages.</summary>
    public static AnimatorController ReadController(string json, string fileLabel, AssetCache assets)
    {
        // A new set for each read. The reader writes Index into the clips it collects, so a clip
        // object shared between two controllers would have its index overwritten by the later
        // read.
        var clips = new ClipSet(assets);
        return new ControllerReader(fileLabel, assets, clips).Controller(Parse(json, fileLabel));
    }

    /// <summary>One clip file on its own.</summary>
    public static AnimationClip ReadClipFile(AssetCache assets, string relativePath)
    {
        var root = Parse(ReadText(assets, relativePath, relativePath, ""), relativePath);
        // The empty path marks the file's root, so messages start at the member itself, such as
        // "tracks[0].keys".
        return new JsonReader(relativePath, assets).Clip(root, "", relativePath);
    }

    /// <summary>
    /// The referrer and its member path are what a failure is blamed on. For a clip named in a
    /// controller that is the controller's "clip" member, not the clip file; for a file read
    /// directly it is the file as a whole.
    /// </summary>
    private static string ReadText(AssetCache assets, string relativePath, string referrer, string at)
    {
        try
        {
            if (!assets.Exists(relativePath))
            {
                // The result is dropped; the call matters only for an AssetException, which the
                // catch below reports as unreadable. If it returns, the plain "does not exist"
                // failure follows, and that one passes the catch because it is not an
                // AssetException.
                assets.Resolve(relativePath);
                throw new AnimationFormatException(referrer, at,
                    referrer == relativePath ? "file does not exist" : $"clip file '{relativePath}' does not exist");
            }

            return assets.ReadText(relativePath);
        }
        catch (AssetException e)
        {
            throw new AnimationFormatException(referrer, at, "cannot be read: " + e.Message, e);
        }
    }

    private static JsonElement Parse(string json, string fileLabel) =>
        ContentJson.Parse(json, (at, detail, e) => new AnimationFormatException(fileLabel, at, detail, e));

    /// <summary>Clip files read while reading one controller: one path, one clip.</summary>
    private sealed class ClipSet(AssetCache assets)
    {
        /// <summary>
        /// Keyed by normalised path and filled only after a clip has been read completely, so a hit
        /// needs no further checks.
        /// </summary>
        private readonly Dictionary<string, AnimationClip> _byPath = new(StringComparer.Ordinal);

        public AnimationClip Load(string path, string referrer, string at)
        {
            string key;
            try
            {
                // Normalising comes before the lookup, so that two spellings of one path find the
                // same entry instead of reading the file twice.
                key = assets.Normalise(path);
            }
            catch (AssetException e)
            {
                throw new AnimationFormatException(referrer, at, e.Message, e);
            }

            if (_byPath.TryGetValue(key, out var clip))
            {
                return clip;
            }

            // The blame moves here: a file that cannot be read is reported at the referrer, but
            // bad JSON or bad members inside it are reported against the clip file itself.
            var root = Parse(ReadText(assets, key, referrer, at), key);
            clip = new JsonReader(key, assets).Clip(root, "", key);
            _byPath.Add(key, clip);
            return clip;
        }
    }

    /// <summary>
    /// Reads one controller per instance. The lists fill up during the descent, and a second
    /// Controller call would fail on adding "Base" to the names again.
    /// </summary>
    private sealed class ControllerReader(string file, AssetCache assets, ClipSet clipFiles) : JsonReader(file, assets)
    {
        /// <summary>
        /// The states of all machines in one flat list, in the order they are read, so that a
        /// transition can lead into another machine.
        /// </summary>
        private readonly List<AnimatorState> _states = [];
        /// <summary>
        /// Nested machines come before the one that holds them, since Machine adds itself last; the
        /// root therefore gets the highest index.
        /// </summary>
        private readonly List<AnimatorStateMachine> _machines = [];
        private readonly Dictionary<string, string> _nameAt = new(StringComparer.Ordinal);
        /// <summary>
        /// Transitions wait here with their member paths until the whole tree is read, because a
        /// target may be written further down the file.
        /// </summary>
        private readonly List<(AnimatorTransition Transition, string At)> _transitions = [];
        /// <summary>
        /// Distinct clips in order of first use; the position becomes the clip's Index.
        /// </summary>
        private readonly List<AnimationClip> _clips = [];
        /// <summary>
        /// Must be filled before Machine runs, as Condition turns names into positions in this
        /// array.
        /// </summary>
        private AnimatorParameter[] _parameters = [];

        public AnimatorController Controller(JsonElement e)
        {
            // Parameters first: conditions refer to them wherever they are written.
            if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("parameters", out var ps))
            {
                // A root that is not an object skips this block and is refused by Members inside
                // Machine. Machine also meets "parameters" again, accepts it as known and does
                // nothing with it.
                var list = ListOf(ps, "parameters", Parameter);
                for (int i = 0; i < list.Count; i++)
                {
                    // The search finds at least the entry itself, so an index below i means an
                    // earlier namesake. With names a, b, a the third entry finds 0, and 0 < 2
                    // refuses it.
                    int first = list.FindIndex(p => p.Name == list[i].Name);
                    if (first < i)
                    {
                        throw Fail($"parameters[{i}].name", $"parameter \"{list[i].Name}\" is already given at parameters[{first}]");
                    }

                    // Index has to equal the position in the array, because that position is what
                    // Condition stores.
                    list[i] = list[i] with { Index = i };
                }

                _parameters = list.ToArray();
            }

            // Reserves the root's name, so a state or nested machine called "Base" is refused as a
            // duplicate. A transition to "Base" is still valid and leads to the root's entry
            // state.
            _nameAt.Add("Base", "the controller's root state machine");

            var root = Machine(e, "", "the controller", ControllerMembers, "Base", depth: 0);
            foreach (var (t, at) in _transitions)
            {
                // A machine's name resolves to its entry state, so Target is a state either way.
                // Claim keeps names unique across both lists, so trying states first cannot hide a
                // machine.
                var target = (AnimatorState?)_states.Find(s => s.Name == t.TargetName)
                    ?? _machines.Find(m => m.Name == t.TargetName)?.EntryState;
                t.Target = target ?? throw Fail(Join(at, "to"), $"no state or state machine \"{t.TargetName}\"");
            }

            for (int i = 0; i < _clips.Count; i++)
            {
                _clips[i].Index = i;
            }

            for (int i = 0; i < _machines.Count; i++)
            {
                _machines[i].Index = i;
            }

            return new AnimatorController(File, _parameters, root, _states, _machines, _clips);
        }

        private AnimatorParameter Parameter(JsonElement e, string at)
        {
            string? name = null;
            AnimatorParameterType? type = null;
            bool? value = null;
            // Kept so that a default on a trigger can be refused after the loop, when the type is
            // known, whichever member was written first. Even "default": false is refused there.
            string? defaultAt = null;
            foreach (var (member, v, path) in Members(e, at, "a parameter", ParameterMembers))
            {
                switch (member)
                {
                    case "name": name = Name(v, path); break;
                    case "type":
                        type = Text(v, path) switch
                        {
                            "bool" => AnimatorParameterType.Bool,
                            "trigger" => AnimatorParameterType.Trigger,
                            _ => throw Fail(path, $"expected \"bool\" or \"trigger\", found {Describe(v)}"),
                        };
                        break;
                    case "default": value = Bool(v, path); defaultAt = path; break;
                }
            }

            if (name == null)
            {
                throw Fail(Join(at, "name"), "missing: every parameter needs a name");
            }

            if (type == null)
            {
                throw Fail(Join(at, "type"), "missing: \"bool\" or \"trigger\"");
            }

            if (type == AnimatorParameterType.Trigger && defaultAt != null)
            {
                throw Fail(defaultAt, "a trigger has no default: it starts unset");
            }

            // A bool without a default starts false. Controller sets the index once the entry's
            // place in the list is checked.
            return new AnimatorParameter(name, type.Value, value ?? false, 0);
        }

        /// <summary>
        /// Reads the root and, by recursion, the machines nested in it. Only the root comes with a
        /// fixed name and depth 0; a nested one must name itself and gets its parent's depth plus
        /// one.
        /// </summary>
        private AnimatorStateMachine Machine(JsonElement e, string at, string what, string[] known, string? fixedName, int depth)
        {
            string? name = fixedName;
            string? entry = null;
            string? entryAt = null;
            var states = new List<AnimatorState>();
            var machines = new List<AnimatorStateMachine>();
            var transitions = new List<AnimatorTransition>();
            foreach (var (member, v, path) in Members(e, at, what, known))
            {
                switch (member)
                {
                    case "name": name = Claim(Name(v, path), path); break;
                    case "entry": entry = Text(v, path); entryAt = path; break;
                    case "states": states = ListOf(v, path, State); break;
                    // A nested machine is complete, entry state included, before its parent is
                    // built; the parent's own entry may depend on it.
                    case "machines": machines = ListOf(v, path, (m, p) => Machine(m, p, "a state machine", MachineMembers, null, depth + 1)); break;
                    case "transitions": transitions = ListOf(v, path, Transition); break;
                }
            }

            if (name == null)
            {
                throw Fail(Join(at, "name"), "missing: every state machine needs a name");
            }

            // Also refuses lists that are present but empty. The default entry below relies on at
            // least one state or machine being there.
            if (states.Count == 0 && machines.Count == 0)
            {
                throw Fail(Join(at, "states"), "missing: a state machine needs at least one state or state machine");
            }

            var machine = new AnimatorStateMachine(name, entry ?? "", states.ToArray(), machines.ToArray(), transitions.ToArray())
            {
                Depth = depth,
            };
            // States and nested machines are made before the machine that owns them, so the links
            // back to it can only be set now.
            foreach (var s in states)
            {
                s.Machine = machine;
            }

            foreach (var m in machines)
            {
                m.Parent = machine;
            }

            if (entry == null)
            {
                // The first state wins even if "machines" is written before "states". Without
                // states, the first nested machine passes up its own entry, so the result is a
                // state at any depth of nesting.
                machine.EntryState = states.Count > 0 ? states[0] : machines[0].EntryState;
            }
            else
            {
                // Unlike a transition's target, an entry is searched only among the direct
                // children; a name deeper in the tree is refused even though it exists.
                machine.EntryState = states.Find(s => s.Name == entry)
                    ?? machines.Find(m => m.Name == entry)?.EntryState
                    ?? throw Fail(entryAt!, $"no state or state machine \"{entry}\" directly in {(fixedName != null ? "the controller" : $"\"{name}\"")}");
            }

            _machines.Add(machine);
            return machine;
        }

        /// <summary>
        /// Only the name is required: {"name": "Idle"} gives a state with no clip, speed 1 and no
        /// transitions. Its machine is set later, by the Machine call that reads the list.
        /// </summary>
        private AnimatorState State(JsonElement e, string at)
        {
            string? name = null;
            AnimationClip? clip = null;
            double speed = 1;
            var transitions = new List<AnimatorTransition>();
            foreach (var (member, v, path) in Members(e, at, "a state", StateMembers))
            {
                switch (member)
                {
                    case "name": name = Claim(Name(v, path), path); break;
                    case "clip": clip = ClipRef(v, path); break;
                    case "speed":
                        speed = Number(v, path);
                        // Zero passes; only negative speeds are refused.
                        if (speed < 0)
                        {
                            throw Fail(path, $"expected a speed of 0 or more, found {Describe(v)}");
                        }

                        break;
                    case "transitions": transitions = ListOf(v, path, Transition); break;
                }
            }

            if (name == null)
            {
                throw Fail(Join(at, "name"), "missing: every state needs a name");
            }

            var state = new AnimatorState(name, clip, speed, transitions.ToArray());
            _states.Add(state);
            return state;
        }

        /// <summary>
        /// Accepts null for no clip, a string for a clip file, or an object for a clip written in
        /// place. The last is named after its position, such as
        /// "animations/opening.json#states[0].clip".
        /// </summary>
        private AnimationClip? ClipRef(JsonElement e, string at)
        {
            AnimationClip clip;
            switch (e.ValueKind)
            {
                case JsonValueKind.Null:
                    return null;
                case JsonValueKind.String:
                    clip = clipFiles.Load(e.GetString()!, File, at);
                    break;
                case JsonValueKind.Object:
                    clip = Clip(e, at, $"{File}#{at}");
                    break;
                default:
                    throw WrongType(at, "the path of a clip file, a clip or null", e);
            }

            // Compares by reference, as AnimationClip defines no equality. Two states naming one
            // file add one entry, while two inline clips with equal content stay two.
            if (!_clips.Contains(clip))
            {
                _clips.Add(clip);
            }

            return clip;
        }

        private AnimatorTransition Transition(JsonElement e, string at)
        {
            string? to = null;
            var conditions = new List<AnimatorCondition>();
            double? exitTime = null;
            foreach (var (member, v, path) in Members(e, at, "a transition", TransitionMembers))
            {
                switch (member)
                {
                    case "to": to = Text(v, path); break;
                    case "when": conditions = ListOf(v, path, Condition); break;
                    case "exitTime":
                        exitTime = Number(v, path);
                        // Zero passes, and there is no upper limit, so a fraction above 1 is
                        // accepted as well.
                        if (exitTime < 0)
                        {
                            throw Fail(path, $"expected a fraction of the clip of 0 or more, found {Describe(v)}");
                        }

                        break;
                }
            }

            if (to == null)
            {
                throw Fail(Join(at, "to"), "missing: the state or state machine the transition leads to");
            }

            // An empty "when" list counts as no conditions, so it is refused too unless an exit
            // time is given.
            if (conditions.Count == 0 && exitTime == null)
            {
                throw Fail(at, "a transition needs conditions (\"when\") or an \"exitTime\"");
            }

            var t = new AnimatorTransition(to, conditions.ToArray(), exitTime);
            // The target is only a name at this point; Controller fills in Target after the
            // descent and uses the path kept here if the name leads nowhere.
            _transitions.Add((t, at));
            return t;
        }

        /// <summary>
        /// Turns a parameter name, optionally led by '!', into its position and the wanted value.
        /// With parameters "open" (bool) and "tap" (trigger), "!open" gives index 0 and false,
        /// "tap" gives index 1 and true, and "!tap" is refused.
        /// </summary>
        private AnimatorCondition Condition(JsonElement e, string at)
        {
            string text = Text(e, at);
            bool negated = text.StartsWith('!');
            string name = negated ? text[1..] : text;
            int index = Array.FindIndex(_parameters, p => p.Name == name);
            if (index < 0)
            {
                throw Fail(at, $"no parameter \"{name}\" (the controller has {(_parameters.Length == 0 ? "none" : string.Join(", ", _parameters.Select(p => p.Name)))})");
            }

            if (negated && _parameters[index].Type == AnimatorParameterType.Trigger)
            {
                throw Fail(at, $"\"{name}\" is a trigger: only bools can be negated with '!'");
            }

            return new AnimatorCondition(index, !negated);
        }

        /// <summary>State and machine names are one namespace: transitions name either.</summary>
        private string Claim(string name, string at)
        {
            // The comparison is ordinal, so "Idle" and "idle" are two names. The stored path lets
            // the message point at the first use.
            if (_nameAt.TryGetValue(name, out var first))
            {
                throw Fail(at, $"the name \"{name}\" is already used at {first}");
            }

            _nameAt.Add(name, at);
            return name;
        }
    }

    /// <summary>
    /// The typed readers shared by clip files and controllers. Each takes an element with its
    /// member path and either returns a checked value or throws with File and that path.
    /// </summary>
    private class JsonReader(string file, AssetCache assets)
    {
        protected string File { get; } = file;

        /// <param name="name">The clip's name: its file, or "file#path" for a clip inside a controller.</param>
        public AnimationClip Clip(JsonElement e, string at, string name)
        {
            double? length = null;
            string? lengthAt = null;
            bool loop = false;
            var tracks = new List<AnimationTrack>();
            foreach (var (member, v, path) in Members(e, at, "a clip", ClipMembers))
            {
                switch (member)
                {
                    case "length":
                        length = Number(v, path);
                        lengthAt = path;
                        break;
                    case "loop": loop = Bool(v, path); break;
                    case "tracks": tracks = ListOf(v, path, Track); break;
                }
            }

            // Maps a node path and property to the track that keyed them first. A failed TryAdd
            // leaves that entry in place, which is why the message can read the first track's path
            // from it.
            var seen = new Dictionary<(string, AnimationProperty), string>();
            double last = 0;
            foreach (var track in tracks)
            {
                if (!seen.TryAdd((track.Path, track.Property), track.MemberPath))
                {
                    throw Fail(track.MemberPath,
                        $"\"{track.Path}\" {AnimationProperties.NameOf(track.Property)} is keyed twice (also at {seen[(track.Path, track.Property)]})");
                }

                last = Math.Max(last, track.LastTime);
            }

            // The length may exceed the last key but not cut it off. With the last key at 1.5 s, a
            // length of 2 is kept, 1 is refused, and none gives 1.5.
            if (length is { } l && l < last)
            {
                throw Fail(lengthAt!, $"the clip is {l} s long but a key lies at {last} s");
            }

            // With neither length nor tracks the clip is 0 s long, which ClipTime answers with
            // time 0.
            return new AnimationClip(name, length ?? last, loop, tracks.ToArray());
        }

        private AnimationTrack Track(JsonElement e, string at)
        {
            string? nodePath = null;
            AnimationProperty? property = null;
            // Held unread until the loop ends, because the property decides how the values are
            // read and may be written after the keys.
            JsonElement? keys = null;
            string keysAt = Join(at, "keys");
            foreach (var (member, v, path) in Members(e, at, "a track", TrackMembers))
            {
                switch (member)
                {
                    case "path": nodePath = Text(v, path); break;
                    case "property": property = Property(v, path); break;
                    case "keys": keys = v; break;
                }
            }

            if (nodePath == null)
            {
                throw Fail(Join(at, "path"), "missing: the node path from the animator's node (\"\" for the node itself)");
            }

            // The empty path passes, as it means the animator's own node. "Body/Arm" passes;
            // "/Body", "Body/" and "Body//Arm" would each contain an empty name and are refused.
            if (nodePath.StartsWith('/') || nodePath.EndsWith('/') || nodePath.Contains("//"))
            {
                throw Fail(Join(at, "path"), $"\"{nodePath}\" is not a path of child names joined by '/'");
            }

            if (property == null)
            {
                throw Fail(Join(at, "property"), "missing: one of position, scale, rotation, alpha, sprite, active");
            }

            if (keys is not { } list)
            {
                throw Fail(keysAt, "missing: a track needs at least one key");
            }

            if (list.ValueKind != JsonValueKind.Array)
            {
                throw WrongType(keysAt, "a list", list);
            }

            int n = list.GetArrayLength();
            if (n == 0)
            {
                throw Fail(keysAt, "a track needs at least one key");
            }

            var p = property.Value;
            // Must be known before the keys are read, as it decides whether a key may carry an
            // ease.
            bool stepped = AnimationProperties.IsStepped(p);
            var times = new double[n];
            var eases = new Ease[n];
            // Only the arrays the property uses get a slot per key; the others stay empty. Three
            // alpha keys give x three entries and leave y, sprites and flags at length 0, while
            // three position keys fill both x and y.
            var x = new float[p == AnimationProperty.Active || p == AnimationProperty.Sprite ? 0 : n];
            var y = new float[p is AnimationProperty.Position or AnimationProperty.Scale ? n : 0];
            var sprites = new Sprite?[p == AnimationProperty.Sprite ? n : 0];
            var flags = new bool[p == AnimationProperty.Active ? n : 0];
            int i = 0;
            foreach (var key in list.EnumerateArray())
            {
                string keyAt = $"{keysAt}[{i}]";
                double? t = null;
                JsonElement? value = null;
                // Holds for keys without an "ease", and so for the keys of stepped properties,
                // which may not give one.
                eases[i] = Ease.Linear;
                foreach (var (member, v, path) in Members(key, keyAt, "a key", KeyMembers))
                {
                    switch (member)
                    {
                        case "t":
                            t = Number(v, path);
                            if (t < 0)
                            {
                                throw Fail(path, $"expected a time of 0 or more, found {Describe(v)}");
                            }

                            break;
                        case "value": value = v; break;
                        case "ease":
                            if (stepped)
                            {
                                throw Fail(path, $"{AnimationProperties.NameOf(p)} keys are stepped and take no ease");
                            }

                            eases[i] = EaseOf(v, path);
                            break;
                    }
                }

                if (t == null)
                {
                    throw Fail(Join(keyAt, "t"), "missing: the key's time in seconds");
                }

                // Equal times are allowed, so two keys may share a moment: 0, 0.5, 0.5 passes,
                // while 0.5 followed by 0.4 is refused.
                if (i > 0 && t < times[i - 1])
                {
                    throw Fail(Join(keyAt, "t"), $"keys must not go back in time ({t} s after {times[i - 1]} s)");
                }

                // Catches only an absent member. A JSON null is still an element and goes on to
                // the property's reader, where SpriteRef takes it as no picture and the others
                // refuse it.
                if (value is not { } val)
                {
                    throw Fail(Join(keyAt, "value"), "missing: the key's value");
                }

                times[i] = t.Value;
                string valueAt = Join(keyAt, "value");
                switch (p)
                {
                    case AnimationProperty.Position:
                    case AnimationProperty.Scale:
                        (x[i], y[i]) = Vector(val, valueAt);
                        break;
                    case AnimationProperty.Rotation:
                    case AnimationProperty.Alpha:
                        x[i] = Float(val, valueAt);
                        break;
                    case AnimationProperty.Sprite:
                        sprites[i] = SpriteRef(val, valueAt);
                        break;
                    case AnimationProperty.Active:
                        flags[i] = Bool(val, valueAt);
                        break;
                }

                i++;
            }

            // The file and member path go along so that Clip can name both places when two tracks
            // key the same property.
            return new AnimationTrack(nodePath, p, times, eases, x, y, sprites, flags, File, at);
        }

        private AnimationProperty Property(JsonElement e, string at) => Text(e, at) switch
        {
            "position" => AnimationProperty.Position,
            "scale" => AnimationProperty.Scale,
            "rotation" => AnimationProperty.Rotation,
            "alpha" => AnimationProperty.Alpha,
            "sprite" => AnimationProperty.Sprite,
            "active" => AnimationProperty.Active,
            _ => throw Fail(at, $"expected one of position, scale, rotation, alpha, sprite, active, found {Describe(e)}"),
        };

        private Ease EaseOf(JsonElement e, string at)
        {
            // Whole numbers within the enum's range from Default to InOutFlash are cast directly.
            // A fraction such as 1.5 fails TryGetInt32 and, like a number out of range, ends in
            // the failure at the bottom.
            if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int n)
                && n >= (int)Ease.Default && n <= (int)Ease.InOutFlash)
            {
                return (Ease)n;
            }

            if (e.ValueKind == JsonValueKind.String)
            {
                string text = e.GetString()!;
                // Compares exact names instead of parsing, so a number in quotes such as "3" or a
                // different case such as "linear" is refused.
                foreach (var named in Enum.GetValues<Ease>())
                {
                    if (named.ToString() == text)
                    {
                        return named;
                    }
                }
            }

            throw WrongType(at, "an ease: its number 0-35 or its name (\"Linear\", \"OutQuad\", ...)", e);
        }

        private (float, float) Vector(JsonElement e, string at)
        {
            float? x = null, y = null;
            foreach (var (member, v, path) in Members(e, at, "a vector", VectorMembers))
            {
                // Members has already refused anything but x and y, so the other branch can only
                // be y.
                if (member == "x")
                {
                    x = Float(v, path);
                }
                else
                {
                    y = Float(v, path);
                }
            }

            // Nullable values tell a missing member from a zero: {"x": 0, "y": 0} is complete,
            // {"x": 0} fails at "y".
            if (x == null || y == null)
            {
                throw Fail(Join(at, x == null ? "x" : "y"), "missing: a vector needs x and y");
            }

            return (x.Value, y.Value);
        }

        private Sprite? SpriteRef(JsonElement e, string at)
        {
            if (e.ValueKind == JsonValueKind.Null)
            {
                return null;
            }

            if (e.ValueKind != JsonValueKind.String)
            {
                throw WrongType(at, "the path of a picture or null", e);
            }

            try
            {
                return assets.LoadSprite(e.GetString()!);
            }
            catch (Exception ex) when (ex is AssetException or IOException or UnauthorizedAccessException)
            {
                // Problems with the asset or with file access become a format failure at the key
                // that names the picture; the file access messages get the picture's path added.
                // Other exceptions pass through unchanged.
                throw Fail(at, ex is AssetException ? ex.Message : $"picture '{e.GetString()}' cannot be read: {ex.Message}", ex);
            }
        }

        protected string Name(JsonElement e, string at)
        {
            string name = Text(e, at);
            return name.Length > 0 ? name : throw Fail(at, "a name cannot be empty");
        }

        protected string Text(JsonElement e, string at) =>
            e.ValueKind == JsonValueKind.String ? e.GetString()! : throw WrongType(at, "a string", e);

        protected bool Bool(JsonElement e, string at) => e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw WrongType(at, "true or false", e),
        };

        /// <summary>
        /// The finite check matters for numbers that are valid JSON but too large, such as 1e999,
        /// which can parse as infinity. Numbers in quotes are not converted.
        /// </summary>
        protected double Number(JsonElement e, string at) =>
            e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out double d) && double.IsFinite(d)
                ? d
                : throw WrongType(at, "a number", e);

        /// <summary>
        /// Read as a float from the start, so a value like 1e39, which a double can hold, is
        /// refused here instead of becoming infinity in a track.
        /// </summary>
        private float Float(JsonElement e, string at) =>
            e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out float f) && float.IsFinite(f)
                ? f
                : throw WrongType(at, "a number (32-bit float)", e);

        /// <summary>
        /// Reads the entries in order and gives each its own path, so the third entry of "states"
        /// is read as "states[2]". The first entry that fails ends the whole read; an empty list is
        /// allowed here, and callers that need an entry check for it.
        /// </summary>
        protected List<T> ListOf<T>(JsonElement e, string at, Func<JsonElement, string, T> entry)
        {
            if (e.ValueKind != JsonValueKind.Array)
            {
                throw WrongType(at, "a list", e);
            }

            var list = new List<T>(e.GetArrayLength());
            int index = 0;
            foreach (var item in e.EnumerateArray())
            {
                list.Add(entry(item, $"{at}[{index}]"));
                index++;
            }

            return list;
        }

        /// <summary>The members of an object with their paths; unknown and repeated members are refused.</summary>
        protected IEnumerable<(string Name, JsonElement Value, string At)> Members(JsonElement e, string at, string what, string[] known)
        {
            // This is an iterator, so even this check runs only when a caller starts its loop, not
            // when Members is called.
            if (e.ValueKind != JsonValueKind.Object)
            {
                throw WrongType(at, what, e);
            }

            foreach (var member in ContentMembers.Known(e, what, known, (name, detail) => Fail(Join(at, name), detail)))
            {
                yield return (member.Name, member.Value, Join(at, member.Name));
            }
        }

        /// <summary>
        /// The root's empty path adds no dot: "" and "states" give "states", while "states[2]" and
        /// "clip" give "states[2].clip".
        /// </summary>
        protected static string Join(string at, string member) => at.Length == 0 ? member : at + "." + member;

        protected AnimationFormatException WrongType(string at, string expected, JsonElement found) =>
            Fail(at, $"expected {expected}, found {Describe(found)}");

        /// <summary>
        /// Returns the exception instead of throwing it, so that callers can write "throw
        /// Fail(...)" inside an expression and the compiler sees that the path ends there.
        /// </summary>
        protected AnimationFormatException Fail(string at, string detail, Exception? inner = null) => new(File, at, detail, inner);

        protected static string Describe(JsonElement e) => ContentMembers.Describe(e);
    }
}
