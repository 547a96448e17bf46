using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Game;

/// <summary>
/// One level of the catalogue. The catalogue hands out its own records; the profile stores copies.
/// Each money value exists twice, a current field and an older one that earlier saves carry: the
/// getters answer the larger, the setters write the current field and clear the older.
/// </summary>
[StoredRecord]
public sealed class LevelInfo
{
    public const string NODE_NAME = "level";

    private const string AreaFormat = "{0}_{1}";
    private const string ChineseLanguage = "Chinese";
    private static readonly Vector2 EmptyMapPosition = new(500f, 500f);

    [Stored] private RegionTypes region;
    [Stored] private int package;
    [Stored] private int level;
    [Stored] private string scene = string.Empty;
    [Stored] private int cost = 1;
    [Stored] private int restartCost = 1;
    [Stored] private int gems = 1;
    [Stored] private bool isBonus;
    [Stored] private bool hasFacebookButton;
    [Stored] private bool hasRateAppPopup;
    [Stored] private int rewardGems = 1;
    [Stored] private int startCost = 1;

    // The world map's button position belongs to the catalogue, not to saves.
    private Vector2 mapPosition = EmptyMapPosition;

    /// <summary>The empty record: region Forest, package and level 0, costs and reward 1.</summary>
    public LevelInfo()
    {
    }

    /// <summary>A copy of the level, or the empty record for null; the older money fields become 0.</summary>
    public LevelInfo(LevelInfo? other)
    {
        if (other == null)
            return;
        region = other.region;
        package = other.package;
        level = other.level;
        scene = other.scene;
        mapPosition = other.mapPosition;
        restartCost = other.restartCost;
        isBonus = other.isBonus;
        hasFacebookButton = other.hasFacebookButton;
        hasRateAppPopup = other.hasRateAppPopup;
        StartCost = other.StartCost;
        RewardGems = other.RewardGems;
    }

    /// <summary>The empty record numbered as given, then read from its catalogue node.</summary>
    public LevelInfo(RegionTypes aRegion, int aPackage, int aLevel, XmlNode? aNode)
    {
        region = aRegion;
        package = aPackage;
        level = aLevel;
        DeserializeFrom(aNode);
    }

    public LevelInfo(RegionTypes aRegion, int aPackage, int aLevel, string? aScene, Vector2 aMapPosition,
        int aStartCost = 1, int aRestartCost = 1, int aGems = 1,
        bool aHasFacebookButton = false, bool aHasRateAppPopup = false, bool anIsBonus = false)
    {
        region = aRegion;
        package = aPackage;
        level = aLevel;
        scene = aScene ?? string.Empty;
        mapPosition = aMapPosition;
        StartCost = aStartCost;
        restartCost = aRestartCost;
        RewardGems = aGems;
        hasFacebookButton = aHasFacebookButton;
        hasRateAppPopup = aHasRateAppPopup;
        isBonus = anIsBonus;
    }

    public RegionTypes Region { get => region; set => region = value; }

    public int Package { get => package; set => package = value; }

    /// <summary>The number inside the region, running through all its packages from 1.</summary>
    public int Level { get => level; set => level = value; }

    public string Scene { get => scene; set => scene = value ?? string.Empty; }

    public Vector2 MapPosition { get => mapPosition; set => mapPosition = value; }

    public int RestartCost { get => restartCost; set => restartCost = value; }

    public bool HasRateAppPopup { get => hasRateAppPopup; set => hasRateAppPopup = value; }

    public bool IsBonus { get => isBonus; set => isBonus = value; }

    /// <summary>The region's position in the order of play; writing a position outside it fails.</summary>
    public int RegionIndex
    {
        get => RegionManager.GetOrderIndexOf(region);
        set => region = RegionManager.GetRegionType(value);
    }

    public int StartCost
    {
        get => Math.Max(startCost, cost);
        set
        {
            startCost = value;
            cost = 0;
        }
    }

    public int RewardGems
    {
        get => Math.Max(rewardGems, gems);
        set
        {
            rewardGems = value;
            gems = 0;
        }
    }

