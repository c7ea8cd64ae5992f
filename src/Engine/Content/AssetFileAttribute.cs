namespace Farsight.Engine.Content;

/// <summary>
/// Where content finds an asset type by name: content/&lt;Folder&gt;/&lt;name&gt;&lt;extension&gt;. The type needs a
/// constructor taking (string name, string path).
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetFileAttribute : Attribute
{
    public AssetFileAttribute(string folder, params string[] extensions)
    {
        Folder = folder;
        Extensions = extensions;
    }

    public string Folder { get; }
    public string[] Extensions { get; }
}
