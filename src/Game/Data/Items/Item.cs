namespace ClearToBoard.Game;

public enum eItemCategory { NORMAL, COLLECTABLE, FILLER, SPECIAL }

/// <summary>Anything that can lie in a bag.</summary>
public partial class Item
{
    public const int NumDifficulties = 4;
    public const int AirMarshalBadgeId = 1;

    private const float NotSmugglable = 2;

    public static readonly Catalogue<int, Item> s_Items = new("items", item => item.m_iId);

    private static List<Item>[] s_AllowedItems = [];
    private static List<Item>[] s_ProhibitedItems = [];
    private static Dictionary<int, List<Item>> s_FillerItems = [];

    public readonly int m_iId;
    public readonly int m_iDifficulty;
    public readonly bool m_bAllowed;
    public readonly string m_sNameTag;

    /// <summary>The lower, the less packing skill a smuggler needs to use the item as cover. 0 is never.</summary>
    public readonly float m_fSmugglability;

    /// <summary>The model has variants that are harder to recognise.</summary>
    public readonly bool m_bTricky;

    public readonly eItemCategory m_eCategory;
    public readonly string m_sPreFabName;

    /// <summary>A copy that a day's rule counts as legal or prohibited, whatever the original is. It is never tricky.</summary>
    public Item(Item org, bool bAllowed) : this(org)
    {
        m_bAllowed = bAllowed;
        m_fSmugglability = org.m_fSmugglability;
        m_eCategory = org.m_eCategory;
    }

    /// <summary>Takes the original's identity, looks and legality only.</summary>
    protected Item(Item org)
    {
        m_iId = org.m_iId;
        m_iDifficulty = org.m_iDifficulty;
        m_bAllowed = org.m_bAllowed;
        m_sNameTag = org.m_sNameTag;
        m_sPreFabName = org.m_sPreFabName;
    }

    private Item(Json json)
    {
        m_iId = json.Required("id").AsInt();
        m_iDifficulty = json.Required("difficulty").AsInt();
        m_bAllowed = json.Required("bAllowed").AsBool();
        m_sNameTag = json["sNameTag"].AsString($"ITEM_{m_iId}");
        m_fSmugglability = json["smugglability"].AsFloat(NotSmugglable);
        m_bTricky = json["bTricky"].AsBool();
        m_eCategory = json["iCategory"].AsDefined<eItemCategory>();
        m_sPreFabName = json.Required("prefab").AsString();
        if (m_eCategory == eItemCategory.NORMAL && m_iDifficulty is < 0 or >= NumDifficulties)
            throw new FormatException($"Item {m_iId} has the difficulty {m_iDifficulty}.");
    }

    public string m_sName => Str.Get(m_sNameTag);

    public static Item GetItem(int iId) => s_Items[iId];

    /// <summary>The NORMAL items of one legality and difficulty, in the order that the campaign introduces them.</summary>
    public static IReadOnlyList<Item> GetItemList(bool bAllowed, int iDifficulty) =>
        (bAllowed ? s_AllowedItems : s_ProhibitedItems)[iDifficulty];

    public static IReadOnlyList<Item>? GetFillerItems(int iDifficulty) => s_FillerItems.GetValueOrDefault(iDifficulty);

    /// <summary>The harmless items that a smuggler of this skill can pack around the loot.</summary>
    public static List<Item> GetSmugglingInterferenceItems(float fPackingSkill)
    {
        var hardest = fPackingSkill * 0.75f + 0.25f;
        return [.. s_Items.Where(item => item.m_bAllowed && item.m_fSmugglability > 0 && item.m_fSmugglability <= hardest)];
    }

    public static void ParseData(string sData)
    {
        s_Items.Fill(sData, json => new Item(json));
        s_AllowedItems = NormalItemsByDifficulty(allowed: true);
        s_ProhibitedItems = NormalItemsByDifficulty(allowed: false);
        s_FillerItems = s_Items.Where(item => item.m_eCategory == eItemCategory.FILLER)
            .GroupBy(item => item.m_iDifficulty)
            .ToDictionary(group => group.Key, group => group.ToList());
    }

    internal static void CheckEssentials() => s_Items.Require(AirMarshalBadgeId);

    private static List<Item>[] NormalItemsByDifficulty(bool allowed)
    {
        var items = s_Items.Where(item => item.m_eCategory == eItemCategory.NORMAL && item.m_bAllowed == allowed)
            .ToLookup(item => item.m_iDifficulty);
        return [.. Enumerable.Range(0, NumDifficulties).Select(difficulty => items[difficulty].ToList())];
    }
}
