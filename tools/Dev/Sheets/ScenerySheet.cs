/*
 * Runs the game itself to a day at each airport that matches the filter and photographs the hall
 * twice, by day and by night. One GameDriver serves all airports in turn, and the pictures gather
 * in two sheets that are saved at the end.
 */
using System.Text.RegularExpressions;
using ClearToBoard.Desktop;
using SkiaSharp;

namespace ClearToBoard.Dev;

/// <summary>The hall of every airport as a day shows it, by day and at night.</summary>
public sealed class ScenerySheet : ISheet
{
    private const string Backdrop = "airport/exterior/airport_00:exterior_background";
    private const float ArrivalSeconds = 2.5f;

    /// <summary>From under the HUD's bar to the heads of those at the belt.</summary>
    private static readonly SKRectI Shown = new(0, 56, 768, 340);

    public string Name => "scenery";

    public void Write(string folder, string filter)
    {
        using var game = new GameDriver(new GameSetup { Profile = DayStart.KnowAllTips });
        var (days, nights) = (NewSheet(), NewSheet());
        foreach (var airport in Airport.s_Airports.Where(airport => Regex.IsMatch(airport.m_sName, filter)))
        {
            game.StartDay("""{ "aAircrafts": [8] }""", airport.m_iId);
            game.Run(ArrivalSeconds);
            days.Add(airport.m_sName, Photograph());
            // Night is the same running day with its backdrop's texture scale changed, so the day
            // picture has to come first. The step lets the game run a frame with the change before
            // the second picture.
            game.GameMaster.m_GameSceneRoot.Find<MeshRenderer>(Backdrop).OwnMaterial.TextureScale = new Vector2(1, 0.01f);
            game.Step();
            nights.Add(airport.m_sName, Photograph());
        }

        days.Save(folder, $"{Name}-day");
        nights.Save(folder, $"{Name}-night");
    }

    /// <summary>
    /// Three quarters of the 768 by 284 cut-out, so cells are 576 by 213 and ContactSheet shrinks
    /// the pictures to fit.
    /// </summary>
    private static ContactSheet NewSheet() => new(Shown.Width * 3 / 4, Shown.Height * 3 / 4);

    private static SKBitmap Photograph()
    {
        using var screen = Snapshot.Take();
        using var hall = new SKBitmap();
        screen.ExtractSubset(hall, Shown);
        // The subset shares its pixels with the full screenshot, which is disposed of on return,
        // so the result must be a copy.
        return hall.Copy();
    }
}
