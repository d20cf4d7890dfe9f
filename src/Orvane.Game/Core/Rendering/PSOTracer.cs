namespace Orvane.Game.Core.Rendering;

/// <summary>Marks a scene whose pipeline states a developer means to record. It does nothing by itself.</summary>
public sealed class PSOTracer : Component;
