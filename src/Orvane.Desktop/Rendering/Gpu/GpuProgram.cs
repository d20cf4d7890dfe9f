/*
 * Compiles a vertex and a fragment shader from embedded sources and sets their uniforms. Use has
 * to come before Set, since uniforms go to the program in use; both return the program, so calls
 * can be chained.
 */
using Raylib_cs;

namespace Orvane.Desktop.Rendering.Gpu;

/// <summary>A pair of shaders from the Shaders folder. Setting a uniform that they do not use is harmless.</summary>
internal sealed unsafe class GpuProgram : IDisposable
{
    private readonly Dictionary<string, int> locations = [];
    private readonly Shader shader;

    public GpuProgram(string vertex, string fragment, params string[] defines)
    {
        // GLSL wants the version ahead of all other code, so it leads, followed by one line for
        // each define. Both shaders get the same defines.
        var prelude = $"#version 330\n{string.Concat(defines.Select(name => $"#define {name}\n"))}";
        shader = Raylib.LoadShaderFromMemory(
            prelude + Source($"{vertex}.vert"),
            prelude + Source("lighting.glsl") + Source($"{fragment}.frag")
        );
        // On failure raylib may hand back its default shader instead of 0, so both ids are
        // checked.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            throw new LaunchException($"The graphics driver could not compile the '{fragment}' shader.");
    }

    public GpuProgram Use()
    {
        Rlgl.EnableShader(shader.Id);
        return this;
    }

    public GpuProgram Set(string name, float value) => Set(name, value, ShaderUniformDataType.Float);

    public GpuProgram Set(string name, Vector2 value) => Set(name, value, ShaderUniformDataType.Vec2);

    public GpuProgram Set(string name, Vector3 value) => Set(name, value, ShaderUniformDataType.Vec3);

    public GpuProgram Set(string name, Vector4 value) => Set(name, value, ShaderUniformDataType.Vec4);

    public GpuProgram Set(string name, in Matrix4x4 value)
    {
        Gl.Uniform(Location(name), value);
        return this;
    }

    /// <summary>
    /// Binds the texture to the slot and gives the sampler that slot's number. Slot 0 is made
    /// active again, so that later texture calls do not change another slot by accident. Textures
    /// used together need different slots.
    /// </summary>
    public GpuProgram Set(string name, GpuTexture texture, int slot = 0)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(texture.Id);
        Rlgl.ActiveTextureSlot(0);
        return Set(name, slot, ShaderUniformDataType.Int);
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private GpuProgram Set<T>(string name, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        Rlgl.SetUniform(Location(name), &value, (int)type, 1);
        return this;
    }

    /// <summary>
    /// A uniform that the shaders lack has the location -1, which is remembered like any other and
    /// which OpenGL ignores when it is set.
    /// </summary>
    private int Location(string name) =>
        locations.TryGetValue(name, out var known) ? known : locations[name] = Raylib.GetShaderLocation(shader, name);

    private static string Source(string file)
    {
        // The file name must be the exact name of an embedded resource; for an unknown one the
        // stream is null and StreamReader throws.
        using var reader = new StreamReader(typeof(GpuProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }
}
