namespace ClearToBoard.Stage;

/// <summary>
/// The dotted route of the first airports. Its animator shows the section "Path", and on "go" an aircraft flies the leg
/// "Step" of that section in time with the camera, turning the dots gold.
/// </summary>
internal static class BeginnersPath
{
    /// <summary>The stops of each section. After the first, a section's leg 0 leads over from the section before.</summary>
    private static readonly int[][] Sections = [[10, 18, 19, 0], [0, 23, 7, 15, 17], [17, 13, 22, 4], [4, 12, 1, 2]];

    private static readonly Channel Progress = Channel.Number(0, (leg, share) => leg.Get<PathLeg>().Progress = share);

    public static SceneObject Build()
    {
        var path = new SceneObject("pathparts");
        var controller = new AnimatorController().State("none");
        for (var section = 1; section <= Sections.Length; section++)
        {
            var (stops, name) = (Sections[section - 1], $"section {section}");
            var legs = new SceneObject(name).Hidden();
            path.With(legs);
            controller.State(name, new Clip(1).Show(name)).Go("none", name, If.Equal("Path", section));
            for (var i = 1; i < stops.Length; i++)
            {
                var step = section == 1 ? i : i - 1;
                var leg = $"{name}/leg {step}";
                legs.With(new SceneObject($"leg {step}").With(new PathLeg(stops[i - 1], stops[i])));
                var flight = new Clip(MainMenu.FlightSeconds).Show(name)
                    .Animate(leg, Progress, (0, 0), (MainMenu.FlightSeconds, 1));
                controller.State(leg, flight)
                    .Go(AnimatorController.Any, leg, If.Fired("go"), If.Equal("Path", section), If.Equal("Step", step));
            }
        }

        return path.Animated(controller);
    }

    /// <summary>A bowed line of dots between two airports, gold as far as the player has come.</summary>
    private sealed class PathLeg(int fromId, int toId) : Component, ITicking
    {
        private const float DegreesPerDot = 0.85f;
        private const float Bow = 0.14f;

        private readonly Vector3 _from = Geo.Direction(Geo.Airports[fromId]);
        private readonly Vector3 _to = Geo.Direction(Geo.Airports[toId]);
        private SceneObject[] _dots = [];
        private SceneObject _aircraft = null!;

        /// <summary>How much of the leg the aircraft has flown.</summary>
        public float Progress { get; set; }

        public TickStage Stage => TickStage.Layout;

        public void Update(float deltaTime)
        {
            var visited = App.s_Instance.m_Player.GetAirportStatus(toId)?.GetMissionStatus(0) >= eMissionStatus.PLAYED;
            for (var i = 0; i < _dots.Length; i++)
            {
                var passed = visited || ShareAt(i) < Progress;
                _dots[i].LocalScale = new Vector3(passed ? 1 : 0.72f);
                _dots[i].Get<MeshRenderer>().OwnMaterial.Color = passed ? Palette.Gold : Color.White;
            }

            _aircraft.Active = Progress is > 0 and < 1;
            if (!_aircraft.Active)
                return;
            var lift = MathF.Sin(MathF.PI * Progress);
            _aircraft.LaidAt(At(Progress), 2 * lift, heading: At(Progress + 0.01f) - At(Progress));
            _aircraft.LocalScale = new Vector3(0.5f + 0.5f * lift);
        }

        protected override void Start()
        {
            _dots = new SceneObject[(int)(Rotations.Angle(_from, _to) / DegreesPerDot)];
            for (var i = 0; i < _dots.Length; i++)
                _dots[i] = GlobeScene.Decal("Dot", "globe_dot", 0.42f, GlobeStratum.Path).LaidAt(At(ShareAt(i)));

            // The sprite's nose points to its top right corner.
            var picture = GlobeScene.Decal("Picture", "icon_airplane", 2.2f, GlobeStratum.Aircraft).Turned(45);
            _aircraft = new SceneObject("Aircraft", picture);
            Owner.With([.. _dots, _aircraft]);
        }

        private float ShareAt(int dot) => (dot + 0.5f) / _dots.Length;

        private Vector3 At(float share) =>
            Vector3.Normalize(Vector3.Lerp(_from, _to, share) + Vector3.Cross(_from, _to) * (Bow * MathF.Sin(MathF.PI * share)));
    }
}
