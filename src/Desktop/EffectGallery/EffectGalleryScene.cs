using System.Numerics;
using Engine;
using Game;

namespace Desktop;

/// <summary>
/// Every effect kind that has a template, in rows in the order of the kinds, each played again soon
/// after it dies out: a place to judge the effects side by side.
/// </summary>
public static class EffectGalleryScene
{
    public const string Option = "effects";
    public const string Name = "EffectGallery";

    private const int Columns = 11;
    private const float Spacing = 1.8f;

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.52f, 0.6f);
        Camera.CreateMain(new Vector3(0f, 13f, -9f), new Vector3(0f, 0f, 3.5f), 55f, new Color(0.16f, 0.18f, 0.24f));
        Light.CreateDirectional("Sun", new Vector3(50f, -30f, 0f), new Color(1f, 0.96f, 0.88f), 0.9f);
        GroundGrid.Build(cells: 24, cellSize: 1f, ground: new Color(0.3f, 0.34f, 0.3f), lines: new Color(0.22f, 0.25f, 0.22f));

        var index = 0;
        foreach (var kind in EffectDefinitions.Kinds)
        {
            if (ResourcesManager.GetTemplate(kind) is not { } template)
                continue;
            var effect = SceneObject.Instantiate(template).GetComponent<Effect>();
            if (effect == null)
                continue;
            var (row, column) = (index / Columns, index % Columns);
            effect.transform.Position = new Vector3((column - (Columns - 1) * 0.5f) * Spacing, 0.5f, row * Spacing);
            effect.SceneObject.AddComponent<EffectReplay>().Effect = effect;
            index++;
        }
    }
}
