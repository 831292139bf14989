namespace ClearToBoard.Game;

// The bar along the top: flight timer, aircraft, passengers, score and security stars.
public sealed partial class IngameMenu
{
    private const int MostSecurityStars = 5;

    /// <summary>The share of the gap to the real score that the shown one closes in a second.</summary>
    private const float ScoreCatchUp = 2.5f;

    /// <summary>Within this share of the real score, the shown one jumps to it.</summary>
    private const float ScoreSnap = 0.1f;

    private Animator m_HurryUpAnimator = null!;
    private Readout m_FlightTimer = null!;
    private Readout m_AirCrafts = null!;
    private Readout m_Passengers = null!;
    private Readout m_Score = null!;
    private Animator[] m_aSecurityStars = [];
    private Image[] m_aSecurityStarImages = [];
    private double m_fScore;

    public void SetTimerPause(bool bOnOff) => m_HurryUpAnimator.SetBool("Pause", bOnOff);

    /// <summary>The warning sounds again and again for as long as it is on.</summary>
    public void SetHurryUp(bool bHurryUp)
    {
        if (bHurryUp && !App.isSfxPlaying(eSounds.TIME_WARNING))
            App.PlaySoundFx(eSounds.TIME_WARNING);
        m_HurryUpAnimator.SetBool("HurryUp", bHurryUp);
    }

    public bool isHurryUp() => m_HurryUpAnimator.GetBool("HurryUp");

    /// <summary>Rounded up, so that 0:00 means that the time is really over.</summary>
    private static (int Minutes, int Seconds) ClockTime(float fSeconds) => Math.DivRem(Math.Max(0, (int)(fSeconds + 0.9999)), 60);

    private void InitCounters()
    {
        m_HurryUpAnimator = Find<Animator>("HUD/TimeField");
        m_FlightTimer = new(FindLabel("HUD/TimeField/Text/Value"), (m, s) => Text("HUD_FLIGHT_TIMER_FORMAT", m, s));
        m_AirCrafts = new(FindLabel("HUD/AirplaneField/Text/Value"), (n, of) => Text("HUD_AIRCRAFTS_FORMAT", n, of));
        m_Passengers = new(FindLabel("HUD/PassengerField/Text/Value"), (n, of) => Text("HUD_PASSENGERS_FORMAT", n, of));
        m_Score = new(FindLabel("HUD/ScoreField/Text/Value"), (score, _) => Text("HUD_SCORE_FORMAT", score));
        m_aSecurityStars =
            [.. Enumerable.Range(0, MostSecurityStars).Select(i => Find<Animator>($"HUD/StarField/stars/Star_{i}"))];
        m_aSecurityStarImages = [.. m_aSecurityStars.Select(star => star.Owner.Get<Image>())];
    }

    private void ForgetShownCounters() =>
        Array.ForEach([m_FlightTimer, m_AirCrafts, m_Passengers, m_Score], readout => readout.Forget());

    private void ResetCounters()
    {
        m_fScore = 0;
        SetHurryUp(false);
        SetTimerPause(false);
        m_HurryUpAnimator.SetBool("Warp", false);
        for (var i = 0; i < MostSecurityStars; i++)
            Rewind(m_aSecurityStars[i].Owner, i < m_GM.m_nSecurityStars);
        ShowCounters();
    }

    private void TickCounters(float fTimeStep)
    {
        var fGap = m_GM.m_iScore - m_fScore;
        m_fScore = Math.Abs(fGap) > ScoreSnap * m_GM.m_iScore ? m_fScore + fGap * ScoreCatchUp * fTimeStep : m_GM.m_iScore;
        ShowCounters();
    }

    private void ShowCounters()
    {
        var (iMinutes, iSeconds) = ClockTime(m_GM.m_fFlightTime);
        m_FlightTimer.Show(iMinutes, iSeconds);
        m_AirCrafts.Show(m_GM.m_iCurrentAirCraft + 1, m_GM.GetNumAirCrafts());
        m_Passengers.Show(m_GM.m_nPassengersOnAirCraft, m_GM.GetNumPassengersInCurrentAirCraft());
        m_Score.Show((int)Math.Round(m_fScore));
        for (var i = 0; i < MostSecurityStars; i++)
        {
            var bLit = i < m_GM.m_nSecurityStars;
            m_aSecurityStars[i].SetBool("Lit", bLit);
            m_aSecurityStarImages[i].SetSprite(bLit ? eUISprite.HUD_STAR_FILL : eUISprite.HUD_STAR_EMPTY);
        }
    }

    /// <summary>A label of one or two numbers, which is written only when they change.</summary>
    private sealed class Readout(Label label, Func<int, int, string> format)
    {
        private (int, int)? _shown;

        public void Show(int first, int second = 0)
        {
            if (_shown != (first, second))
                (_shown, label.Text) = ((first, second), format(first, second));
        }

        public void Forget() => _shown = null;
    }
}
