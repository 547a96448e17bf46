using System.Numerics;
using Engine;
using Game;

namespace Desktop;

/// <summary>
/// Every tower look in rows by line (arrow at the front, cannon, then mage), basic to advanced and
/// then the specialisations from left to right, with the projectiles in a row before them: a place
/// to judge the looks side by side.
/// </summary>
public static class TowerGalleryScene
{
    public const string Option = "towers";
    public const string Name = "TowerGallery";

    private const float Spacing = 1.5f;

    private static readonly string[] Lines = ["Red", "Green", "Blue"];
    private static readonly string[] Steps = ["L1", "L2", "L3", "MultiShot_1", "MultiShot_2", "HighDamage_1", "HighDamage_2", "Branch_1_1", "Branch_1_2", "Branch_2_1", "Branch_2_2"];

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build()
    {
        RenderSettings.ambientLight = new Color(0.5f, 0.52f, 0.6f);
        Camera.CreateMain(new Vector3(0f, 11f, -7.5f), new Vector3(0f, 0f, 3f), 55f, new Color(0.55f, 0.75f, 0.93f));
        Light.CreateDirectional("Sun", new Vector3(50f, -30f, 0f), new Color(1f, 0.96f, 0.88f), 0.9f);
        GroundGrid.Build(cells: 20, cellSize: 1f, ground: new Color(0.42f, 0.6f, 0.34f), lines: new Color(0.27f, 0.42f, 0.23f));

        for (var row = 0; row < Lines.Length; row++)
        {
            for (var column = 0; column < Steps.Length; column++)
            {
                var type = Enum.Parse<TowerTypes>($"Tower_{Lines[row]}_{Steps[column]}");
                var tower = new SceneObject(type.ToString());
                tower.Transform.Position = new Vector3((column - (Steps.Length - 1) * 0.5f) * Spacing, 0f, row * Spacing * 1.6f);
                var parts = TowerLooks.Build(tower, type);
                if (parts.head != null)
                    parts.head.LocalRotation = Rotations.FromEuler(0f, 200f, 0f);
            }
        }

        var kinds = Enum.GetValues<ProjectileTypes>();
        for (var i = 0; i < kinds.Length; i++)
        {
            var projectile = new SceneObject(kinds[i].ToString());
            projectile.Transform.Position = new Vector3((i - (kinds.Length - 1) * 0.5f) * 0.8f, 0.4f, -2f);
            projectile.Transform.LocalRotation = Rotations.FromEuler(0f, 90f, 0f);
            ProjectileLooks.Build(projectile, kinds[i]);
        }
    }
}
