/*
 * Hands out the sprites, meshes, prefabs and materials of the scene. Lookups by enum or number go
 * through a table: an array for UI sprites and for bag meshes, and a NumberedAssets for each
 * numbered folder. An entry is loaded on its first request and returned from then on, so callers
 * share one object, and a change made to it shows wherever it is used. Assets with a fixed name,
 * sprites asked for by name and avatars have no table here and go to Resources on each request.
 */
namespace ClearToBoard.Game;

// The scene's assets. Each is made at its first use; a table spares callers in a frame from building a path.
public sealed partial class App
{
    /// <summary>
    /// Indexed by the value of eBagType. The words are also part of the mesh names within
    /// Figures/BagMeshes, so neither order nor spelling can change alone.
    /// </summary>
    private static readonly string[] BagTypeNames = ["carryon", "backpack", "handbag"];
    /// <summary>
    /// Indexed by the iState of GetBagMesh, and likewise part of the mesh names.
    /// </summary>
    private static readonly string[] BagViewNames = ["back", "front", "left", "right", "open", "closed"];

    /// <summary>
    /// One slot per sprite name, so the values of eUISprite used here must stay below the number of
    /// names.
    /// </summary>
    private readonly Texture?[] m_aUISprites = new Texture?[UISprites.s_asUISpriteNames.Length];
    /// <summary>
    /// Type, variation, view. The middle length admits variations 0 and 1 only; another index
    /// throws. Slot [1, 0, 4] holds "backpack_00:open".
    /// </summary>
    private readonly Mesh?[,,] m_aaaBagMeshes = new Mesh?[BagTypeNames.Length, 2, BagViewNames.Length];
    /// <summary>
    /// The argument is the folder and the number is the asset's name in it: bag 2 is loaded from
    /// "Bags/2".
    /// </summary>
    private readonly NumberedAssets<SceneObject> m_aBags = new("Bags");
    private readonly NumberedAssets<SceneObject> m_aScannerPowerUps = new("PowerUps");
    private readonly NumberedAssets<SceneObject> m_aPassengerBadges = new("Badges");
    private readonly NumberedAssets<SceneObject> m_aAirportPrefabs = new("Airports");
    /// <summary>
    /// In the material tables the number is the kind of item, and each way of drawing it has its
    /// own folder.
    /// </summary>
    private readonly NumberedAssets<Material> m_aMarkedProhibited = new("Materials/MarkedProhibited");
    private readonly NumberedAssets<Material> m_aMarkedCollectable = new("Materials/MarkedCollectable");
    private readonly NumberedAssets<Material> m_aHighlightedProhibited = new("Materials/HighlightedProhibited");
    private readonly NumberedAssets<Material> m_aHighlightedCollectable = new("Materials/HighlightedCollectable");
    private readonly NumberedAssets<Material> m_aHighlightedRequired = new("Materials/HighlightedRequired");
    private readonly NumberedAssets<Material> m_aSuperScannerNoHilight = new("Materials/SuperScannerNoHilight");
    private readonly NumberedAssets<Material> m_aItemMenuMaterials = new("Materials/ItemMenu");
    private readonly NumberedAssets<Material> m_aItemMenuXRaymaterials = new("Materials/ItemMenuXRay");

    public SceneObject m_ConveyorBag => Resources.Load<SceneObject>("Figures/ConveyorBag");

    /// <summary>Stands in for a collectable that has not been found yet.</summary>
    public SceneObject m_UnknownCollectable => Resources.Load<SceneObject>("Items/unknown_collectable");

    /// <summary>The plain uniform of agents in previews.</summary>
    public Texture m_AgentUniformsX => Resources.Load<Texture>("Textures/agent_x");

    public static SceneObject GetTemplatePassenger() => Resources.Load<SceneObject>("Figures/Passenger");

    public static SceneObject GetTemplateAgent() => Resources.Load<SceneObject>("Figures/Agent");

    public static SceneObject GetPassengerMeshes() => Resources.Load<SceneObject>("Figures/PassengerMeshes");

