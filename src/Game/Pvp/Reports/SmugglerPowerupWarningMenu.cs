namespace ClearToBoard.Game;

/// <summary>Tells the player what the sender of the day's smuggler has bought to make the day harder.</summary>
public sealed class SmugglerPowerupWarningMenu : MenuPage
{
    public override void SetupStrings()
    {
        SetUpper("Header/Title", "SMUGGLER_POWERUP_WARNING_MENU_TITLE");
        SetText("Body/Contents/Text", "SMUGGLER_POWERUP_WARNING_MENU_HEADING");
        SetUpper("Body/Contents/Button/Text", "OK_BUTTON_LABEL");
    }

    /// <summary>Before the push.</summary>
    /// <param name="ePowerup">One effect, whose value is also the id of the power-up that has only this effect.</param>
    public void SetPowerup(eSmugglerPowerUpModifier ePowerup)
    {
        Find<PowerUpIcons>("Body/Contents/Power Up").Show(ePowerup);
        FindLabel("Body/Contents/PowerName").Text = Str.ToUpper(SmugglerPowerUp.GetPowerUp((int)ePowerup).m_sName);
        SetText("Body/Contents/Description", ePowerup switch
        {
            eSmugglerPowerUpModifier.BF_INTERFERENCE => "SMUGGLER_POWERUP_WARNING_MENU_INTERFERANCE_MESSAGE",
            eSmugglerPowerUpModifier.BF_LOW_STOCK => "SMUGGLER_POWERUP_WARNING_MENU_LOW_STOCK_MESSAGE",
            _ => "SMUGGLER_POWERUP_WARNING_MENU_ESCAPE_MESSAGE",
        });
        Owner.First<OpponentPanel>().Show(GameMaster.GetInstance().m_SmugglingMission!.m_Opponent);
    }

    public void OnClose() => Hide();
}
