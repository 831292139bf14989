namespace ClearToBoard.Game;

/// <summary>RANDOM is what a script holds when it doesn't force the perk.</summary>
public enum ePassengerPerk { NONE, FLIGHT_CREW, FIRST_CLASS, RED, GREEN, BLUE, RANDOM }

/// <summary>What a day's script forces on one passenger, written as one letter for each attribute.</summary>
public sealed class PassengerPerks(string sPerkString)
{
    public readonly string m_sPerkString = sPerkString;

    /// <summary>-1 when not forced.</summary>
    public readonly int m_nIllegalItems =
        sPerkString.Where(letter => letter is >= '0' and <= '3').Select(digit => digit - '0').LastOrDefault(-1);

    public readonly bool m_bForceAirMarshal = sPerkString.Contains('A');
    public readonly bool m_bForceImpossible = sPerkString.Contains('I');
    public readonly bool m_bForceSmuggler = sPerkString.Contains('S');
    public readonly bool m_bForceForcedItem = sPerkString.Contains('f');
    public readonly bool m_bForceTricky = sPerkString.Contains('T');
    public readonly bool m_bForceHard = sPerkString.Contains('H');

    public readonly ePassengerPerk m_ePerk = sPerkString.Aggregate(ePassengerPerk.RANDOM, (perk, letter) => letter switch
    {
        'V' => ePassengerPerk.NONE,
        'F' => ePassengerPerk.FLIGHT_CREW,
        'C' => ePassengerPerk.FIRST_CLASS,
        'R' => ePassengerPerk.RED,
        'G' => ePassengerPerk.GREEN,
        'B' => ePassengerPerk.BLUE,
        _ => perk,
    });
}
