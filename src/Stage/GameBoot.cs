namespace ClearToBoard.Stage;

/// <summary>What a host decides before the game starts.</summary>
public sealed record BootOptions(HostServices Services)
{
    public int Width { get; init; } = 768;
    public int Height { get; init; } = 1024;
    public int Seed { get; init; }

    /// <summary>False goes straight to the title page.</summary>
    public bool Intro { get; init; } = true;

    /// <summary>Null is the machine's own.</summary>
    public TimeProvider? Calendar { get; init; }
}

public static class GameBoot
{
    /// <summary>
    /// Replaces whatever ran before by a fresh game. The host then steps the scene, and tells
    /// <see cref="App.s_Instance"/> when the window loses focus, regains it or closes.
    /// </summary>
    public static Scene Start(BootOptions options)
    {
        var scene = Scene.Begin(options.Width, options.Height, options.Seed, options.Calendar);
        Services.Use(options.Services with { Adverts = options.Services.Adverts ?? new PosterAdverts() });
        ResourceSources.Register();
        if (options.Intro)
            Resources.Register("splashvideo", _ => IntroFilm.Video());

        var app = new App();
        scene.Root.With(
            new SceneObject(App.ObjectName).With(app),
            MainCamera(),
            ResultsSet.Build(),
            GameSceneLayout.Build(),
            GlobeScene.Build(),
            PackingScene.Build(),
            MenuCanvas());
        app.StartUp();
        return scene;
    }

    /// <summary>
    /// Makes on other threads what a frame would otherwise have to wait for at first sight, in the order in which a
    /// player comes to need it. None of it belongs to a scene.
    /// </summary>
    public static Task WarmUp()
    {
        IllustrationParts.Define();
        return Task.WhenAll(
            InTurn(FigureResources.Preload, EarthSurface.Preload, SpriteLibrary.Preload),
            InTurn(SoundLibrary.Preload, PhysicsWorld.Preload, ItemModels.Preload, EndOfDayCode.Compile));

        static Task InTurn(params Action[] steps) => Task.Factory.StartNew(
            () => Array.ForEach(steps, step => step()),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>It looks along world -z. The application sets its height and distance from the belt.</summary>
    private static SceneObject MainCamera() =>
        new SceneObject("Main Camera") { Tag = Camera.MainTag, LocalEuler = new Vector3(0, 180, 0) }
            .With(new Camera { Background = Palette.Ink });

    private static SceneObject MenuCanvas() =>
        new SceneObject("Menu Canvas") { LocalEuler = new Vector3(0, 180, 0) }
            .With(new UiRect())
            .With([.. PageLayouts.All(), StatusBarLayout.Build()]);
}
