/*
 * Checks the globe map: turning and zooming, flights between airports, which airports show, and
 * the notices that arrive there. Tests prepare a player through MapStart, open the map and usually
 * wait for the arrival flight, because input is off while the camera flies. They then read the
 * camera's distance and altitude and the globe's yaw from the scene. QuietMap gives a map without
 * guidance, and PastTheFirstResultsTip one that is about to fly to a first result by night.
 */
using ClearToBoard.Dev;

namespace ClearToBoard.Game.Tests;

public sealed class MapTests
{
    private const int Lisbon = 10;
    private const int Bordeaux = 18;
    private const int Ibiza = 19;
    private const int Geneva = 0;
    private const int Berlin = 7;
    private const int Rome = 15;
    private const int NewYork = 8;
    private const int ProXP = 6000;
    private const string TipContinue = "FullSection/Body/ButtonContainer/Button1";

    private static Vector2 Middle => Camera.Main.PixelRect.Center;
    private static SceneObject MapCamera => Scene.Find("globe/camera");
    /// <summary>
    /// The tests know two distances: 80 after flying to an airport, and 180 once zoomed out.
    /// </summary>
    private static float Distance => MapCamera.LocalPosition.Length();
    /// <summary>
    /// In degrees, and it wraps at 360, so differences between two readings need care at the seam.
    /// </summary>
    private static float Yaw => Scene.Find("globe/globespinner/globe_daytime").LocalEuler.Y;
    /// <summary>
    /// In radians, unlike Yaw. The camera's height has its sign turned round, so a camera below the
    /// centre gives a positive altitude.
    /// </summary>
    private static float Altitude => MathF.Asin(-MapCamera.LocalPosition.Y / Distance);

    [Fact]
    public void ABeginnersFlightTakesNoClicksAndOpensTheNextMission()
    {
        using var game = new GameDriver(MapStart.Having(50, [Lisbon]));
        game.OpenMap();
        game.Run(0.3f);

        // TapAt presses a point on the screen, which is needed because the button is not meant to
        // react during the flight. The tap must neither open Lisbon nor stop the way to Bordeaux.
        game.TapAt(game.PositionOf(ButtonOf(Lisbon)));
        Assert.Equal(eMenuPages.MAIN, game.Top);

        game.WaitFor(eMenuPages.MISSION_INTRO);
        Assert.Equal((Bordeaux, 0), (game.GameMaster.m_Airport.m_iId, game.GameMaster.m_iMissionIndex));
        Assert.Equal(Bordeaux, game.Player.m_CurrentAirport.m_iId);
    }

    [Fact]
    public void ADragFromAnAirportTurnsTheGlobeWithoutOpeningItAndAFlingCoasts()
    {
        using var game = QuietMap();
        var (from, yaw) = (game.PositionOf(ButtonOf(Lisbon)), Yaw);

        game.Drag(from, from + new Vector2(40, 0), seconds: 0.5f);
        var released = Yaw;
        game.Run(1);

        Assert.Equal(eMenuPages.MAIN, game.Top);
        // Dragging right lowers the yaw, so the earlier reading is the larger. After the release
        // it must fall further in the same direction, which is the coasting.
        Assert.InRange(yaw - released, 1, 5);
        Assert.InRange(released - Yaw, 0.2f, 5);
    }

    [Theory]
    [InlineData(120, 0, false)]
    [InlineData(0, 150, false)]
    [InlineData(-90, -60, false)]
    [InlineData(120, 40, true)]
    public void AHeldDragTurnsTheGlobeAndTiltsTheCameraByTheSpanOfTheScreen(float dx, float dy, bool bFar)
    {
        using var game = QuietMap();
        if (bFar)
        {
            game.Wheel(Middle, -1);
            game.Run(2);
        }

        // The start lies half the drag before the middle, so the movement is centred: 120 pixels
        // run from 60 left of it to 60 right.
        var (yaw, altitude, from) = (Yaw, Altitude, Middle - new Vector2(dx, dy) / 2);
        game.Press(from);
        for (var step = 1; step <= 10; step++)
            game.Move(from + new Vector2(dx, dy) * step / 10);

        // The span is the ground that the view's angle takes in at the globe's near side.
        var camera = MapCamera.Get<Camera>();
        var radius = Scene.Find("globe/globespinner/globe_daytime").Get<SphereCollider>().Radius;
        var span = MathF.Tan(camera.FieldOfView * Rotations.ToRadians) * (Distance - radius);
        var screen = Camera.Main.PixelRect.Size;
        // IEEERemainder brings the difference into -180 to 180, so going from 1 to 359 counts as
        // -2 and not 358. Both checks come before the release, as coasting would add to the
        // angles.
        Assert.Equal(-dx * span / screen.X / radius * Rotations.ToDegrees, MathF.IEEERemainder(Yaw - yaw, 360), 0.01f);
        Assert.Equal(dy * span / screen.Y / radius, Altitude - altitude, 0.0005f);
        game.Release(from + new Vector2(dx, dy));
    }

