namespace ClearToBoard.Game;

// The look of whoever joins next, unlike those of the people it will stand beside.
public sealed partial class PassengerQueue
{
    /// <summary>The last passengers to join the queue stand beside the next one: none of them should share its look.</summary>
    private const int Neighbours = 5;

    /// <summary>Draws before a repeated look is let be.</summary>
    private const int LookDraws = 8;

    /// <summary>
    /// A look for the next to join, from the crew's uniforms or from the airport's mix of passengers. Where the
    /// looks are few, the one last worn furthest back will do.
    /// </summary>
    public PassengerDefinition DrawLook(bool bCrew)
    {
        var best = DrawOnce(bCrew);
        var iBestCloseness = Closeness(best);
        for (var iDraw = 1; iBestCloseness > 0 && iDraw < LookDraws; iDraw++)
        {
            var look = DrawOnce(bCrew);
            var iCloseness = Closeness(look);
            if (iCloseness < iBestCloseness)
                (best, iBestCloseness) = (look, iCloseness);
        }

        return best;
    }

    private PassengerDefinition DrawOnce(bool bCrew) => bCrew
        ? PassengerDefinition.GetPassengerDefinition(Rng.Int(PassengerDefinition.FirstCrewId, PassengerDefinition.LastCrewId))
        : m_GM.DrawLocalLook();

    /// <returns>
    /// 0 when none of the last few in the queue wears the look, and more the nearer the back its wearer stands.
    /// </returns>
    private int Closeness(PassengerDefinition look)
    {
        for (var iBehind = 1; iBehind <= Math.Min(Neighbours, m_lWaiting.Count); iBehind++)
        {
            if (m_lWaiting[^iBehind].m_PD.m_iId == look.m_iId)
                return Neighbours + 1 - iBehind;
        }

        return 0;
    }
}
