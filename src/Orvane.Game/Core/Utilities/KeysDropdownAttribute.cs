namespace Orvane.Game.Core.Utilities;

/// <summary>Tells designers that the field takes one of the text constants of <see cref="KeysType"/>.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class KeysDropdownAttribute(Type keysType) : Attribute
{
    public Type KeysType => keysType;
}