    public static SceneObject GetAgentMeshes() => Resources.Load<SceneObject>("Figures/AgentMeshes");

    /// <summary>
    /// The enum value picks both the slot and the name, so the names must be in the order of the
    /// enum. The path is built only while the slot is empty.
    /// </summary>
    public Texture GetUISprite(eUISprite eSprite) =>
        m_aUISprites[(int)eSprite] ??= GetUISprite(UISprites.s_asUISpriteNames[(int)eSprite]);

    /// <summary>
    /// Builds the path on each call, so code that runs every frame does better with the enum
    /// overload.
    /// </summary>
    public Texture GetUISprite(string sName) => Resources.Load<Texture>($"Sprites/{sName}");

    /// <param name="iAvatarId">-1 gives the blank photo.</param>
    public Texture GetAvatar(int iAvatarId) =>
        (iAvatarId < 0 ? null : Resources.TryLoad<Texture>($"Sprites/Avatars/avatar{iAvatarId:D3}_{m_iUIScaleFactor}x"))
        ?? GetUISprite(eUISprite.OPPONENT_PHOTO);

    /// <param name="iState">0 back, 1 front, 2 left, 3 right, 4 open, 5 closed.</param>
    public Mesh GetBagMesh(eBagType eType, int iVariation, int iState) =>
        m_aaaBagMeshes[(int)eType, iVariation, iState] ??= Resources.Load<SceneObject>("Figures/BagMeshes")
            .Find<MeshRenderer>($"{BagTypeNames[(int)eType]}_{iVariation:D2}:{BagViewNames[iState]}").Mesh!;

    /// <summary>
    /// The airport's id is itself the asset's name, so a new airport needs a prefab under its
    /// number.
    /// </summary>
    public SceneObject GetAirportPrefab(int iAirportId) => m_aAirportPrefabs[iAirportId];

    public SceneObject GetBagPreFab(int iBagType) => m_aBags[iBagType];

    public SceneObject GetScannerPowerUpPreFab(int iPowerUp) => m_aScannerPowerUps[iPowerUp];

    /// <returns>Null for 0, which is no badge.</returns>
    public SceneObject? GetPassengerBadge(int iIndex) => iIndex == 0 ? null : m_aPassengerBadges[iIndex];

    /// <param name="iKind">0 dense, 1 hollow, 2 anything else; likewise for the other materials.</param>
    public Material GetMarkedProhibitedMaterial(int iKind) => m_aMarkedProhibited[iKind];

    public Material GetMarkedCollectableMaterial(int iKind) => m_aMarkedCollectable[iKind];

    public Material GetHilightedProhibitedMaterial(int iKind) => m_aHighlightedProhibited[iKind];

    public Material GetHilightedCollectableMaterial(int iKind) => m_aHighlightedCollectable[iKind];

    public Material GetHilightedRequiredMaterial(int iKind) => m_aHighlightedRequired[iKind];

    public Material GetSuperScannerNoHilightMaterial(int iKind) => m_aSuperScannerNoHilight[iKind];

    /// <summary>
    /// The flag chooses the table and the kind chooses the entry, so one kind can have both its
    /// materials loaded side by side.
    /// </summary>
    public Material GetItemMenuMaterial(int iKind, bool bXRay) =>
        (bXRay ? m_aItemMenuXRaymaterials : m_aItemMenuMaterials)[iKind];

    /// <summary>
    /// A dictionary rather than an array, so numbers may have gaps and need no upper bound.
    /// </summary>
    private sealed class NumberedAssets<T>(string folder) where T : class
    {
        private readonly Dictionary<int, T> _loaded = [];

        /// <summary>
        /// On a miss the assignment both stores the asset and yields it. If the load throws,
        /// nothing is stored and the next request tries again.
        /// </summary>
        public T this[int number] =>
            _loaded.TryGetValue(number, out var asset) ? asset : _loaded[number] = Resources.Load<T>($"{folder}/{number}");
    }
}
