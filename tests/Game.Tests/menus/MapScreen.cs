using System.Globalization;
using System.Text;
using Engine;

namespace Game.Tests;

/// <summary>
/// The world map headless over a catalogue of its own: Forest with three packages of three levels, Swamp with
/// an empty one and two, so the strip holds six pages and one without buttons. The interface framework's
/// templates and the map's are registered; save files use keys of their own.
/// </summary>
internal sealed class MapScreen : IDisposable
{
    public const int LevelsPerPackage = 3;

    public MapScreen()
    {
        Sandbox = new UiSandbox();
        ZemSerializer.UseKeys(new SaveFileKeys(new byte[SaveFileKeys.KeyLength], new byte[SaveFileKeys.InitializationVectorLength]));
        Sandbox.Game.WriteResource("Properties/levels.xml", Catalogue());
        Map = UIManager.GetPanel<UIMapPanel>() ?? throw new InvalidOperationException("No map panel.");
        UIManager.Show(UIPanelType.UIMapPanel);
        Sandbox.Frames(3);
    }

    public UiSandbox Sandbox { get; }

    public UIMapPanel Map { get; }

    public IEnumerable<UILevelButton> Buttons => Map.Maps.SelectMany(map => map.LevelButtons);

    public UILevelButton Button(RegionTypes region, int level) =>
        Buttons.Single(button => button.LevelInfo!.Region == region && button.LevelInfo.Level == level);

    public static LevelInfo Level(RegionTypes region, int level) =>
        RegionManager.GetLevelInfo(region, level) ?? throw new InvalidOperationException($"No level {region} {level}.");

    public void Frames(int count) => Sandbox.Frames(count);

    /// <summary>A tap on the widget's centre: down in one frame, up in the next.</summary>
    public void Tap(Component owner)
    {
        var widget = owner.SceneObject.GetComponent<Widget>() ?? throw new InvalidOperationException("No widget to tap.");
        Input.State.SetMousePosition(BuildingMenuGame.PixelOf(widget));
        Input.State.SetMouseButton(Touches.FingerButton, true);
        Frames(1);
        Input.State.SetMouseButton(Touches.FingerButton, false);
        Frames(1);
    }

    public void Dispose()
    {
        Input.State.SetMouseButton(Touches.FingerButton, false);
        Sandbox.Dispose();
    }

    // Levels stand along each page from the left, rising, as on the shipped pages.
    private static string Catalogue()
    {
        var text = new StringBuilder("<levels><common_prices startCost=\"0\" restartCost=\"0\" reward=\"10\" />");
        foreach (var (region, packages) in new[] { ("Forest", 3), ("Swamp", 2) })
        {
            text.Append(CultureInfo.InvariantCulture, $"<region type=\"{region}\">");
            var number = 0;
            if (region == "Swamp")
                text.Append("<package />");
            for (var package = 0; package < packages; package++)
            {
                text.Append("<package>");
                for (var i = 0; i < LevelsPerPackage; i++)
                {
                    number++;
                    text.Append(CultureInfo.InvariantCulture, $"<level scene=\"{region}_{number:00}\" mapPosX=\"{200 + i * 400}\" mapPosY=\"{300 + i * 50}\" />");
                }
                text.Append("</package>");
            }
            text.Append("</region>");
        }
        return text.Append("</levels>").ToString();
    }
}
