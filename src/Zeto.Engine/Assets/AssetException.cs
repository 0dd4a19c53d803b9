namespace Zeto.Engine.Assets;

/// <summary>A resource that cannot be used: missing, unreadable, or outside the resource folder.</summary>
public sealed class AssetException : Exception
{
    public AssetException(string message) : base(message) { }

    public AssetException(string message, Exception inner) : base(message, inner) { }
}
