namespace ClearToBoard.Stage;

/// <summary>Everything that the game loads by path is served by one of these.</summary>
public static class ResourceSources
{
    public static void Register()
    {
        SpriteLibrary.Register();
        IllustrationParts.Define();
        Resources.Register("Sprites/frontend_illustration_", _ => SpriteLibrary.Get("title_backdrop"));
        SoundLibrary.Register();
        FigureResources.Register();
        ItemModels.Register();
        PowerUpModels.Register();
        XRaySetLayout.Register();
        Resources.Register("Airports/", id => AirportScenery.Build(int.Parse(id)));
        Resources.Register("Animations/ButtonShineAC_", _ => Tweens.ButtonShine);
    }
}
