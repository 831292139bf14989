namespace ClearToBoard.Stage;

/// <summary>Everything that the game loads by path is served by one of these.</summary>
public static class ResourceSources
{
    public static void Register()
    {
        SpriteLibrary.Register();
        FigureResources.Register();
        ItemModels.Register();
        PowerUpModels.Register();
        Resources.Register("Animations/ButtonShineAC_", _ => Tweens.ButtonShine);
    }
}
