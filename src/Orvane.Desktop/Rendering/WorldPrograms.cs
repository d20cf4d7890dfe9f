using Orvane.Desktop.Rendering.Gpu;

namespace Orvane.Desktop.Rendering;

/// <summary>The shaders of everything that the sun shines on, with or without shadows.</summary>
internal sealed class WorldPrograms(params string[] defines) : IDisposable
{
    public GpuProgram Shapes { get; } = new("world", "shapes", defines);
    public GpuProgram Ground { get; } = new("world", "ground", defines);
    public GpuProgram Sea { get; } = new("world", "sea", [.. defines, "SEA"]);

    public void Dispose()
    {
        Shapes.Dispose();
        Ground.Dispose();
        Sea.Dispose();
    }
}
