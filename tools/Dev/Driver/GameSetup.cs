namespace ClearToBoard.Dev;

/// <summary>The world that a <see cref="GameDriver"/> boots the game into.</summary>
public sealed record GameSetup
{
    /// <summary>Null is a new temporary folder, which goes when the driver is disposed.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;
    public int Width { get; init; } = 768;
    public int Height { get; init; } = 1024;

    /// <summary>Empty leaves the choice to the player, as on a first start.</summary>
    public string Language { get; init; } = "en_US";

    /// <summary>Plays the intro before the title page, as the game in a window does.</summary>
    public bool Intro { get; init; }

    /// <summary>Local time and zone at the start. From there the calendar runs with the frames.</summary>
    public DateTimeOffset Now { get; init; } = new(2025, 3, 12, 10, 0, 0, TimeSpan.FromHours(1));

    /// <summary>In place of one that starts at <see cref="Now"/>, so that a <see cref="RealServer"/> can share it.</summary>
    public ManualCalendar? Calendar { get; init; }

    /// <summary>Changes a new player, or the settings. Both are then saved, and the game starts again from the files.</summary>
    public Action<Player>? Profile { get; init; }

    /// <summary>A <see cref="FakeServer"/> or a <see cref="RealServer"/>. Null fails every request.</summary>
    public IHttp? Server { get; init; }

    /// <summary>Asked at every start. Null leaves the game its own service.</summary>
    public Func<ISocialNetwork>? Social { get; init; }

    /// <inheritdoc cref="Social"/>
    public Func<IAdverts>? Adverts { get; init; }
}
