/*
 * Checks the items and the collectables that refer to them. CheckItems covers the items the code
 * asks for by id and the pools it draws from, which must not be empty. CheckCollectables looks at
 * each record and then at how many collectables each span of rarity offers.
 */
namespace ClearToBoard.Dev;

public static class ItemRules
{
    private const int Book = 34;
    private const int SeveralCollectables = 3;
    private const int SkillSteps = 20;
    private static readonly int[] Guns = [3, 30, 32];

    public static void CheckItems(Findings file)
    {
        var items = Item.s_Items;
        file.Require(items.Find(Item.AirMarshalBadgeId) is { m_bAllowed: true, m_eCategory: eItemCategory.SPECIAL },
            Item.AirMarshalBadgeId, "the air marshal's badge must be a legal SPECIAL item");
        file.Require(items.Find(Book) is { m_bAllowed: true }, Book, "the book must be a legal item");
        // The pattern also fails on null, so a gun missing from the catalogue is reported as well.
        foreach (var gun in Guns)
            file.Require(items.Find(gun) is { m_bAllowed: false }, gun, "an air marshal's gun must be prohibited");
        foreach (var filler in items.Where(item => item.m_eCategory == eItemCategory.FILLER))
            file.Require(filler.m_bAllowed, filler.m_iId, "a filler must be legal");
        for (var difficulty = 0; difficulty < Item.NumDifficulties; difficulty++)
            file.Require(Item.GetFillerItems(difficulty) is { Count: > 0 }, $"difficulty {difficulty}", "needs a filler");
        file.Require(Item.GetSmugglingInterferenceItems(0).Count > 0, "smugglability",
            "some legal items must be in (0, 0.25], for a new smuggler to pack");
    }

    public static void CheckCollectables(Findings file)
    {
        var all = Collectable.s_Collectables;
        foreach (var collectable in all)
        {
            var id = collectable.m_iCollectableId;
            // A collectable has two ids: m_iId leads to its item, while findings name it by
            // m_iCollectableId.
            file.Require(Item.GetItem(collectable.m_iId) is { m_bAllowed: true, m_eCategory: eItemCategory.COLLECTABLE }, id,
                "needs a legal COLLECTABLE item");
            file.Require(collectable.m_fMinRarity <= collectable.m_fMaxRarity, id, "its rarity range is backwards");
        }

        // Slides a window 0.25 wide over the rarities in 21 steps: step 0 covers 0 to 0.25, step
        // 10 covers 0.375 to 0.625, and step 20 covers 0.75 to 1.
        for (var step = 0; step <= SkillSteps; step++)
        {
            var low = 0.75f * step / SkillSteps;
            // A collectable counts when its range overlaps the window at all. One from 0.3 to 0.4
            // misses the window from 0 to 0.25, but counts from step 2, which reaches 0.325.
            var drawable = all.Count(each => each.m_iCollectableId >= Collectable.LastFirstFindId
                && each.m_fMaxRarity >= low && each.m_fMinRarity <= low + 0.25f);
            file.Require(drawable >= SeveralCollectables, $"rarity {low:F2} to {low + 0.25f:F2}",
                $"needs {SeveralCollectables} collectables from id {Collectable.LastFirstFindId} up");
        }
    }
}
