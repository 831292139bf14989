namespace ClearToBoard.Game;

/// <summary>A smuggler's figure, three skills and, where the layout has room for it, record.</summary>
public sealed class SmugglerCard : Component
{
    private const int LastDescription = 5;

    public FigureStand Stand => Owner.First<FigureStand>();

    public static string TypeOf(Smuggler smuggler) =>
        Str.Upper(smuggler.m_bThief ? "SMUGGLER_TYPE_THIEF" : "SMUGGLER_TYPE_SMUGGLER");

    public static string LevelOf(Smuggler smuggler) => Str.Format("GENERIC_SMUGGLER_LEVEL_FORMAT", smuggler.GetLevel());

    /// <summary>The page must be at its full scale.</summary>
    /// <param name="smuggler">Null shows a stranger in disguise, without skills.</param>
    public void Show(Smuggler? smuggler)
    {
        Stand.Show(smuggler);
        Owner.Find("Details").Active = smuggler != null;
        if (smuggler != null)
            Refresh(smuggler);
    }

    /// <summary>Rewrites everything but the figure.</summary>
    public void Refresh(Smuggler smuggler)
    {
        ShowSkill(Owner.Find("Details/SearchSkill"), 0, smuggler.m_fSearchSkill);
        ShowSkill(Owner.Find("Details/PackingSkill"), 1, smuggler.m_fPackingSkill);
        ShowSkill(Owner.Find("Details/SneakingSkill"), 2, smuggler.m_fSneakSkill);

        if (Owner.TryFind("MissionHistory") is not { } history)
            return;
        history.Find<Label>("HistoryTitle").Text = Str.Upper("SMUGGLER_DETAILS_MENU_MISSION_HISTORY_TITLE");
        history.Find<Label>("HistoryDetails").Text =
            Str.Format("SMUGGLER_DETAILS_MENU_MISSION_HISTORY_FORMAT", smuggler.m_nWins, smuggler.m_nLosses);
    }

    /// <param name="iSkillType">0 search, 1 packing, 2 sneaking.</param>
    public static void ShowSkill(SceneObject row, int iSkillType, float fSkill)
    {
        // A search is described by the rarest of the three tiers of collectables that it reaches.
        var (iSearchTier, iLevel) = ((int)((fSkill * 0.75f + 0.25f) * 3 - 0.001f), (int)(fSkill * LastDescription));
        var (sTitleTag, sDescriptionTag) = iSkillType switch
        {
            0 => ("SMUGGLER_DETAILS_MENU_SEARCH_SKILL_TITLE", $"SEARCH_SKILL_DESC_{iSearchTier}"),
            1 => ("SMUGGLER_DETAILS_MENU_PACKING_SKILL_TITLE", $"PACKING_SKILL_DESC_{iLevel}"),
            _ => ("SMUGGLER_DETAILS_MENU_SNEAKING_SKILL_TITLE", $"SNEAKING_SKILL_DESC_{iLevel}"),
        };
        row.Find<Label>("Text").Text = Str.Upper(sTitleTag);
        row.Find<Label>("Subtext").Text = Str.Get(sDescriptionTag);
        row.Find("StatBackground/Fill").Rect.SetAnchorsX(0, fSkill);
    }
}
