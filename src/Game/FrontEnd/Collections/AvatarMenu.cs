/*
 * Shows the listed avatars as tiles and lets the player pick one. A tap only moves the border and
 * the pending selection; OnChooseAvatar equips it and refreshes the two pages that show the
 * avatar. Leaving any other way keeps the old one.
 */
namespace ClearToBoard.Game;

/// <summary>The choice of the picture that stands for the player.</summary>
public sealed class AvatarMenu : TiledMenu
{
    public const int Columns = 3, Rows = 3;

    private Collection m_SelectedAvatar = null!;
    private Button? m_SelectedAvatarButton;

    public override void SetupStrings()
    {
        SetUpper("Header/Title", "AVATAR_MENU_TITLE");
        SetUpper("Body/Ok Button", "GENERIC_BUTTON_CHOOSE_LABEL");
    }

    public override void OnPageEnter(int iPriority, Button? triggerButton)
    {
        base.OnPageEnter(iPriority, triggerButton);
        (m_SelectedAvatar, m_SelectedAvatarButton) = (Player.m_CurrentAvatar, null);
        var lAvatars = Player.GetListed(eCollectionType.PLAYER_AVATAR);
        var lTiles = CloneTiles("Body/Avatar", lAvatars.Count, Columns * Rows, bDarkMarkers: false);
        foreach (var (avatar, tile) in lAvatars.Zip(lTiles))
        {
            var button = tile.Find<Button>("Container");
            tile.Name = $"Avatar_{avatar.m_iAvatarId}";
            tile.Find<Image>("Container/Image/Mask/Image").Sprite = App.GetAvatar(avatar.m_iAvatarId);
            button.Clicked += () => OnAvatarButton(avatar, button);
            // Reuses the tap handler to mark the current avatar. If it isn't listed, no tile is
            // marked and choosing equips the same avatar again.
            if (avatar == m_SelectedAvatar)
                OnAvatarButton(avatar, button);
        }
    }

    public void OnChooseAvatar()
    {
        Player.Equip(m_SelectedAvatar);
        Page<PlayerProfileMenu>().UpdatePlayerAvatar();
        Page<MainMenu>().UpdatePlayerAvatar();
        Hide();
    }

    private void OnAvatarButton(Collection avatar, Button button)
    {
        // Null on the first selection of a visit. The old border goes off before the new one comes
        // on, so tapping the selected tile again leaves it marked.
        m_SelectedAvatarButton?.Owner.Find("Image/Border").Active = false;
        (m_SelectedAvatar, m_SelectedAvatarButton) = (avatar, button);
        button.Owner.Find("Image/Border").Active = true;
    }
}
