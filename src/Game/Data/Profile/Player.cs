using System.Diagnostics.CodeAnalysis;

namespace ClearToBoard.Game;

public enum ePlayerRank { TRAINEE, ROOKIE, PRO, EXPERT, ELITE }

/// <summary>The player's profile: everything that the save holds. It needs the catalogues loaded.</summary>
public sealed partial class Player
{
    /// <summary>The XP at which each rank begins.</summary>
    public static readonly int[] s_aRankXP = [0, 200, 5000, 50000, 200000];

    public readonly List<eScannerPowerUp> m_lUnlockedPowerUps = [];

    public int m_iCoins;
    public int m_iBucks;
    public int m_iXP;

    /// <summary>The step within the rank, from 1.</summary>
    public int m_iGrade;

    /// <summary>A promotion that the globe hasn't shown yet.</summary>
    public bool m_bNewRank;

    private readonly bool[] m_aShownTutorials = new bool[(int)eTutorials.NUM_TUTORIALS];

    public Player() => Reset();

    /// <summary>Makes this a new player's profile.</summary>
    [MemberNotNull(nameof(m_CurrentAirport), nameof(m_CurrentScanner), nameof(m_CurrentUniforms), nameof(m_CurrentAvatar))]
    public void Reset()
    {
        m_iCoins = m_iBucks = m_iXP = 0;
        m_iGrade = 1;
        m_bNewRank = false;
        ResetHeld();
        m_lUnlockedPowerUps.Clear();
        Array.Clear(m_aShownTutorials);
        ResetAirports();
        ResetSmuggling();
        ResetFinds();
        ResetCollections();
    }

    public void AddCoins(int iCoins) => m_iCoins = Sum(m_iCoins, iCoins);

    public void AddBucks(int iBucks) => m_iBucks = Sum(m_iBucks, iBucks);

    /// <returns>False, with nothing spent, when the player is short.</returns>
    public bool SpendCoins(int iCoins) => Spend(ref m_iCoins, iCoins);

    /// <inheritdoc cref="SpendCoins"/>
    public bool SpendBucks(int iBucks) => Spend(ref m_iBucks, iBucks);

    public void AddXP(int iXP)
    {
        var before = GetRank();
        m_iXP = Sum(m_iXP, iXP);
        if (GetRank() > before)
            (m_bNewRank, m_iGrade) = (true, 1);
    }

    public ePlayerRank GetRank()
    {
        var rank = ePlayerRank.ELITE;
        while (rank > ePlayerRank.TRAINEE && m_iXP < s_aRankXP[(int)rank])
            rank--;
        return rank;
    }

    public void AddGrade()
    {
        m_iGrade++;
        m_bNewRank = true;
    }

    public void ClearNewRank() => m_bNewRank = false;

    public bool isTutorialShown(eTutorials eTutorial) => m_aShownTutorials[(int)eTutorial];

    public void SetTutorialShown(eTutorials eTutorial) => m_aShownTutorials[(int)eTutorial] = true;

    public bool isPowerupUnlocked(eScannerPowerUp iId) => m_lUnlockedPowerUps.Contains(iId);

    public void UnlockPowerup(eScannerPowerUp iId) => AddOnce(m_lUnlockedPowerUps, iId);

    /// <summary>After a content update, moves on to the new records. What the catalogues dropped stays as it was.</summary>
    internal void FollowCatalogues()
    {
        foreach (var status in m_KnownAirports.Values)
            status.FollowCatalogue();
        DiscoverFromProgress();
        RefreshFinds();
    }

    /// <summary>A fortune stops at the largest number and doesn't wrap round into a debt.</summary>
    private static int Sum(int balance, int amount) => int.CreateSaturating((long)balance + amount);

    private static bool Spend(ref int balance, int amount)
    {
        if (balance < amount)
            return false;
        balance -= amount;
        return true;
    }

    private static bool AddOnce<T>(List<T> list, T entry)
    {
        if (list.Contains(entry))
            return false;
        list.Add(entry);
        return true;
    }
}
