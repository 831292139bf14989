/*
 * Checks the smugglers' power-ups, whose ids double as flags, and the bundles of the X-ray shop,
 * whose ids must run from 0 without gaps.
 */
namespace ClearToBoard.Dev;

public static class PowerUpRules
{
    private const int Slots = 4;

    public static void CheckSmuggler(Findings file)
    {
        // These are single bits, so each modifier can be told apart when they are combined.
        foreach (var bit in (int[])[1, 2, 4])
        {
            file.Require((int)SmugglerPowerUp.GetPowerUp(bit).m_bfModifiers == bit, bit,
                "the warning page needs bfModifiers to equal this id");
        }
    }

    public static void CheckBundles(Findings file)
    {
        var bundles = XRayShopBundle.s_Bundles;
        file.RequireIds(bundles.Select(bundle => bundle.m_iId), 0, bundles.Count - 1);
        foreach (var bundle in bundles)
            file.Require(bundle.m_aPowerUps.Length is >= 1 and <= Slots, bundle.m_iId, $"a bundle holds 1 to {Slots} power-ups");
    }
}
