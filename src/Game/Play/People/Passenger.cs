namespace ClearToBoard.Game;

/// <summary>One passenger of a day, or the still figure of a smuggler on a page.</summary>
public sealed partial class Passenger
{
    private const int ImpossibleDifficulty = 3;
    private const int HardDifficulty = 2;

    /// <summary>A fast track is no challenge in a shorter queue.</summary>
    private const int ShortestFastTrackQueue = 8;

    /// <summary>The badges of impossible passengers follow those of the perks.</summary>
    private const int ImpossibleBadges = 6;

    private static readonly string[] s_asViewNames = ["back", "front", "left", "right"];
    private static readonly string[] s_asBagNames = ["carryon", "backpack", "handbag"];

    public readonly SceneObject m_SceneObject;
    public readonly Animator m_Anim;
    public readonly Smuggler? m_Smuggler;
    public readonly PassengerPerks? m_ForcedPerks;
    public readonly PassengerDefinition m_PD;

    /// <summary>0 to 3.</summary>
    public readonly int m_iDifficulty;

    public readonly bool m_bAirMarshal;

    /// <summary>A figure on a page has none.</summary>
    public readonly Bag m_Bag = null!;

    public ePassengerPerk m_ePerk;

    private readonly GameMaster m_GM = GameMaster.GetInstance();
    private readonly SceneObject? m_Badge;
    private readonly MeshRenderer? m_BadgeRenderer;

    // By ePassengerDirection. The back has one head only.
    private readonly SceneObject[] m_aHierarchys;
    private readonly SwappableParts?[] m_aHeads;
    private readonly SceneObject[] m_aBagObject = [];
    private ePassengerDirection m_eFacing = ePassengerDirection.RIGHT;

    /// <summary>The next passenger of the running day, at the back of the queue.</summary>
    public Passenger()
        : this(GameMaster.GetInstance().m_GameSceneRoot)
    {
        var day = m_GM.GetCurrentMissionDay();
        m_SceneObject.Position = m_vCurPos = SlotPosition(ePassengerGridSlot.SPAWN);
        m_SceneObject.Rotation = Quaternion.Identity;
        m_Anim.Speed = m_GM.m_fGameSpeed;
        m_ForcedPerks = day.GetPassengerPerks(m_GM.m_Queue.m_nSpawnedPassengers);
        m_Smuggler = m_GM.GetNextSmuggler(m_ForcedPerks?.m_bForceSmuggler == true);
        m_Smuggler?.m_Passenger = this;
        m_iDifficulty = ChooseDifficulty(day);
        m_bAirMarshal = m_Smuggler == null
            && (m_ForcedPerks?.m_bForceAirMarshal == true || Rng.Value() < day.m_fAirMarshalProbability);
        m_ePerk = ChoosePerk(day);
        m_Badge = PinBadge();
        m_BadgeRenderer = m_Badge?.TryFind("passengerbadges:placecounter")?.Get<MeshRenderer>();

        var eType = m_Smuggler?.m_eBagType ?? (eBagType)Rng.Int(0, s_asBagNames.Length - 1);
        var iVariation = m_Smuggler?.m_iBagVariation ?? Rng.Int(0, 1);
        m_aBagObject = [.. s_asViewNames.Select(sView => m_SceneObject.Find(BagObjectPath(sView, eType)))];
        foreach (var (iView, bagObject) in m_aBagObject.Index())
            (bagObject.Active, bagObject.Get<MeshRenderer>().Mesh) = (true, App.s_Instance.GetBagMesh(eType, iVariation, iView));
        m_PD = ChooseLook();
        m_PD.SetMeshes(m_SceneObject);
        m_Bag = new Bag(this, eType, iVariation, m_ForcedPerks?.m_nIllegalItems ?? -1);
        InitState(ePassengerState.WAIT_QUEUE);
    }

    /// <summary>A figure for a page, facing the viewer. The page destroys its object.</summary>
    /// <param name="bAnonymous">Hides who it is, as does the lack of a smuggler.</param>
    public Passenger(Smuggler? smuggler, SceneObject parent, bool bAnonymous = false)
        : this(parent)
    {
        m_Smuggler = smuggler;
        m_PD = PassengerDefinition.GetPassengerDefinition(
            bAnonymous || smuggler == null ? PassengerDefinition.AnonymousId : smuggler.m_iPassengerId);
        m_PD.SetMeshes(m_SceneObject);
        SetFacingDirection(ePassengerDirection.FRONT);
    }

