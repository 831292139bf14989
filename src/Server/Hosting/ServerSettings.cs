namespace ClearToBoard.Server;

/// <summary>Everything that a host may choose. docs/server.md says how each is set.</summary>
public sealed class ServerSettings
{
    /// <summary>Holds the SQLite database, the special offers and newer content files.</summary>
    public required string DataDirectory { get; set; }

    /// <summary>Where to listen, separated by semicolons. Port 0 takes a free port.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:0";

    /// <summary>A PostgreSQL connection string. Without one the server uses SQLite.</summary>
    public string? ConnectionString { get; set; }

    /// <summary>The address at which players reach the server, for the link in a password mail.</summary>
    public Uri? PublicUrl { get; set; }

    public int MinimumBuild { get; set; }

    /// <summary>Players on an older build are told that there is an update.</summary>
    public int LatestBuild { get; set; }

    public TimeSpan MissionTimeout { get; set; } = TimeSpan.FromHours(24);

    /// <summary>How long the computer opponent takes over a mission.</summary>
    public TimeSpan ComputerDelay { get; set; } = TimeSpan.FromMinutes(2);

    /// <summary>How recently a player must have played to be offered as an opponent.</summary>
    public TimeSpan ActiveWithin { get; set; } = TimeSpan.FromDays(3);

    public TimeSpan ResetLinkLifetime { get; set; } = TimeSpan.FromHours(1);

    /// <summary>Older statistics are deleted, every hour. Without it they are kept.</summary>
    public TimeSpan? StatisticsLifetime { get; set; }

    public int LoginsPerHour { get; set; } = 30;

    public int ResetsPerHour { get; set; } = 5;

    public int NewAccountsPerHour { get; set; } = 60;

    /// <summary>Roomy, since a player who was offline sends the statistics of many days at once.</summary>
    public int MaxRequestBytes { get; set; } = 8 << 20;

    public int MaxSaveBytes { get; set; } = 256 << 10;

    /// <summary>Makes opponents and the computer's luck repeatable. Secrets never depend on it.</summary>
    public int? Seed { get; set; }

    public SmtpSettings Smtp { get; } = new();
}

public sealed class SmtpSettings
{
    public string? Host { get; set; }

    public int Port { get; set; } = 587;

    public bool StartTls { get; set; } = true;

    public string? User { get; set; }

    public string? Password { get; set; }

    public string? From { get; set; }
}
