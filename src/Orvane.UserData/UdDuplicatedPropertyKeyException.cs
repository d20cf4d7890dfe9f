namespace Orvane.UserData;

/// <summary>A keyed node was given two children with the same key.</summary>
public sealed class UdDuplicatedPropertyKeyException(string message) : Exception(message);
