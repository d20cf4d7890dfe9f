namespace Orvane.Engine.Assets;

/// <summary>A component, asset or data class with rules of its own, tested whenever it has been loaded.</summary>
public interface IValidated
{
    /// <summary>One sentence for each thing that is wrong. All references are resolved by now.</summary>
    IEnumerable<Flaw> Validate();
}
