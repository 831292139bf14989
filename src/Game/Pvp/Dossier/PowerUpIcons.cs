/*
 * Switches on child i of Owner when the flags contain the i-th effect, so the children must follow
 * the order of Enum.GetValues, which sorts by unsigned value.
 */
namespace ClearToBoard.Game;

/// <summary>One icon for each effect of a smuggler power-up.</summary>
public sealed class PowerUpIcons : Component
{
    private static readonly eSmugglerPowerUpModifier[] s_aEffects = Enum.GetValues<eSmugglerPowerUpModifier>();

    public void Show(eSmugglerPowerUpModifier bfEffects)
    {
        foreach (var (i, eEffect) in s_aEffects.Index())
            Owner.Children[i].Active = bfEffects.HasFlag(eEffect);
    }

    /// <summary>
    /// An unknown power-up id counts as no flags.
    /// </summary>
    public void Show(SmugglingMission mission) =>
        Show(SmugglerPowerUp.s_PowerUps.Find(mission.m_iSmugglerPowerUpId)?.m_bfModifiers ?? 0);
}
