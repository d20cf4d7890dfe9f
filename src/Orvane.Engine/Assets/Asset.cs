namespace Orvane.Engine.Assets;

/// <summary>Content that is loaded once per run and shared by everything that refers to it.</summary>
public abstract class Asset
{
    /// <summary>The file's path in the content folder, without extension. Empty for an asset written in place.</summary>
    public string Address { get; internal set; } = "";

    /// <summary>The last step of the address.</summary>
    public string AssetName => Address[(Address.LastIndexOf('/') + 1)..];

    public override string ToString() => $"{GetType().Name} '{Address}'";
}

/// <summary>An asset whose file is not YAML. Its class names the extension in an <see cref="AssetFolderAttribute"/>.</summary>
public abstract class SourceAsset : Asset
{
    /// <summary>The text of the file.</summary>
    public string Source { get; internal set; } = "";
}
