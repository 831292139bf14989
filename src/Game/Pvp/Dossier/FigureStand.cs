namespace ClearToBoard.Game;

/// <summary>A widget in which a smuggler stands and fidgets.</summary>
public sealed class FigureStand : Component, ITicking
{
    public Passenger? Figure { get; private set; }

    public TickStage Stage => TickStage.Layout;

    /// <summary>Replaces the figure, until the page exits. The page must be at its full scale.</summary>
    /// <param name="smuggler">Null shows a stranger in disguise.</param>
    public void Show(Smuggler? smuggler, bool bAnonymous = false)
    {
        Figure?.m_SceneObject.Destroy();
        Figure = new Passenger(smuggler, Owner, bAnonymous);
        App.s_Instance.ScaleToAnchor(Figure.m_SceneObject, Owner.Rect);
        Owner.Above<MenuPage>()!.DestroyOnPageExit(Figure.m_SceneObject);
    }

    public void Update(float deltaTime) => Figure?.SetActiveHead();
}
