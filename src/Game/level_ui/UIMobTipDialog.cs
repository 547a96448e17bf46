using Engine;

namespace Game;

/// <summary>The tip about one mob type: its name, icon and attributes, closed with continue.</summary>
public sealed class UIMobTipDialog : UITooltipDialog
{
    public Sprite? background;
    public Label? labelTitle;
    public Sprite? spriteMobIcon;
    public UIMobInfo? mobInfo;
    public Button? buttonContinue;
    public Label? labelContinue;

    private MobTypes mobType;

    public MobTypes MobType => mobType;

    public override int MaxDepth => Depth + 1;

    /// <summary>Filled again on every show, so the texts are in the current language.</summary>
    public override void Show()
    {
        base.Show();
        Init(mobType);
    }

    public void Init(MobTypes aMobType)
    {
        mobType = aMobType;
        var name = aMobType.ToString();
        if (spriteMobIcon != null)
        {
            spriteMobIcon.SpriteName = name;
            spriteMobIcon.MakePixelPerfect();
        }
        if (labelTitle != null)
            labelTitle.Text = LanguageManager.GetText("MobTypes", name);
        mobInfo?.Show(aMobType);
    }

    /// <summary>Bound to the continue button.</summary>
    public void OnContinue() => Hide();

    public override void Enable()
    {
        if (buttonContinue != null)
            buttonContinue.IsEnabled = true;
        UIExtensions.SetActive(labelContinue, true);
    }

    public override void Disable()
    {
        if (buttonContinue != null)
            buttonContinue.IsEnabled = false;
        UIExtensions.SetActive(labelContinue, false);
    }

    public override void SetDepth(int depth)
    {
        base.SetDepth(depth);
        if (mobInfo?.panel != null)
            mobInfo.panel.Depth = depth + 1;
    }
}
