using System.Numerics;
using Raylib_cs;

namespace Engine;

/// <summary>
/// Our mesh shader: the material colour, times its texture when it has one, lit by the scene's lights
/// (directional along their forward axis, point lights fading out at their range) over the ambient light.
/// One shader draws a mesh alone, its instancing variant many copies of it in one call; both light alike. Each
/// keeps one program per mix of light counts it has met (<see cref="LitProgram"/>) and draws a frame with the one
/// made for the frame's lights.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxLights = 8;

    private readonly bool instanced;
    private readonly Dictionary<(int Directional, int Point), LitProgram> programs = new();
    private LitProgram program = null!;
    private Vector4 boundTextureTransform;
    private bool boundUnlit;
    private bool isStateKnown;

    /// <param name="instanced">Whether the model matrix comes with each instance, for <c>DrawMeshInstanced</c>.</param>
    public LitShader(bool instanced)
    {
        this.instanced = instanced;
        program = ProgramFor(0, 0);
    }

    /// <summary>The program of the frame begun last.</summary>
    public Shader Shader => program.Shader;

    /// <summary>
    /// At a frame's start: picks the program for the scene's lights (the first <see cref="MaxLights"/>), hands it
    /// them and the ambient light, and the look's values again on their next use.
    /// </summary>
    public void Begin(IReadOnlyList<Light> lights, Color ambient)
    {
        isStateKnown = false;
        var directions = stackalloc Vector3[MaxLights];
        var directionalColors = stackalloc Vector3[MaxLights];
        var points = stackalloc Vector4[MaxLights];
        var pointColors = stackalloc Vector3[MaxLights];
        var directional = 0;
        var point = 0;
        var count = Math.Min(lights.Count, MaxLights);
        for (var i = 0; i < count; i++)
        {
            var light = lights[i];
            var transform = light.Transform;
            var color = new Vector3(light.color.r, light.color.g, light.color.b) * light.intensity;
            if (light.type == LightType.Directional)
            {
                directions[directional] = -Handedness.ToGl(transform.Forward);
                directionalColors[directional++] = color;
            }
            else
            {
                points[point] = new Vector4(Handedness.ToGl(transform.Position), MathF.Max(light.range, 0.0001f));
                pointColors[point++] = color;
            }
        }
        program = ProgramFor(directional, point);
        var ambientColor = new Vector3(ambient.r, ambient.g, ambient.b);
        Raylib.SetShaderValue(Shader, program.Ambient, &ambientColor, ShaderUniformDataType.Vec3);
        if (directional > 0)
        {
            Raylib.SetShaderValueV(Shader, program.DirectionalLights, directions, ShaderUniformDataType.Vec3, directional);
            Raylib.SetShaderValueV(Shader, program.DirectionalColors, directionalColors, ShaderUniformDataType.Vec3, directional);
        }
        if (point > 0)
        {
            Raylib.SetShaderValueV(Shader, program.PointLights, points, ShaderUniformDataType.Vec4, point);
            Raylib.SetShaderValueV(Shader, program.PointColors, pointColors, ShaderUniformDataType.Vec3, point);
        }
    }

    /// <summary>
    /// The texture coordinates the mesh's are mapped to (scaled, then offset; identity for an untextured material) and
    /// whether light is left out; handed to the shader only when they change.
    /// </summary>
    public void SetLook(Vector2 offset, Vector2 scale, bool unlit)
    {
        var transform = new Vector4(offset.X, offset.Y, scale.X, scale.Y);
        if (!isStateKnown || transform != boundTextureTransform)
            Raylib.SetShaderValue(Shader, program.TextureTransform, &transform, ShaderUniformDataType.Vec4);
        if (!isStateKnown || unlit != boundUnlit)
        {
            var value = unlit ? 1 : 0;
            Raylib.SetShaderValue(Shader, program.Unlit, &value, ShaderUniformDataType.Int);
        }
        boundTextureTransform = transform;
        boundUnlit = unlit;
        isStateKnown = true;
    }

    public void Dispose()
    {
        foreach (var made in programs.Values)
            made.Dispose();
        programs.Clear();
    }

    private LitProgram ProgramFor(int directional, int point)
    {
        if (!programs.TryGetValue((directional, point), out var made))
        {
            made = new LitProgram(instanced, directional, point);
            programs.Add((directional, point), made);
        }
        return made;
    }
}
