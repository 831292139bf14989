/*
 * Acts out a draw whose prize the caller has already chosen. The constructor clones the slots
 * once, and Spin fills them and sets m_fSpinTurns, the turns still to go. Each Tick takes a step
 * off that number, and Scroll turns what is left into the position of the strip. Zero means that
 * the reel stands still.
 */
namespace ClearToBoard.Game;

/// <summary>A strip of collectables that runs past a window, slows down and stops on the prize.</summary>
internal sealed class CollectableReel
{
    /// <summary>From the bottom up. The last repeats the first, so that the strip wraps without a seam.</summary>
    private const int Slots = 8;
    private const int PrizeSlot = 1;
    /// <summary>
    /// A whole number, because the strip starts and stops on the same slot; 2.5 turns would end
    /// between slots 4 and 5.
    /// </summary>
    private const float TurnsPerSpin = 2;
    private const float Braking = 1.95f;

    // In turns for each frame.
    private const float FastestStep = 0.02f;
    /// <summary>
    /// The step shrinks with the turns left and would never quite bring them to zero, so below this
    /// the reel snaps to its stop.
    /// </summary>
    private const float SlowestStep = 0.0001f;

    private readonly SceneObject m_QuestionMark;
    private readonly SceneObject m_Itemholder;
    private readonly Animator m_Lights;
    private float m_fSpinTurns;
    private int m_iSlotInView;

    public CollectableReel(SceneObject window)
    {
        m_Lights = window.Get<Animator>();
        m_QuestionMark = window.Find("Slot/QuestionMark");
        m_Itemholder = window.Find("Slot/Itemholder");
        var template = window.Find("Slot/Collectable");
        for (var i = 0; i < Slots; i++)
        {
            var slot = template.Clone(m_Itemholder);
            slot.Name = $"Collectable_{i}";
            slot.Rect.SetAnchorsY((float)i / Slots, (i + 1f) / Slots);
        }
    }

    /// <summary>Stops the reel and hides it behind the question mark.</summary>
    public void Cover()
    {
        (m_fSpinTurns, m_QuestionMark.Active, m_Itemholder.Active) = (0, true, false);
        m_Lights.SetBool("Spinning", false);
    }

    public void Spin(Collectable prize, float fSearchSkill)
    {
        Collectable Blank() => Collectable.GetRandomCollectable(fSearchSkill, bPVP: true, bDiscardSpecialRarityOccasions: true);
        // Seven collectables for eight slots: the remainder below gives slot 7 the one from slot
        // 0.
        var lShown = Enumerable.Range(0, Slots - 1).Select(i => i == PrizeSlot ? prize : Blank()).ToList();
        foreach (var (i, slot) in m_Itemholder.Children.Index())
            Fill(slot.Find("Contents"), lShown[i % lShown.Count]);
        (m_fSpinTurns, m_QuestionMark.Active, m_Itemholder.Active) = (TurnsPerSpin, false, true);
        m_Lights.SetBool("Spinning", true);
        Scroll();
    }

    /// <returns>True in the frame in which it stops.</returns>
    public bool Tick(float fTimeStep)
    {
        // A frame without time must not go on, as its step of 0 would be under SlowestStep and end
        // the spin at once.
        if (m_fSpinTurns == 0 || fTimeStep == 0)
            return false;
        // Full speed at first, then a step in proportion to the turns left. At 60 frames a second
        // the limit holds until about 0.6 turns remain.
        var fStep = MathF.Min(m_fSpinTurns * Braking * fTimeStep, FastestStep);
        m_fSpinTurns = fStep < SlowestStep ? 0 : m_fSpinTurns - fStep;
        Scroll();
        m_Lights.SetBool("Spinning", m_fSpinTurns > 0);
        return m_fSpinTurns == 0;
    }

    private static void Fill(SceneObject contents, Collectable collectable)
    {
        var sRarity = Str.Get($"COLLECTABLE_RARITY_{collectable.GetLowestTier()}");
        contents.Find<Label>("Label").Text =
            Str.ToUpper(Str.Format(
                "SMUGGLING_MENU_COLLECTABLE_ID_NAME_FORMAT", collectable.m_iCollectableId, collectable.m_sName));
        contents.Find<Label>("Info/Text").Text =
            Str.ToUpper(Str.Format("SMUGGLING_MENU_COLLECTABLE_RARITY_PRICE_FORMAT", sRarity, collectable.m_iValue));
        contents.First<CollectableStand>().Show(collectable);
    }

    private void Scroll()
    {
        // Which slot is at the window's lower edge, with a fraction while two are in view. With 2
        // turns left it is 1, with 1.5 left 1 + 0.5 * 7 = 4.5, and with none left 15 % 7 = 1, the
        // prize again.
        var fLowestSlot = (PrizeSlot + (TurnsPerSpin - m_fSpinTurns) * (Slots - 1)) % (Slots - 1);
        // The holder is eight windows tall and slides down as the number grows.
        m_Itemholder.Rect.SetAnchorsY(-fLowestSlot, Slots - fLowestSlot);
        // Slots wholly outside the window are switched off; at 4.5 only 4 and 5 stay on.
        for (var i = 0; i < Slots; i++)
            m_Itemholder.Children[i].Active = MathF.Abs(i - fLowestSlot) < 1;
        // The nearest slot, with 7 counted as 0: 6.6 gives 7 and so 0. A change of it makes the
        // click.
        var iSlotInView = (int)(fLowestSlot + 0.5f) % (Slots - 1);
        if (iSlotInView != m_iSlotInView)
            App.s_Instance.PlaySoundFx(eSounds.PUSH_BUTTON);
        m_iSlotInView = iSlotInView;
    }
}
