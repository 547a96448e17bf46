namespace Engine;

/// <summary>
/// A full-screen shader of the window backend, known by name ("Hidden/FastBlur"); its passes are numbered from 0.
/// Headless every shader counts as supported; the window backend marks one it could not compile.
/// </summary>
public sealed class EffectShader
{
    private static readonly Dictionary<string, EffectShader> known = new(StringComparer.Ordinal);

    private EffectShader(string name) => this.name = name;

    public string name { get; }

    /// <summary>False once the device failed to build it; effects that need it switch themselves off.</summary>
    public bool isSupported { get; internal set; } = true;

    /// <summary>The one shader of that name.</summary>
    public static EffectShader Find(string name)
    {
        if (!known.TryGetValue(name, out var shader))
        {
            shader = new EffectShader(name);
            known.Add(name, shader);
        }
        return shader;
    }
}
