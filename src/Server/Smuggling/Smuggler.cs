namespace ClearToBoard.Server;

/// <summary>A smuggler's record, and what the server reads from it.</summary>
internal sealed record Smuggler(int Id, double Search, double Packing, double Sneak, string Json)
{
    public const int BagTypes = 3;
    public const int BagVariations = 2;

    /// <summary>As the game shows it, from 1 to 31.</summary>
    public int Level => 1 + Tenths(Search) + Tenths(Packing) + Tenths(Sneak);

    /// <summary>Checks every key that the receiver's game will read.</summary>
    public static Smuggler Read(Fields record, Catalogue catalogue)
    {
        var look = record["iPassengerId"].Int();
        RefusalException.Require(catalogue.Passengers.Any(passenger => passenger.Id == look), "iPassengerId is unknown");
        record["sName"].Text(maxLength: 32);
        record["nWins"].Int(min: 0);
        record["nLosses"].Int(min: 0);
        record["bThief"].Bool();
        record["iBagType"].Int(0, BagTypes - 1);
        record["iBagVariation"].Int(0, BagVariations - 1);
        return new Smuggler(
            record["iId"].Int(min: 0), record["fSearchSkill"].Number(0, 1), record["fPackingSkill"].Number(0, 1),
            record["fSneakSkill"].Number(0, 1), record.Raw(maxBytes: 1024));
    }

    private static int Tenths(double skill) => (int)((float)skill * 10f);
}
