namespace Orvane.Engine.Assets;

/// <summary>
/// One thing wrong with a validated object, told where it was written: at the field given, as a path of keys such as
/// "stats/Health", or else the field that the sentence begins by naming in quotes, as in "'attackCooldown' must be
/// above 0."; either may lie in a file that the object uses. With a part, a loaded object of its own such as an entry
/// of a list, the field is one of the part's. Without a field that was written, the flaw is told at the object.
/// </summary>
public readonly record struct Flaw(string Message, object? Part = null, string? Field = null)
{
    public static implicit operator Flaw(string message) => new(message);

    /// <summary>A flaw in one field of the object itself.</summary>
    public static Flaw In(string field, string message) => new(message, Field: field);

    public override string ToString() => Message;
}