    /// <summary>The share button is never offered in Chinese, where the social network is not reachable.</summary>
    public bool HasFacebookButton
    {
        get => hasFacebookButton && LanguageManager.CurrentLanguage != ChineseLanguage;
        set => hasFacebookButton = value;
    }

    /// <summary>"region position_level", e.g. "2_5"; a region outside the order of play counts as position 0.</summary>
    public string Area
    {
        get
        {
            var index = RegionIndex;
            var position = index == RegionManager.NOT_IN_ORDER ? 0 : index + 1;
            return string.Format(CultureInfo.InvariantCulture, AreaFormat, position, level);
        }
    }

    /// <summary>A running number through the whole game.</summary>
    public int RealLevelNumber => level + RegionManager.GetLevelCountBefore(region);

    /// <summary>Reads a "level" element; bonus levels carry their own costs and reward, the rest take the shared ones.</summary>
    public void DeserializeFrom(XmlNode? aNode)
    {
        if (aNode == null || aNode.Name != NODE_NAME)
            return;

        scene = aNode.GetStringAttributeValue("scene", string.Empty);
        mapPosition = new Vector2(aNode.GetFloatAttributeValue("mapPosX", 0f), aNode.GetFloatAttributeValue("mapPosY", 0f));
        hasFacebookButton = aNode.GetBoolAttributeValue("hasFacebookButton", false);
        hasRateAppPopup = aNode.GetBoolAttributeValue("hasRateAppPopup", false);
        isBonus = aNode.GetBoolAttributeValue("isBonus", false);
        if (isBonus)
        {
            StartCost = aNode.GetIntAttributeValue("startCost", 0);
            restartCost = aNode.GetIntAttributeValue("restartCost", 0);
            RewardGems = aNode.GetIntAttributeValue("gems", 0);
        }
        else
        {
            StartCost = RegionManager.CommonStartPrice;
            restartCost = RegionManager.CommonRestartPrice;
            RewardGems = RegionManager.CommonReward;
        }
    }

    /// <summary>Appends this level as a "level" element with all nine attributes.</summary>
    public void SerializeTo(XmlNode? aNode)
    {
        var element = aNode?.AddChildNode(NODE_NAME);
        if (element == null)
            return;
        element.AddAttribute("scene", scene);
        element.AddAttribute("mapPosX", FloatText.Format(mapPosition.X));
        element.AddAttribute("mapPosY", FloatText.Format(mapPosition.Y));
        element.AddAttribute("startCost", StartCost.ToString(CultureInfo.InvariantCulture));
        element.AddAttribute("restartCost", restartCost.ToString(CultureInfo.InvariantCulture));
        element.AddAttribute("gems", RewardGems.ToString(CultureInfo.InvariantCulture));
        element.AddAttribute("hasFacebookButton", hasFacebookButton.ToString());
        element.AddAttribute("hasRateAppPopup", hasRateAppPopup.ToString());
        element.AddAttribute("isBonus", isBonus.ToString());
    }

    /// <summary>
    /// Order of play: region position first (a region outside the order comes last), then level number.
    /// Package and scene take no part. 1 when this level is later or there is no other, -1 when earlier.
    /// </summary>
    public int Compare(LevelInfo? other)
    {
        if (other == null)
            return 1;
        var ownIndex = RegionIndex;
        var otherIndex = other.RegionIndex;
        if (ownIndex != otherIndex)
            return otherIndex < ownIndex ? 1 : -1;
        if (level == other.level)
            return 0;
        return other.level < level ? 1 : -1;
    }

    public bool IsGreaterThan(LevelInfo? other) => Compare(other) == 1;

    public bool IsGreaterOrEqualTo(LevelInfo? other) => Compare(other) >= 0;

    public bool IsLessThan(LevelInfo? other) => Compare(other) == -1;

    public bool IsLessOrEqualTo(LevelInfo? other) => Compare(other) <= 0;

    public bool IsEqualTo(LevelInfo? other) => Compare(other) == 0;
}
