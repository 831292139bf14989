/*
 * Checks a running game against its rules and reports a breach by throwing. Check runs after a
 * frame and looks at balances, pages and the day, and on every 29th frame number also at
 * transforms and draw lists. CheckSaveLoads stands apart: it is static and compares the save on
 * disk with expected values at a restart. What Check remembers for the next frame is the last
 * flight time and when it was first seen, from which a standstill is told.
 */
namespace ClearToBoard.Dev;

/// <summary>What must hold after every frame, whatever the player and the world do.</summary>
internal sealed class Invariants(GameDriver game)
{
    private const int FramesBetweenPictures = 29;

    /// <summary>
    /// Seconds of play. The flight timer stands still while an aircraft rolls in or out, and under some power-ups.
    /// </summary>
    private const float LongestStandstill = 90;

    private readonly DrawList _drawList = new();
    private (float FlightTime, float Since) _timer;

    /// <param name="expected">What the save must hold. Null after a kill, when it may be any earlier one, or none.</param>
    public static void CheckSaveLoads(Json? expected)
    {
        // A kill may come before anything was saved, so having no file is fine then. With an
        // expected save the missing file is left for the next test.
        if (expected == null && SaveFile.s_File.ExistingPath == null)
            return;
        if (SaveFile.s_File.Read() == null)
            throw new DriverException("The save is unreadable.");
        var loaded = new Player();
        loaded.Load();
        var reloaded = loaded.ToJSON();
        // Compares as text, and only the keys that were expected; further keys in the reloaded
        // save are ignored. With null the loop is empty, so the check is just that the save reads
        // and loads.
        foreach (var (key, value) in expected?.Members ?? [])
        {
            if (reloaded[key].ToString() != value.ToString())
                throw new DriverException($"The save's \"{key}\" was {value} and loads as {reloaded[key]}.");
        }
    }

    public void Check(int frame)
    {
        // A null player matches none of these patterns and passes.
        if (game.Player is { m_iCoins: < 0 } or { m_iBucks: < 0 } or { m_iXP: < 0 })
            throw new DriverException("A balance is negative.");
        CheckPages();
        CheckDay();
        // A bad transform or size can therefore go unreported for up to 28 frames.
        if (frame % FramesBetweenPictures == 0)
            CheckPicture();
    }

    private void CheckPages()
    {
        var top = game.Menus.TopPage ?? throw new DriverException("No page is up.");
        for (eMenuPages number = 0; number < eMenuPages.NUM_PAGES; number++)
        {
            var page = game.Menus.GetPage(number);
            if (page.isActive() != game.Menus.isPageActive(number))
                throw new DriverException($"{number} is {(page.isActive() ? "shown, but not on" : "hidden, but on")} the stack.");
            // The stack may show several pages, but only the top one may take input.
            if (page.isActive() && page.InputEnabled && page != top)
                throw new DriverException($"{number} takes input under {game.Top}.");
        }
    }

    private void CheckDay()
    {
        var day = game.GameMaster;
        if (day.isPlaying && game.Top != eMenuPages.INGAME_MENU)
            throw new DriverException($"The day runs under {game.Top}.");
        if (day.isPlaying && !game.App.HasFocus)
            throw new DriverException("The day runs in a window without the focus.");
        // Game time that runs backwards means another day, and the watch starts afresh. Otherwise
        // a flight timer at 40 since game time 100 is reported once game time passes 190.
        if (day.m_fFlightTime != _timer.FlightTime || day.m_fGameTime < _timer.Since)
            _timer = (day.m_fFlightTime, day.m_fGameTime);
        else if (day.m_fGameTime - _timer.Since > LongestStandstill)
            throw new StuckException($"The day has run for {LongestStandstill} s with its flight timer at {day.m_fFlightTime}.");
    }

    private void CheckPicture()
    {
        CheckTransforms(game.Scene.Root);
        foreach (var camera in game.Scene.Cameras)
        {
            foreach (ref readonly var item in _drawList.Build(camera))
            {
                // NaN or infinity in any term carries through the addition, so one test covers all
                // five values.
                if (!float.IsFinite(item.Area.Width + item.Area.Height + item.Uv.Width + item.Color.A + item.BlendWeight))
                    throw new DriverException(
                        $"{camera.Owner} draws {item.Texture?.Name} with a size or colour that is no number.");
            }
        }
    }

    private static void CheckTransforms(SceneObject parent)
    {
        foreach (var child in parent.Children.Where(child => child.ActiveInHierarchy))
        {
            // The point (1, 1, 1) is moved by scale and rotation as well as by position, so a bad
            // number in any of them shows up in the length.
            if (!float.IsFinite(child.ToWorld(Vector3.One).LengthSquared()))
                throw new DriverException($"The transform of \"{child.Path}\" is {child.WorldMatrix}.");
            CheckTransforms(child);
        }
    }
}
