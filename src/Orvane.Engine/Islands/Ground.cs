using Orvane.Engine.Graphics;

namespace Orvane.Engine.Islands;

/// <summary>The flat top of an island, and the picture that is laid over it.</summary>
/// <param name="Mesh">The surface, in world space.</param>
/// <param name="Area">What the picture covers: rows run along +x, and follow each other along +z.</param>
/// <param name="Width">The picture's width in pixels.</param>
/// <param name="Height">Its height.</param>
/// <param name="Pixels">Red, green, blue and alpha bytes.</param>
public sealed record Ground(Mesh Mesh, Bounds Area, int Width, int Height, byte[] Pixels);
