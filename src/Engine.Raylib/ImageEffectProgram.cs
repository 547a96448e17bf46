/*
 * Compiles the fragment passes that ImageEffectShaders lists for a shader's name and hands each
 * one its uniforms. Build gives back either all the passes or an empty array, and clears
 * isSupported when it is empty. SetTexelSize and Apply then write values into a pass that is about
 * to draw. Each instance owns its GPU shader until Dispose.
 */
using System.Numerics;
using Raylib_cs;
using GpuShader = Raylib_cs.Shader;
using GpuTexture = Raylib_cs.Texture2D;

namespace Engine;

/// <summary>One compiled pass of a full-screen shader, with the places of its values looked up once by name.</summary>
internal sealed class ImageEffectProgram : IDisposable
{
    private const string TexelSize = "_TexelSize";

    /// <summary>
    /// Holds misses too: a name the program lacks is stored as -1, so the driver is asked about it
    /// only once.
    /// </summary>
    private readonly Dictionary<string, int> locations = new(StringComparer.Ordinal);
    private readonly int texelSizeLocation;

    private ImageEffectProgram(GpuShader shader)
    {
        Program = shader;
        texelSizeLocation = Raylib.GetShaderLocation(shader, TexelSize);
    }

    public GpuShader Program { get; }

    /// <summary>Every pass of the shader; a shader that fails to build on this device is marked unsupported and has none.</summary>
    public static ImageEffectProgram[] Build(EffectShader shader)
    {
        var sources = ImageEffectShaders.Passes(shader.name);
        var passes = new ImageEffectProgram[sources.Length];
        for (var i = 0; i < sources.Length; i++)
        {
            var built = Raylib.LoadShaderFromMemory(ImageEffectShaders.Vertex, sources[i]);
            // raylib answers a failed compile with its default shader, so that id means failure
            // just as 0 does.
            if (built.Id == Rlgl.GetShaderIdDefault() || built.Id == 0)
            {
                // An effect needs all its passes: if the third fails (i = 2), passes 0 and 1 are
                // unloaded here, since the caller gets none to dispose.
                for (var j = 0; j < i; j++)
                    passes[j].Dispose();
                EngineLog.Warning($"The image effect shader '{shader.name}' could not be built; its effect is switched off.");
                shader.isSupported = false;
                return [];
            }
            passes[i] = new ImageEffectProgram(built);
        }
        if (sources.Length == 0)
        {
            EngineLog.Warning($"No image effect shader is named '{shader.name}'; its effect is switched off.");
            shader.isSupported = false;
        }
        return passes;
    }

    public void SetTexelSize(float x, float y)
    {
        // The location is -1 when the compiled program does not use the uniform, as in the glitch
        // pass, which declares it but never reads it.
        if (texelSizeLocation >= 0)
            Raylib.SetShaderValue(Program, texelSizeLocation, new Vector4(x, y, 0f, 0f), ShaderUniformDataType.Vec4);
    }

    /// <summary>Hands the material's values and textures over; a texture that cannot be loaded is replaced by noise.</summary>
    public void Apply(Material material, TextureLibrary textures, GpuTexture fallback)
    {
        if (material.PropertyTable is { } properties)
        {
            foreach (var (name, value) in properties)
            {
                var location = Location(name);
                if (location >= 0)
                    Raylib.SetShaderValue(Program, location, value, ShaderUniformDataType.Vec4);
            }
        }
        if (material.TextureTable is { } named)
        {
            foreach (var (name, path) in named)
            {
                var location = Location(name);
                if (location < 0)
                    continue;
                // A null path takes the fallback as well, so a sampler the program uses is given a
                // texture either way.
                var texture = path != null && textures.TryGet(path, out var loaded) ? loaded : fallback;
                // raylib keeps an extra texture only until its batch is next drawn, so Apply has
                // to be repeated for later draws.
                Raylib.SetShaderValueTexture(Program, location, texture);
            }
        }
    }

    public void Dispose() => Raylib.UnloadShader(Program);

    private int Location(string name)
    {
        if (!locations.TryGetValue(name, out var location))
        {
            location = Raylib.GetShaderLocation(Program, name);
            locations.Add(name, location);
        }
        return location;
    }
}