    [Fact]
    public void AFlingAcrossTheSeamIsNoFasterThanAnyOther()
    {
        using var game = QuietMap();
        var start = new Vector2(40, 300);
        game.Press(start);
        var at = start;
        // Drags right until the yaw passes below 0 and shows up near 360. One more move and the
        // release follow at once, so the fling's speed is taken around the seam. A plain
        // difference such as 359 - 1 would throw the globe far outside the 350 to 360 allowed
        // here.
        while (Yaw < 180)
            game.Move(at += new Vector2(4, 0));
        game.Move(at += new Vector2(4, 0));
        game.Release(at);

        for (var frame = 0; frame < 30; frame++, game.Step())
            Assert.InRange(Yaw, 350, 360);
    }

    [Fact]
    public void CancelledAndCoincidingFingersLeaveTheCameraWorking()
    {
        using var game = QuietMap();
        var sea = Middle - new Vector2(250, 0);
        game.Press(sea);
        // The second finger lands on the very point of the first, so the distance between them is
        // zero. The wheel must still reach exactly 180 after the cancel, which a camera with an
        // invalid distance or a finger still held could not.
        game.Press(sea, finger: 1);
        game.Scene.Input.CancelAll();
        game.Step();

        game.Wheel(sea, -1);
        game.Run(2);

        Assert.Equal(180, Distance, 0.01f);
    }

    [Fact]
    public void FromAfarAClickFliesToTheAirportAndOnlyTheNextOpensIt()
    {
        using var game = QuietMap();
        game.Wheel(Middle, -1);
        game.Run(2);
        // From afar, this airport's button is shrunk to nothing, while Rome's can still be
        // clicked.
        Assert.Equal(Vector3.Zero, ButtonOf(48).LocalScale);

        game.Tap(ButtonOf(Rome));
        game.WaitForMap();
        Assert.Equal((eMenuPages.MAIN, Rome), (game.Top, game.Player.m_CurrentAirport.m_iId));
        Assert.Equal(80, Distance, 0.01f);

        game.Tap(ButtonOf(Rome));
        game.WaitFor(eMenuPages.MISSION_SELECT);
    }

    [Theory]
    [InlineData(NewYork, NewYork)]
    [InlineData(NewYork, Lisbon)]
    [InlineData(Lisbon, NewYork)]
    public void AFlightTakesTheShortWayRound(int from, int to)
    {
        using var game = new GameDriver(MapStart.Having(ProXP, MapStart.Path));
        game.Player.m_CurrentAirport = Airport.GetAirport(from);
        game.OpenMap();
        game.WaitForMap();
        // Zoomed out, because only from afar does choosing an airport start a flight; from near by
        // it would open.
        game.Wheel(Middle, -1);
        game.Run(1);
        var (start, turned) = (Yaw, 0f);

        game.Page<MainMenu>().OnAirport(Airport.GetAirport(to));
        while (!game.Page<MainMenu>().InputEnabled)
        {
            var before = Yaw;
            game.Step();
            // Adds up the turn of each frame. The short way gives the angle between start and end,
            // say 70 degrees, while the long way would add up to 290.
            turned += Between(before, Yaw);
        }

        Assert.Equal(Between(start, Yaw), turned, 0.5f);

        static float Between(float a, float b) => MathF.Abs(MathF.IEEERemainder(a - b, 360));
    }

    [Theory]
    [InlineData(768, 1024)]
    [InlineData(640, 1136)]
    public void EveryAirportCanBeClickedWhenAllAreKnown(int width, int height)
    {
        using var game = new GameDriver(MapStart.Having(ProXP, MapStart.Path) with { Width = width, Height = height });
        foreach (var airport in Airport.s_Airports)
            game.Player.AddConnectingAirports(airport.m_iId);
        // Airports marked as new appear one after another, so the marks are removed to have all
        // buttons there at once.
        foreach (var status in game.Player.m_KnownAirports.Values)
            status.m_bNew = false;

        foreach (var airport in Airport.s_Airports)
        {
            game.Player.m_CurrentAirport = airport;
            game.OpenMap();
            game.WaitForMap();
            game.Run(0.4f);
            // Checked from near by and again zoomed out, since the buttons lie closer together
            // from afar and may cover one another.
            Assert.Null(game.Obstacle(airport.m_GlobeButton.Owner));
            game.Wheel(Middle, -1);
            game.Run(0.7f);
            Assert.Null(game.Obstacle(airport.m_GlobeButton.Owner));
        }
    }

