using System.Text.Json.Serialization;

namespace VellEditor_Zeto;

/// <summary>The save record's JSON form, generated at build time (no reflection when the game starts).</summary>
[JsonSourceGenerationOptions(IncludeFields = true, WriteIndented = false)]
[JsonSerializable(typeof(SaveManager.SaveDataAndConfig))]
internal sealed partial class SaveJson : JsonSerializerContext;
