namespace Orvane.Engine.Assets;

/// <summary>
/// An immutable value with a notation of its own. (One written as a single word needs only
/// <see cref="IParsable{TSelf}"/>.) It rejects bad input by throwing <see cref="ContentNode.Error"/>.
/// </summary>
public interface IContentValue<TSelf>
    where TSelf : IContentValue<TSelf>
{
    static abstract TSelf Read(ContentNode node, ContentReader reader);
}