    [Fact]
    public void NewAirportsAppearOneByOne()
    {
        using var game = new GameDriver(MapStart.Having(ProXP, MapStart.Path));
        game.Player.AddConnectingAirports(32);
        int Shown() => Airport.GetAirport(32).m_aConnectionIds.Count(id => ButtonOf(id).Active);
        game.OpenMap();
        game.WaitForMap();

        // Samples at intervals of 1.15 seconds and expects 0, 1, 2 and then 3 buttons, so two
        // appearing at once would fail. Once shown, an airport must no longer be marked as new.
        for (var expected = 0; expected <= 3; expected++, game.Run(1.15f))
            Assert.Equal(expected, Shown());
        Assert.DoesNotContain(game.Player.m_KnownAirports.Values, status => status.m_bNew);
    }

    [Fact]
    public void OnlyAWaitingSmugglerIsAnnouncedAndGoFliesToTheirDay()
    {
        const string Notice = "Daytime/Auto Travel Notification/Message Box";
        using var game = QuietMap();
        // A smuggling that is already finished has nobody waiting, so it must not raise the
        // notice.
        game.App.UpdateSmugglingMissions(Json.Array(SmugglingStart.SmugglingAt(Rome, finished: true)));
        game.Run(0.6f);
        Assert.False(game.Find(Notice).Active);

        game.ReceiveSmuggler(Airport.GetAirport(Berlin));
        game.Run(0.6f);
        // The smuggler leaves while the notice is still up, so its Go button refers to a mission
        // that no longer exists.
        game.App.UpdateSmugglingMissions(Json.Null);
        game.Tap($"{Notice}/Body/Go Button");
        game.Run(1);
        Assert.True(game.Page<MainMenu>().InputEnabled, "Go for a smuggler who has left must not start a flight.");

        game.ReceiveSmuggler(Airport.GetAirport(Berlin));
        game.Run(0.6f);
        Assert.Contains("Berlin", game.TextOf($"{Notice}/Body/Message"));
        game.Tap($"{Notice}/Body/Go Button");
        game.WaitFor(eMenuPages.MISSION_INTRO);
        Assert.Equal((Berlin, Mission.SmugglingId), (game.GameMaster.m_Airport.m_iId, game.GameMaster.m_Mission.m_sId));
    }

    [Fact]
    public void TheFirstResultIsShownByWayOfTheNightView()
    {
        using var game = PastTheFirstResultsTip();
        game.WaitFor(eMenuPages.SMUGGLER_STATUS);

        Assert.Equal(Rome, game.Page<SmugglerStatusMenu>().m_Airport.m_iId);
        game.Page<SmugglerStatusMenu>().Hide();
        game.Tap("Nighttime/Done Button");
        Assert.True(game.Find("Daytime").Active);
    }

    [Fact]
    public void AFirstResultGoneBeforeItsFlightLandsLeavesTheMapInHand()
    {
        using var game = PastTheFirstResultsTip();
        // The result disappears while the camera is on its way. After the landing there is no
        // status page to open, and the night view must still react to its Done button.
        game.App.UpdateSmugglingMissions(Json.Array());
        game.Run(4);

        Assert.Same(game.Page<MainMenu>(), game.Menus.TopPage);
        game.Tap("Nighttime/Done Button");
        Assert.True(game.Find("Daytime").Active);
    }

    [Fact]
    public void AnArrivalByNightBringsTheCurrentAirportInWithoutItsResultMarker()
    {
        using var game = new GameDriver(MapStart.Having(ProXP, MapStart.Path));
        game.Player.m_CurrentAirport = Airport.GetAirport(Rome);
        game.OpenMap();
        var rome = game.SendSmuggler(Rome, finished: true);
        game.App.UpdateSmugglingMissions(Json.Array(rome));
        game.Page<MainMenu>().OnSmugglingView();
        // Berlin's result arrives while the view is still flying to Rome. Both airports must show
        // their status button, but the current one goes without the marker.
        game.App.UpdateSmugglingMissions(Json.Array(rome, game.SendSmuggler(Berlin, finished: true)));
        game.WaitForMap();

        SceneObject Status(int airportId) => Airport.GetAirport(airportId).m_StatusButton.Owner;
        Assert.Equal((true, false), (Status(Rome).Active, Status(Rome).Find("Contents/Notification Marker").Active));
        Assert.Equal((true, true), (Status(Berlin).Active, Status(Berlin).Find("Contents/Notification Marker").Active));
    }

