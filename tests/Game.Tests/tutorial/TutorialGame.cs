using Engine;

namespace Game.Tests;

/// <summary>The building menu's small level with the tutorial panel shown, and tutorial actions made by code.</summary>
internal sealed class TutorialGame : IDisposable
{
    private readonly BuildingMenuGame game;

    public TutorialGame()
    {
        game = new BuildingMenuGame(100);
        Panel.ShowOverAllScreens(true);
    }

    public BuildingMenuGame Level => game;

    public static UITutorialPanel Panel => UIManager.GetPanel<UITutorialPanel>() ?? throw new InvalidOperationException("No tutorial panel.");

    public static ShowDialogAction Dialog(string key, float showDelay = 0f) =>
        new() { uniqueKey = key, headerTextGroupName = "Tutorials", headerTextKeyWord = "WelcomeHeader", showDelay = showDelay };

    public static ShowHintAction Hint(string key) => new() { uniqueKey = key, labelTextGroupName = "Tutorials", labelTextKeyWord = "BuildHint" };

    /// <summary>The widget on screen that shows the action, if any.</summary>
    public static UITutorialWidget? ShownWith(TutorialAction action) => Panel.ShownWidgets.FirstOrDefault(widget => widget.Action == action);

    public void Seconds(float seconds) => game.Seconds(seconds);

    public void Dispose() => game.Dispose();
}
