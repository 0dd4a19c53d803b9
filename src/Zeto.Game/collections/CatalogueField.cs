namespace Zeto.Game.Collections;

/// <summary>What a member of a catalogue entry holds.</summary>
internal enum FieldKind
{
    /// <summary>A whole number from <see cref="CatalogueField.Min"/> up.</summary>
    Number,

    /// <summary>A text per language slot, at least the required slots.</summary>
    Texts,

    /// <summary>A picture path or null; a picture that does not exist leaves the entry without one.</summary>
    Picture,

    /// <summary>A picture path that must exist, or the entry is left out.</summary>
    Sprite,

    /// <summary>true/false.</summary>
    Flag,
}

/// <summary>
/// One member of a catalogue entry. <see cref="What"/> names a number in its error ("a stage
/// number"); <see cref="MissingNote"/> follows "missing" in the error of a required member.
/// </summary>
internal sealed record CatalogueField(string Name, FieldKind Kind, int Min = 0, string What = "",
    bool Optional = false, string MissingNote = "")
{
    public static CatalogueField Number(string name, int min, string what) => new(name, FieldKind.Number, min, what);

    public static CatalogueField Texts(string name) => new(name, FieldKind.Texts);

    public static CatalogueField Picture(string name, string missingNote = "") => new(name, FieldKind.Picture, MissingNote: missingNote);

    public static CatalogueField Sprite(string name) => new(name, FieldKind.Sprite);

    public static CatalogueField OptionalFlag(string name) => new(name, FieldKind.Flag, Optional: true);
}
