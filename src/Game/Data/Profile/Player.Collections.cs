using System.Diagnostics.CodeAnalysis;

namespace ClearToBoard.Game;

public sealed partial class Player
{
    /// <summary>Anything dearer is offered only to a player who can pay for it.</summary>
    private const int DearestOfferedBucks = 50000;

    private static readonly eCollectionType[] OfferedTypes =
        [eCollectionType.SCANNER_SKIN, eCollectionType.AGENT_UNIFORM, eCollectionType.UPGRADE_BUFF];

    public readonly List<Collection> m_lCollectedUpgradeBuffs = [];
    public readonly List<Collection> m_lCollectedAgentUniforms = [];
    public readonly List<Collection> m_lCollectedScanners = [];
    public readonly List<Collection> m_lCollectedAvatars = [];
    public readonly List<Collection> m_lCollectedCompletionRewards = [];

    public Collection m_CurrentScanner;
    public Collection m_CurrentUniforms;
    public Collection m_CurrentAvatar;

    /// <summary>The list of what the player owns of one kind.</summary>
    public List<Collection> GetCollected(eCollectionType eType) => eType switch
    {
        eCollectionType.UPGRADE_BUFF => m_lCollectedUpgradeBuffs,
        eCollectionType.SCANNER_SKIN => m_lCollectedScanners,
        eCollectionType.AGENT_UNIFORM => m_lCollectedAgentUniforms,
        _ => m_lCollectedAvatars,
    };

    public bool Owns(Collection collection) => GetCollected(collection.m_eType).Contains(collection);

    /// <summary>Gives the player a scanner, uniform, avatar or upgrade, unless they have it.</summary>
    public void AddCollection(Collection collection)
    {
        if (Owns(collection))
            return;
        AnnounceCollection(collection.m_eType);
        GetCollected(collection.m_eType).Add(collection);
    }

    public bool isEquipped(Collection collection) =>
        collection == m_CurrentScanner || collection == m_CurrentUniforms || collection == m_CurrentAvatar;

    /// <summary>Puts a scanner, uniform or avatar to use, and saves. An upgrade works by being owned.</summary>
    public void Equip(Collection collection)
    {
        switch (collection.m_eType)
        {
            case eCollectionType.SCANNER_SKIN: m_CurrentScanner = collection; break;
            case eCollectionType.AGENT_UNIFORM: m_CurrentUniforms = collection; break;
            case eCollectionType.PLAYER_AVATAR: m_CurrentAvatar = collection; break;
            default: return;
        }

        Save();
    }

    public bool CanSee(Collection collection) => collection.isVisible(GetCollected(collection.m_eType));

    /// <summary>What the collection pages show of one kind: all that the player can see, and what is shown locked.</summary>
    public List<Collection> GetListed(eCollectionType eType) =>
        [.. Collection.GetCollectionsOfType(eType).Where(each => CanSee(each) || each.m_bPartiallyVisibleWhenHidden)];

    public void AddCompletionReward(Collection reward)
    {
        if (AddOnce(m_lCollectedCompletionRewards, reward))
            AddCollection(reward);
    }

    /// <summary>What the offer at the end of a day may present.</summary>
    public List<Collection> GetUnpurchasedPremiumContent() =>
    [
        .. OfferedTypes.SelectMany(Collection.GetCollectionsOfType).Where(each =>
            !Owns(each) && CanSee(each) && each.m_iBuckCost <= Math.Max(DearestOfferedBucks, m_iBucks)),
    ];

    /// <summary>The factor on a power-up's running time.</summary>
    public float GetPowerupDurationBuff(eScannerPowerUp eId) =>
        1 + SumOfBuffs(eId, buff => buff.m_iDurationPercentModifier) / 100f;

    /// <summary>A power-up's extra usages.</summary>
    public int GetPowerupTriggerBuff(eScannerPowerUp eId) => SumOfBuffs(eId, buff => buff.m_iTriggerModifier);

    public int GetPowerupBonusMultiplierBuff(eScannerPowerUp eId) => 1 + SumOfBuffs(eId, buff => buff.m_iBonusMultiplierModifier);

    internal void GiveAirportReward(Collection reward, int coins)
    {
        AnnounceAirportReward(reward, coins);
        AddCompletionReward(reward);
        AddCoins(coins);
    }

    private int SumOfBuffs(eScannerPowerUp powerUp, Func<Collection, int> modifier)
    {
        var sum = 0;
        foreach (var buff in m_lCollectedUpgradeBuffs)
            sum += buff.m_iPowerupId == (int)powerUp ? modifier(buff) : 0;
        return sum;
    }

    [MemberNotNull(nameof(m_CurrentScanner), nameof(m_CurrentUniforms), nameof(m_CurrentAvatar))]
    private void ResetCollections()
    {
        m_lCollectedCompletionRewards.Clear();
        foreach (var type in Enum.GetValues<eCollectionType>())
            GetCollected(type).Clear();
        m_lCollectedScanners.Add(m_CurrentScanner = Collection.GetCollection(Collection.DefaultScannerId));
        m_lCollectedAgentUniforms.Add(m_CurrentUniforms = Collection.GetCollection(Collection.DefaultUniformsId));
        m_lCollectedAvatars.AddRange(Collection.s_aStartingAvatarIds.Select(Collection.GetCollection));
        m_CurrentAvatar = Collection.GetCollection(Collection.DefaultAvatarId);
    }
}
