using System.Text;
using FontStashSharp.Interfaces;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// Lets a FontStashSharp font system read its faces through <see cref="MappedFontSource"/>. The
/// font system hands its loader the bytes given to <c>AddFont</c>; with this loader those bytes are
/// the font file's path (<see cref="Key"/>), not the file's contents.
/// </summary>
public sealed class MappedFontLoader : IFontLoader
{
    /// <summary>What to give <c>FontSystem.AddFont</c> for <paramref name="path"/>.</summary>
    public static byte[] Key(string path) => Encoding.UTF8.GetBytes(path);

    public IFontSource Load(byte[] data) => MappedFontSource.Open(Encoding.UTF8.GetString(data));
}
