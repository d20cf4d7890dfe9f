using Orvane.Engine.Assets;

namespace Orvane.Engine.Localisation;

/// <summary>One feature's texts in one language: "text/&lt;locale&gt;/&lt;feature&gt;.yaml", a flat map from key to text.</summary>
[AssetFolder(Folder)]
public sealed class TextFile : SourceAsset
{
    internal const string Folder = "text";
}
