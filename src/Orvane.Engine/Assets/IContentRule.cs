namespace Orvane.Engine.Assets;

/// <summary>A rule that spans files. The content check finds every implementation and runs it.</summary>
public interface IContentRule
{
    void Check(ContentCheck check);
}