    [Fact]
    public void APromotionIsAnnouncedAloneAndTheCoinRewardAtTheNextArrival()
    {
        // Both announcements are pending at the same time. The first arrival may show only the
        // promotion and then stay on the map, zoomed out. The reward for Rome has to wait for the
        // second, whose tip leads to a free play day there.
        using var game = new GameDriver(MapStart.Having(ProXP, MapStart.Path, player => player.m_nCaughtSmugglers = 1));
        (game.Player.m_bNewRank, game.App.m_CoinRewardAirport) = (true, Airport.GetAirport(Rome));
        game.OpenMap();
        game.WaitFor(eMenuPages.TUTORIALS_MENU);
        game.Tap(TipContinue);
        game.WaitForMap();
        Assert.Equal((false, eMenuPages.MAIN), (game.Player.m_bNewRank, game.Top));
        Assert.Equal(180, Distance, 0.01f);

        game.OpenMap();
        game.WaitFor(eMenuPages.TUTORIALS_MENU);
        game.Tap(TipContinue);
        game.WaitFor(eMenuPages.MISSION_INTRO);
        Assert.Equal((Rome, Mission.FreePlayId), (game.GameMaster.m_Airport.m_iId, game.GameMaster.m_Mission.m_sId));
    }

    /// <summary>
    /// Each of the last three cases breaks one condition: a chosen name, another avatar, or too
    /// little XP. "Player 4711" and "Player One" both count as default names, and the limit lies
    /// somewhere from 100 up to 150 XP.
    /// </summary>
    [Theory]
    [InlineData("Player 4711", Collection.DefaultAvatarId, 150, true)]
    [InlineData("Player One", Collection.DefaultAvatarId, 150, true)]
    [InlineData("Morgan", Collection.DefaultAvatarId, 150, false)]
    [InlineData("Player 4711", 1003, 150, false)]
    [InlineData("Player 4711", Collection.DefaultAvatarId, 100, false)]
    public void OnlyAPlayerWhoKeptTheDefaultNameAndAvatarPastTheFirstDayIsAskedToCustomise(
        string name, int avatar, int xp, bool bAsked)
    {
        using var game = new GameDriver(MapStart.Having(xp, [Lisbon], player =>
        {
            Settings.s_sPlayerName = name;
            player.m_CurrentAvatar = Collection.GetCollection(avatar);
        }));
        game.OpenMap();
        game.Run(0.5f);

        Assert.Equal(bAsked, game.Find("Daytime/Player Info Container/Contents/Player Section/Customize  Notification").Active);
    }

    [Fact]
    public void AnAirportIsSoldOnlyToAPlayerWhoHasReachedItAndCanPay()
    {
        const string Unlock = "Body/Contents/ButtonContainer/Unlock Button";
        // 299 bucks are too few for Ibiza, so the attempt must lead to the page for earning more
        // and leave both money and airport as they were.
        using var game = new GameDriver(MapStart.Having(50, [Lisbon, Bordeaux], player => player.m_iBucks = 299));
        game.OpenMap();
        game.WaitFor(eMenuPages.UNLOCK_AIRPORT);

        game.Tap(Unlock);
        game.WaitFor(eMenuPages.EARN_XRAY_BUCKS);
        Assert.Equal((299, false), (game.Player.m_iBucks, game.Player.GetAirportStatus(Ibiza)!.m_bAvailable));

        game.Menus.TopPage!.Hide(true);
        game.Tap("Header/Close Button");
        // Geneva has not been reached. Its page opens all the same, but without the unlock button.
        game.Tap(ButtonOf(Geneva));
        game.WaitFor(eMenuPages.UNLOCK_AIRPORT);
        Assert.False(game.Find(Unlock).ActiveInHierarchy);
    }

    private static SceneObject ButtonOf(int airportId) => Airport.GetAirport(airportId).m_GlobeButton.Owner;

    /// <summary>A first result from Rome has come in, and its tip has been closed: the map turns to night and flies there.</summary>
    private static GameDriver PastTheFirstResultsTip()
    {
        var game = new GameDriver(new GameSetup { Profile = player => player.m_iXP = ProXP });

        // With no airport to be guided to, the map stays where it is.
        game.Player.m_KnownAirports.Clear();
        // The map is opened and left to settle before the result comes in, so the tip closed below
        // is the one that this result brings up.
        game.OpenMap();
        game.WaitForMap();
        game.Run(6);
        game.App.UpdateSmugglingMissions(Json.Array(game.SendSmuggler(Rome, finished: true)));
        game.Tap(TipContinue);
        return game;
    }

    /// <summary>The map of a player whom it no longer guides, over Lisbon.</summary>
    private static GameDriver QuietMap()
    {
        var game = new GameDriver(MapStart.Having(ProXP, MapStart.Path));
        // Set before the map opens, because the arrival flight goes to the current airport. The
        // later half second lets the view come to rest, so tests can compare angles from a still
        // globe.
        game.Player.m_CurrentAirport = Airport.GetAirport(Lisbon);
        game.OpenMap();
        game.WaitForMap();
        game.Run(0.5f);
        return game;
    }
}
