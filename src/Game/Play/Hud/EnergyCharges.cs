/*
 * Keeps the levels of three energy bars and redraws a bar whenever its level is set. A caller
 * spends a bar with BeginDrain, repeated calls of Drain and a closing EndDrain, and refills bars
 * by calling Recharge again and again. Two indices remember which bar is being spent and which is
 * being refilled, with None for neither. Levels change only through SetLevel, which keeps the
 * stored number, the bar's height and its colour in step.
 */
namespace ClearToBoard.Game;

/// <summary>The bars that pay for the exploded view: the highest full one is spent, the lowest empty one refilled.</summary>
public sealed class EnergyCharges
{
    public const int Count = 3;

    private const int None = -1;

    private static readonly Color m_ChargedColor = Color.Hex(0x3fd07b);
    private static readonly Color m_DrainedColor = Color.Hex(0xe8503f);
    private static readonly Color m_RechargeColor = Color.Hex(0x3fc4e6);

    private readonly float[] m_afExplodedViewCharges = new float[Count];
    private readonly Image[] m_aEnergyBarImages;
    private readonly Image[] m_aEnergyBarEmptys;
    private int m_iExplodedViewRechargeCharge = None;
    private int m_iExplodedViewDrainCharge = None;

    public EnergyCharges(SceneObject bars)
    {
        Image[] Parts(string sName) => [.. Enumerable.Range(0, Count).Select(i => bars.Find<Image>($"energybar{i}/{sName}"))];

        (m_aEnergyBarImages, m_aEnergyBarEmptys) = (Parts("energybar_image"), Parts("energybar_empty"));
    }

    /// <summary>Each from 0 to 1.</summary>
    public IReadOnlyList<float> Levels => m_afExplodedViewCharges;

    /// <summary>
    /// The lowest bars are the full ones: with nFull at 2 the levels become 1, 1, 0.
    /// </summary>
    public void Reset(int nFull)
    {
        m_iExplodedViewRechargeCharge = m_iExplodedViewDrainCharge = None;
        for (var i = 0; i < Count; i++)
            SetLevel(i, i < nFull ? 1 : 0);
    }

    /// <returns>False when no bar is full.</returns>
    public bool BeginDrain() => (m_iExplodedViewDrainCharge = Array.LastIndexOf(m_afExplodedViewCharges, 1f)) != None;

    /// <returns>Whether anything is left of the bar that is being spent.</returns>
    public bool Drain(float fAmount) => Add(m_iExplodedViewDrainCharge, -fAmount) > 0;

    /// <summary>A bar that was begun is lost as a whole.</summary>
    public void EndDrain()
    {
        // Without a bar begun there is nothing to lose, and None (-1) as an index would throw.
        if (m_iExplodedViewDrainCharge != None)
            SetLevel(m_iExplodedViewDrainCharge, 0);
        m_iExplodedViewDrainCharge = None;
    }

    public void Recharge(float fAmount)
    {
        if (m_iExplodedViewRechargeCharge != None)
        {
            // The exact comparison works because Add clamps: 0.9 plus 0.2 is stored as 1.
            // BeginDrain relies on the same exact 1 to find a full bar.
            if (Add(m_iExplodedViewRechargeCharge, fAmount) == 1)
                m_iExplodedViewRechargeCharge = None;
            return;
        }

        // Counting down without a break lets the lowest empty bar win: levels 0, 0, 1 pick bar 1,
        // then bar 0. This call only picks; filling starts with the next one.
        for (var i = Count - 1; i >= 0; i--)
        {
            // The bar being spent may stand at 0 before EndDrain, and must not be refilled
            // meanwhile.
            if (m_afExplodedViewCharges[i] == 0 && i != m_iExplodedViewDrainCharge)
                m_iExplodedViewRechargeCharge = i;
        }
    }

    private float Add(int iBar, float fAmount) => SetLevel(iBar, Math.Clamp(m_afExplodedViewCharges[iBar] + fAmount, 0, 1));

    private float SetLevel(int iBar, float fLevel)
    {
        m_aEnergyBarImages[iBar].Owner.Rect.SetAnchorsY(0, fLevel);
        // A partly spent bar keeps the charged colour; only the one being refilled turns to the
        // recharge colour.
        m_aEnergyBarImages[iBar].Color = m_aEnergyBarEmptys[iBar].Color = fLevel switch
        {
            0 => m_DrainedColor,
            < 1 when iBar == m_iExplodedViewRechargeCharge => m_RechargeColor,
            _ => m_ChargedColor,
        };
        return m_afExplodedViewCharges[iBar] = fLevel;
    }
}
