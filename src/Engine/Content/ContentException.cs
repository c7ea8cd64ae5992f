namespace Farsight.Engine.Content;

/// <summary>Content that cannot load; the message names the file, the place in it and the field.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string message, Exception? inner = null) : base(message, inner) { }
}
