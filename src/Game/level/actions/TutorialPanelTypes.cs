namespace Game;

/// <summary>The tutorial widget kinds; a member's name also names the widget's template.</summary>
public enum TutorialPanelTypes
{
    UITutorialDialog = 0,
    UITutorialHint = 1,
}
