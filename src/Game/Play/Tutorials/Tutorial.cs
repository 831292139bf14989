namespace ClearToBoard.Game;

public enum eTutorialType
{
    /// <summary>A card that dims the screen.</summary>
    FULL,

    /// <summary>A small box at the top, and a finger on the thing to click.</summary>
    TOP,
}

public enum eTutorialParticleEffects { NONE, STAR_BURST }

/// <summary>How one tip looks and when it may appear. Its words are the texts that carry its number.</summary>
/// <param name="m_sEmblem">A sprite laid into a picture that several tips share, to say what this one is about.</param>
public sealed record Tutorial(eUISprite m_eSprite, Color m_HeaderColor, string? m_sEmblem = null)
{
    public eTutorialType m_eType { get; init; }
    public eUISprite m_eHeaderBG { get; init; } = eUISprite.HEADER_ORANGE;
    public eSounds? m_eSound { get; init; }
    public eTutorialParticleEffects m_eParticles { get; init; }

    /// <summary>May follow another tip at once.</summary>
    public bool m_bSkipCoolDown { get; init; } = true;

    /// <summary>Lets the player see the page that asked for it first.</summary>
    public bool m_bDelayedZoomIn { get; init; }
}
