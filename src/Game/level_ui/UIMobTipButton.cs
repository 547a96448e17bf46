using Engine;

namespace Game;

/// <summary>The tip button of one mob type: the type's icon, tapped to open its tip.</summary>
public sealed class UIMobTipButton : UITooltipButton
{
    public Sprite? icon;

    private MobTypes mobType;

    public MobTypes MobType => mobType;

    public void Init(MobTypes aMobType)
    {
        mobType = aMobType;
        if (icon == null)
            return;
        icon.SpriteName = aMobType.ToString();
        icon.MakePixelPerfect();
    }
}
