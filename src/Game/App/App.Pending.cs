/*
 * Loads the passenger and agent meshes by resource path, asking Resources again on each call
 * because no field here keeps the result. The page lookup accepts only types derived from
 * MenuPage, so another type fails to compile.
 */
namespace ClearToBoard.Game;

public sealed partial class App
{
    public Player m_Player = null!;

    public static SceneObject GetPassengerMeshes() => Resources.Load<SceneObject>("Figures/PassengerMeshes");
    public static SceneObject GetAgentMeshes() => Resources.Load<SceneObject>("Figures/AgentMeshes");
    public Texture GetAvatar(int iAvatarId) => null!;
    public SceneObject GetScannerPowerUpPreFab(int iPowerUp) => null!;
    public Material GetItemMenuMaterial(int iKind, bool bXRay) => null!;
}

public static class MenuManager
{
    public static T Page<T>() where T : MenuPage => null!;
}

public sealed partial class GameMaster
{
    public static GameMaster GetInstance() => new();
}

public sealed partial class Passenger;
