namespace ClearToBoard.Game;

/// <summary>The wrapping of a reward, which says what kind of thing is inside before it is opened.</summary>
public static class Parcels
{
    public static Texture Of(Collection? reward) => App.s_Instance.GetUISprite(reward?.m_eType switch
    {
        eCollectionType.UPGRADE_BUFF => "package_upgrade",
        eCollectionType.SCANNER_SKIN => "package_scanner",
        eCollectionType.AGENT_UNIFORM => "package_uniform",
        eCollectionType.PLAYER_AVATAR => "package_avatar",
        _ => "package_closed",
    });
}
