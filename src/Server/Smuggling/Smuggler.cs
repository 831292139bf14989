namespace ClearToBoard.Server;

/// <summary>A smuggler's record, and what the server reads from it.</summary>
internal sealed record Smuggler(int Id, double Search, double Packing, double Sneak, string Json)
{
    public const int BagTypes = 3;
    public const int BagVariations = 2;
    public const int MaxNameLength = 32;

    /// <summary>As the game shows it, from 1 to 31.</summary>
    public int Level => 1 + Tenths(Search) + Tenths(Packing) + Tenths(Sneak);

    /// <summary>
    /// Checks every key that the receiver's game will read. The look must be one that a traveller may wear: crew
    /// looks and the silhouette of an unknown smuggler would pass for something else in the receiver's queue.
    /// </summary>
    public static Smuggler Read(Fields record, Catalogue catalogue)
    {
        var look = record["iPassengerId"].Int();
        RefusalException.Require(
            catalogue.Passengers.Any(passenger => passenger.Id == look && passenger.IsTraveller),
            "iPassengerId is no traveller's look");
        var name = record["sName"].Name(MaxNameLength);
        record["nWins"].Int(min: 0);
        record["nLosses"].Int(min: 0);
        record["bThief"].Bool();
        record["iBagType"].Int(0, BagTypes - 1);
        record["iBagVariation"].Int(0, BagVariations - 1);
        var json = JsonNode.Parse(record.Raw(maxBytes: 1024))!.AsObject();
        json["sName"] = name;
        return new Smuggler(
            record["iId"].Int(min: 0), record["fSearchSkill"].Number(0, 1), record["fPackingSkill"].Number(0, 1),
            record["fSneakSkill"].Number(0, 1), json.ToJsonString());
    }

    /// <summary>The game keeps skills in single precision, and so does this comparison.</summary>
    public bool HasSkillsOf(Smuggler other) =>
        ((float)Search, (float)Packing, (float)Sneak) == ((float)other.Search, (float)other.Packing, (float)other.Sneak);

    private static int Tenths(double skill) => (int)((float)skill * 10f);
}