    private Passenger(SceneObject parent)
    {
        m_PD = null!;
        m_SceneObject = App.GetTemplatePassenger().Clone(parent);
        m_Anim = m_SceneObject.First<Animator>();
        m_aHierarchys = [.. s_asViewNames.Select(sView => m_SceneObject.Find($"passenger_anims/{sView}"))];
        m_aHeads = [null, .. s_asViewNames.Skip(1).Select(sView => SwappableParts.Heads(m_Anim.Owner, sView))];
        for (var i = 0; i < m_aHierarchys.Length; i++)
            m_aHierarchys[i].Active = i == (int)m_eFacing;
    }

    public int m_iId => m_PD.m_iId;

    /// <summary>The bag shows only noise, except to the super scanner and the exploded view.</summary>
    public bool isImpossible => m_iDifficulty == ImpossibleDifficulty;

    public bool isHard => m_iDifficulty == HardDifficulty;

    private bool hasColorBadge => m_ePerk is ePassengerPerk.RED or ePassengerPerk.GREEN or ePassengerPerk.BLUE;

    private IngameMenu Hud => m_GM.m_IngameMenu;

    public Material GetBagMaterial() => m_aBagObject[(int)ePassengerDirection.RIGHT].Get<MeshRenderer>().Materials[0];

    public void SetFacingDirection(ePassengerDirection eFacing)
    {
        if (eFacing == m_eFacing)
            return;
        m_aHierarchys[(int)m_eFacing].Active = false;
        m_aHierarchys[(int)(m_eFacing = eFacing)].Active = true;

        // The animator leaves hidden views as they were; the head is chosen from the view's controls.
        m_Anim.Reveal();
        SetActiveHead();
    }

    /// <summary>Shows the face that the animation asks for.</summary>
    public void SetActiveHead() => m_aHeads[(int)m_eFacing]?.Refresh();

    private static string BagObjectPath(string sView, eBagType eType)
    {
        var sBag = s_asBagNames[(int)eType];
        var sArm = eType == eBagType.BACKPACK ? "" : $"{sView}_rarm/";
        var sJoints = sView == "front" ? "" : $"{sView}_base/{sView}_body/{sArm}{sView}_{sBag}_null/";
        return $"passenger_anims/{sView}/{sJoints}{sBag}_00_{sView}";
    }

    private int ChooseDifficulty(MissionDay day) => m_ForcedPerks switch
    {
        { m_bForceSmuggler: false, m_bForceImpossible: true } => ImpossibleDifficulty,
        { m_bForceSmuggler: false, m_bForceHard: true } => HardDifficulty,
        _ when m_Smuggler != null => (int)(m_Smuggler.m_fPackingSkill * ImpossibleDifficulty + 0.5f),
        _ => day.GetPassengerDifficultyFromNormalizedRange(Rng.Value()),
    };

    private ePassengerPerk ChoosePerk(MissionDay day)
    {
        var ePerk = m_ForcedPerks?.m_ePerk ?? ePassengerPerk.RANDOM;
        if (ePerk == ePassengerPerk.RANDOM)
        {
            ePerk = (ePassengerPerk)day.GetPerkFromNormalizedRange(Rng.Value());
            ePerk += ePerk == ePassengerPerk.RED ? Rng.Int(0, 2) : 0;
        }

        var bNeedsQueue = ePerk is ePassengerPerk.FLIGHT_CREW or ePassengerPerk.FIRST_CLASS;
        return bNeedsQueue && m_GM.m_Queue.GetNumWaitingPassengers() < ShortestFastTrackQueue ? ePassengerPerk.NONE : ePerk;
    }

    private SceneObject? PinBadge()
    {
        var iBadge = (int)m_ePerk + (isImpossible ? ImpossibleBadges : 0);
        var badge = App.s_Instance.GetPassengerBadge(iBadge)?.Clone(m_SceneObject);
        badge?.LocalPosition = badge.LocalPosition with { X = -0.3f, Y = 3.9f };
        return badge;
    }

    /// <summary>A smuggler brings the look it was drawn with; crew draw theirs from the uniforms.</summary>
    private PassengerDefinition ChooseLook()
    {
        if (m_Smuggler != null)
            return PassengerDefinition.GetPassengerDefinition(m_Smuggler.m_iPassengerId);
        if (m_ePerk == ePassengerPerk.FLIGHT_CREW)
            Analytics.GetInstance().FlightCrew();
        else if (m_ePerk == ePassengerPerk.FIRST_CLASS)
            Analytics.GetInstance().FirstClass();
        return m_GM.m_Queue.DrawLook(bCrew: m_ePerk == ePassengerPerk.FLIGHT_CREW);
    }
}
