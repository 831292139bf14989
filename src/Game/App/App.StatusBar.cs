/*
 * Finds three labels in the scene, wraps each in a counter, and moves the counters towards the
 * player's values every frame. StartUp must call FindStatusBar before SetupStrings, which fills in
 * the formats, and ResetStatusBar after the player is loaded. SetupStrings also runs again as the
 * callback for updated strings.
 */
namespace ClearToBoard.Game;

// The bar of bucks, XP and coins along the top of the menus.
public sealed partial class App
{
    private SceneObject m_StatusBar = null!;
    private StatusCounter m_BucksStatus = null!;
    private StatusCounter m_XPStatus = null!;
    private StatusCounter m_CoinsStatus = null!;
    private bool m_bStatusBarEnabled;

    public void SetStatusBarEnabled(bool bEnabled) => m_StatusBar.Active = m_bStatusBarEnabled = bEnabled;

    /// <summary>The counters jump to the player's values.</summary>
    public void ResetStatusBar()
    {
        m_BucksStatus.Show(m_Player.m_iBucks);
        m_XPStatus.Show(m_Player.m_iXP);
        m_CoinsStatus.Show(m_Player.m_iCoins);
    }

    private void UpdateStatus(float fTimeStep)
    {
        var bShown = m_bStatusBarEnabled;
        // Later pages override earlier ones, and a page that both needs and hides the bar shows
        // it. With the bar disabled, a page that needs it followed by one that hides it gives
        // true, then false.
        for (var i = 0; i < m_MM.ActivePages.Count; i++)
            bShown = m_MM.ActivePages[i].m_bNeedsStatusBar || (bShown && !m_MM.ActivePages[i].m_bHidesStatusBar);
        m_StatusBar.Active = bShown;
        m_CoinsStatus.GlideTo(m_Player.m_iCoins, fTimeStep);
        m_XPStatus.GlideTo(m_Player.m_iXP, fTimeStep);
        m_BucksStatus.GlideTo(m_Player.m_iBucks, fTimeStep);
    }

    private void FindStatusBar()
    {
        m_StatusBar = Scene.Find("Menu Canvas/Status Bar");
        m_BucksStatus = new StatusCounter(m_StatusBar.Find<Label>("Bucks"));
        m_XPStatus = new StatusCounter(m_StatusBar.Find<Label>("XP"));
        m_CoinsStatus = new StatusCounter(m_StatusBar.Find<Label>("Coins"));
        SetStatusBarEnabled(false);
    }

    private void SetupStrings()
    {
        m_BucksStatus.SetFormat(Str.Get("STATUS_BAR_BUCKS"));
        m_XPStatus.SetFormat(Str.Get("STATUS_BAR_XP"));
        m_CoinsStatus.SetFormat(Str.Get("STATUS_BAR_COINS"));
    }

    private sealed class StatusCounter(Label label)
    {
        private const float GlideRate = 2.5f;
        private const float SnapShare = 0.1f;

        private string m_sFormat = "";
        private double m_fShown;

        public void SetFormat(string sFormat)
        {
            m_sFormat = sFormat;
            // Written at once, since Show skips the label while the rounded number stays the same.
            Write();
        }

        public void GlideTo(int iTarget, float fTimeStep)
        {
            var fGap = iTarget - m_fShown;
            // With a target of 1000 and 0 shown, a step of 0.02 s adds 50; from 900 on, the gap is
            // within a tenth and the counter snaps to 1000.
            Show(Math.Abs(fGap) > iTarget * SnapShare ? m_fShown + fGap * GlideRate * fTimeStep : iTarget);
        }

        public void Show(double fValue)
        {
            // The fraction is kept even when the text is not rewritten, so small steps still add
            // up.
            var bChanged = Math.Round(fValue) != Math.Round(m_fShown);
            m_fShown = fValue;
            if (bChanged)
                Write();
        }

        private void Write() => label.Text = Str.Fill(m_sFormat, Math.Round(m_fShown));
    }
}
