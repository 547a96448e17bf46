namespace Game;

/// <summary>The two encyclopedias trade places so that Back from either still returns to whoever opened the first.</summary>
internal static class HelpPanelSwitch
{
    public static void Switch(UIBasePanel from, UIPanelType to)
    {
        UIManager.ShowInstead(to, from.PreviousShownPanel, from, 0);
        from.Hide();
    }
}
