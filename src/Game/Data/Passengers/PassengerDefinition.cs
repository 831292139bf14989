/*
 * Keeps the catalogue of passenger looks, with an index by type for random choice, and supplies
 * FigureLook with the passengers' part names and mesh holder. ParseData fills the catalogue and
 * then derives the index from it, so both change together. CheckEssentials runs after that and
 * makes sure that the fixed ids and every type have a look, which the random choice and the
 * fallback to a CITY look rely on.
 */
namespace ClearToBoard.Game;

/// <summary>
/// CheckEssentials demands at least one look for each value, so a new type needs a look in the data
/// too. TravellerIdOrDefault replaces looks of the type SPECIAL.
/// </summary>
public enum ePassengerType { CITY, COUNTRY, MOUNTAIN, BEACH, SPECIAL }

/// <summary>One passenger's look.</summary>
public sealed class PassengerDefinition : FigureLook
{
    /// <summary>The look of a smuggler who hasn't been identified.</summary>
    public const int AnonymousId = 99;

    /// <summary>
    /// Both ends are included, which makes ten crew looks.
    /// </summary>
    public const int FirstCrewId = 100;
    public const int LastCrewId = 109;

    /// <summary>
    /// The names follow the puppet's object names without "passenger_00_". Not all heads exist in
    /// all views: the left and right have only 0, 1, 5 and 7.
    /// </summary>
    public static readonly string[] s_aPartNames =
    [
        "back_body", "back_head", "back_larm", "back_rarm",
        "front_body", "front_head0", "front_head1", "front_head2", "front_head3", "front_head4", "front_head5", "front_head6",
        "front_head7", "front_larm", "front_rarm",
        "left_body", "left_head0", "left_head1", "left_head5", "left_head7", "left_larm", "left_rarm",
        "right_body", "right_head0", "right_head1", "right_head5", "right_head7", "right_larm", "right_rarm",
    ];

    public static readonly Catalogue<int, PassengerDefinition> s_PassengerDefinitions = new("passengers", look => look.m_iId);

    /// <summary>
    /// A type without looks has no key here, so looking it up throws instead of giving an empty
    /// list.
    /// </summary>
    private static Dictionary<ePassengerType, List<PassengerDefinition>> s_PassengerTypeDefinitions = [];

    public readonly ePassengerType m_eType;

    private PassengerDefinition(Json json) : base(json, "passenger_00_", s_aPartNames) =>
        m_eType = json["type"].AsDefined<ePassengerType>();

    private protected override SceneObject MeshHolder => App.GetPassengerMeshes();

    public static PassengerDefinition GetPassengerDefinition(int iPassengerId) => s_PassengerDefinitions[iPassengerId];

    public static PassengerDefinition GetRandomPassengerDefinitionOfType(ePassengerType eType) =>
        Rng.Pick(s_PassengerTypeDefinitions[eType]);

    public static void ParseData(string sData)
    {
        s_PassengerDefinitions.Fill(sData, json => new PassengerDefinition(json));
        // Grouping keeps the catalogue's order within a type, so the first CITY look there is the
        // one that TravellerIdOrDefault falls back on.
        s_PassengerTypeDefinitions = s_PassengerDefinitions.GroupBy(look => look.m_eType)
            .ToDictionary(group => group.Key, group => group.ToList());
    }

    /// <summary>
    /// The id itself if it is a traveller's look, else that of an ordinary look. The crew's looks and the anonymous
    /// one would make a smuggler pass for someone else.
    /// </summary>
    internal static int TravellerIdOrDefault(int id) =>
        s_PassengerDefinitions.Find(id) is { m_eType: not ePassengerType.SPECIAL }
            ? id
            : s_PassengerTypeDefinitions[ePassengerType.CITY][0].m_iId;

    internal static void CheckEssentials()
    {
        // The count is 109 - 100 + 1 = 10, and without the 1 the last crew look would go
        // unchecked.
        s_PassengerDefinitions.Require([AnonymousId, .. Enumerable.Range(FirstCrewId, LastCrewId - FirstCrewId + 1)]);
        s_PassengerDefinitions.RequireOfDownload(look => look.HasAllMeshes());
        // The loop serves to find a first missing type: it throws at once, and does nothing when
        // all types have looks.
        foreach (var type in Enum.GetValues<ePassengerType>().Except(s_PassengerTypeDefinitions.Keys))
            throw new CatalogueException(s_PassengerDefinitions.FileName, $"There is no look of the type {type}.");
    }
}
