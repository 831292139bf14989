namespace ClearToBoard.Server;

/// <summary>Stands in when there is nobody to play against, on both sides of the scanner.</summary>
internal sealed class ComputerOpponent(ServerSettings settings, Catalogue catalogue, Opponents opponents, Dice dice)
{
    public const int Id = -1;
    public const string Name = "Computer";

    private const double NoviceChance = 0.4;
    private const double MasterChance = 0.85;
    private const double PowerUpBonus = 0.1;
    private const double LowestSkill = 0.025;
    private const double SkillSpread = 0.1;

    private static readonly string[] s_MaleNames = ["Chip", "Otto", "Rusty", "Gizmo", "Ohm", "Watt"];
    private static readonly string[] s_FemaleNames = ["Ada", "Dot", "Pixel", "Tess", "Vera", "Cora"];

    /// <summary>It counts as the newest build, so the game offers its current power-ups against it.</summary>
    public static Profile Profile { get; } = new(Id, Name, null, int.MaxValue, Account.NoAvatar, "");

    /// <summary>Draws the result of a mission sent to the computer, to be revealed after a short delay.</summary>
    public void Decide(Mission mission, Smuggler smuggler)
    {
        var chance = double.Lerp(NoviceChance, MasterChance, (smuggler.Packing + smuggler.Sneak) / 2)
            + (mission.PowerUpId == 0 ? 0 : PowerUpBonus);
        mission.Outcome = dice.Between(0.0, 1.0) < chance ? Outcome.GotThrough : Outcome.Caught;
        mission.SettlesAt = mission.SentAt + settings.ComputerDelay;
    }

    /// <summary>The mission that the computer sends in return, with a smuggler about as good as the player's.</summary>
    public Mission Answer(Profile player, Smuggler theirs, DateTime sentAt)
    {
        var smuggler = Recruit(theirs);
        var collectable = DrawCollectable(smuggler.Search);
        var airports = opponents.AirportsOf(player);
        return new Mission
        {
            SenderId = Id,
            ReceiverId = player.Id,
            AirportId = airports.Count > 0 ? dice.Pick(airports) : catalogue.StartAirportId,
            CollectableId = collectable.Id,
            SmugglerLevel = smuggler.Level,
            Smuggler = smuggler.Json,
            Items = Pack(collectable, smuggler.Packing),
            SentAt = sentAt,
            ExpiresAt = sentAt + settings.MissionTimeout,
            SettlesAt = sentAt + settings.MissionTimeout,
        };
    }

    private Smuggler Recruit(Smuggler match)
    {
        var (search, packing, sneak) = (Near(match.Search), Near(match.Packing), Near(match.Sneak));
        var look = dice.Pick([.. catalogue.Passengers.Where(passenger => passenger.IsTraveller)]);
        var record = new JsonObject
        {
            ["iId"] = 0,
            ["iPassengerId"] = look.Id,
            ["sName"] = dice.Pick(look.IsFemale ? s_FemaleNames : s_MaleNames),
            ["fSearchSkill"] = search,
            ["fPackingSkill"] = packing,
            ["fSneakSkill"] = sneak,
            ["nWins"] = 0,
            ["nLosses"] = 0,
            ["bThief"] = false,
            ["iBagType"] = dice.Between(0, Smuggler.BagTypes - 1),
            ["iBagVariation"] = dice.Between(0, Smuggler.BagVariations - 1),
        };
        return new Smuggler(0, search, packing, sneak, record.ToJsonString());
    }

    private double Near(double skill) =>
        Math.Round(Math.Clamp(skill + dice.Between(-SkillSpread, SkillSpread), LowestSkill, 1), 3);

    private CollectableEntry DrawCollectable(double search)
    {
        var withinReach = catalogue.Collectables.Where(entry => entry.CanBeSmuggled && entry.MinRarity <= Reach(search)).ToList();
        return dice.Pick(withinReach.Count > 0 ? withinReach : catalogue.Collectables);
    }

    /// <summary>By the rules of the packing game: a better packer has more items to hide behind, and denser ones.</summary>
    private string Pack(CollectableEntry collectable, double packing)
    {
        var fillers = catalogue.Items.Where(item => item.IsFiller && item.Difficulty == (int)(packing * 3 + 0.5)).ToList();
        var pool = catalogue.Items
            .Where(item => item.IsAllowed && item.Smugglability > 0 && item.Smugglability <= Reach(packing));
        var cover = pool.OrderBy(_ => dice.Between(0.0, 1.0)).Take((int)(packing * 5) + 2).Select(item => item.Id);
        return PackedBag.Pack(collectable.ItemId, fillers.Count > 0 ? dice.Pick(fillers).Id : null, [.. cover], dice);
    }

    private static double Reach(double skill) => skill * 0.75 + 0.25;
}
