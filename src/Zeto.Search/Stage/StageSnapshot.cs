/*
 * Copies the state of a running stage out of its live nodes into records and serialises them as
 * indented JSON. Capture reads the level manager, its UI handler and the world's log in one pass,
 * turning each sequence into a list, so the lists don't follow nodes added or removed later.
 * ToJson then writes the finished record with one shared set of options. The JSON names come from
 * the attributes, so renaming a property leaves the output alone, while editing an attribute
 * changes what readers of the JSON must look for.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;

namespace Zeto.Search;

/// <summary>
/// State and Layer come from the node's StageObject and are 0 when it has none, so a 0 alone
/// doesn't show that the component exists. Only the horizontal scale is kept.
/// </summary>
public sealed record ObjectSnapshot(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("active")] bool Active,
    [property: JsonPropertyName("state")] int State,
    [property: JsonPropertyName("x")] float X,
    [property: JsonPropertyName("y")] float Y,
    [property: JsonPropertyName("width")] float Width,
    [property: JsonPropertyName("height")] float Height,
    [property: JsonPropertyName("scaleX")] float ScaleX,
    [property: JsonPropertyName("rotation")] float Rotation,
    [property: JsonPropertyName("siblingIndex")] int SiblingIndex,
    [property: JsonPropertyName("layer")] int Layer);

public sealed record ItemSnapshot(
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("held")] bool Held,
    [property: JsonPropertyName("x")] float X);

public sealed record PlayerSnapshot(
    [property: JsonPropertyName("active")] bool Active,
    [property: JsonPropertyName("x")] float X,
    [property: JsonPropertyName("y")] float Y,
    [property: JsonPropertyName("sprite")] string? Sprite);

/// <summary>
/// Active is null when no window is open or there is no UI; Queue is then still a list, never null.
/// </summary>
public sealed record WindowSnapshot(
    [property: JsonPropertyName("active")] string? Active,
    [property: JsonPropertyName("queue")] IReadOnlyList<string> Queue);

public sealed record ButtonsSnapshot(
    [property: JsonPropertyName("L")] bool L,
    [property: JsonPropertyName("R")] bool R);

public sealed record LogSnapshot(
    [property: JsonPropertyName("level")] string Level,
    [property: JsonPropertyName("text")] string Text);

/// <summary>
/// What a played stage looks like at one moment: the stage position, every object and item node in
/// build order (local positions), the player, the windows, the fade, the move buttons and the
/// developer log. <see cref="ToJson"/> gives one JSON object.
/// </summary>
public sealed record StageSnapshot(
    [property: JsonPropertyName("time")] double Time,
    [property: JsonPropertyName("stageX")] float StageX,
    [property: JsonPropertyName("isPlayingEvent")] bool IsPlayingEvent,
    [property: JsonPropertyName("objects")] IReadOnlyList<ObjectSnapshot> Objects,
    [property: JsonPropertyName("items")] IReadOnlyList<ItemSnapshot> Items,
    [property: JsonPropertyName("player")] PlayerSnapshot? Player,
    [property: JsonPropertyName("window")] WindowSnapshot Window,
    [property: JsonPropertyName("fadeAlpha")] float FadeAlpha,
    [property: JsonPropertyName("buttons")] ButtonsSnapshot Buttons,
    [property: JsonPropertyName("log")] IReadOnlyList<LogSnapshot> Log)
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    /// <summary>The stage as it is now; without a stage scene (a flow left it) only the time and the log.</summary>
    public static StageSnapshot Capture(World world, LevelManager? levelManager)
    {
        // Null when there is no level manager, which sends each UI value below to its fallback.
        var ui = levelManager?.UiHandler;
        var objects = (levelManager?.Objects ?? []).Select(n => new ObjectSnapshot(
            n.Name,
            n.ActiveSelf,
            n.GetComponent<StageObject>()?.State ?? 0,
            n.LocalPosition.X,
            n.LocalPosition.Y,
            n.Size.X,
            n.Size.Y,
            n.LocalScale.X,
            n.Rotation,
            n.SiblingIndex,
            n.GetComponent<StageObject>()?.ObjectData.Layer ?? 0)).ToList();
        // Held is simply the item node's own active flag.
        var items = (levelManager?.Items ?? []).Select(n => new ItemSnapshot(n.Name, n.ActiveSelf, n.LocalPosition.X)).ToList();
        // The player may be missing even with a stage present; the snapshot then holds null
        // instead of a player with zeros.
        var playerNode = levelManager?.Generator.Player;
        var player = playerNode == null ? null : new PlayerSnapshot(
            playerNode.ActiveSelf,
            playerNode.LocalPosition.X,
            playerNode.LocalPosition.Y,
            playerNode.GetComponent<Image>()?.Sprite?.Path);
        var window = new WindowSnapshot(ui?.activeWindow?.Name, ui?.nextActiveWindows.Select(w => w.Name).ToList() ?? []);
        // A missing panel or image reads as 0, the same as a fully transparent fade.
        float fade = ui?.FadePanel?.GetComponent<Image>()?.Color.A ?? 0f;
        var buttons = new ButtonsSnapshot(ui?.LMoveButton?.ActiveSelf ?? false, ui?.RMoveButton?.ActiveSelf ?? false);
        // Any level other than Error is reported as "info".
        var log = world.Log.Lines
            .Select(l => new LogSnapshot(l.Level == LogLevel.Error ? "error" : "info", l.Text))
            .ToList();
        // The null test comes first because IsFlowRunning is only asked about an existing level
        // manager.
        return new StageSnapshot(world.Time.Now, levelManager?.Stage?.LocalX ?? 0f, levelManager != null && StageAccess.IsFlowRunning(levelManager), objects,
            items, player, window, fade, buttons, log);
    }

    public string ToJson() => JsonSerializer.Serialize(this, Options);
}
