using Zeto.ContentGen.Art;

namespace Zeto.ContentGen;

/// <summary>Writes generated files under the content folder and remembers what it wrote.</summary>
internal sealed class ContentWriter
{
    private readonly string _root;
    private readonly List<string> _written = [];

    public ContentWriter(string root)
    {
        _root = Path.GetFullPath(root);
    }

    public IReadOnlyList<string> Written => _written;

    /// <summary>Draws a picture of the given size and writes it as PNG at a content-relative path.</summary>
    public void Png(string path, int width, int height, Action<Picture> paint)
    {
        using var picture = new Picture(width, height);
        paint(picture);
        Write(path, picture.EncodePng());
    }

    public void Bytes(string path, byte[] data) => Write(path, data);

    private void Write(string path, byte[] data)
    {
        string full = Path.Combine(_root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        if (!File.Exists(full) || !File.ReadAllBytes(full).AsSpan().SequenceEqual(data))
        {
            File.WriteAllBytes(full, data);
        }

        _written.Add(path);
    }
}
