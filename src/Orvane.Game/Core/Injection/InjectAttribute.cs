namespace Orvane.Game.Core.Injection;

/// <summary>Marks a field for <see cref="Injector"/> to fill: a registered service, or a store or queue of the entity world.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute : Attribute;
