/*
 * Builds the uniforms page: the carousel frame with an info panel on its cards, and above the
 * cards a room where two agents stand. The hidden cloud is laid over that room, after the agents,
 * for the moment they change.
 */
using static ClearToBoard.Stage.CarouselLayout;
using static ClearToBoard.Stage.CollectionWidgets;

namespace ClearToBoard.Stage;

internal static class AgentUniformsLayout
{
    /// <summary>
    /// The cards hold no product picture, so they are barely higher than their info: 346 + 8 = 354.
    /// The room above gets the rest, 780 - 354 - 18 = 408.
    /// </summary>
    private const float CardHeight = InfoHeight + 8;

    public static SceneObject Build() => Page<AgentUniformsMenu>("Agent Uniforms Menu", page => Frame(
        page, "icon_uniform", CardHeight, [Info("Backdrop", secret: false)],
        Box("Agent Section", Place.Top(0, Height - CardHeight - 18).Wide(590)).With(
            Picture("Room", Place.Fill, "fitting_room"),
            AgentAnchor("Agent Anchor 1", Place.Bottom(34, 310).Wide(260, -100), look: 0),
            AgentAnchor("Agent Anchor 2", Place.Bottom(34, 310).Wide(260, 100), look: 1),
            Puff().Hidden())));

    /// <summary>The cloud that the agents change behind.</summary>
    private static SceneObject Puff() => Box("Puff", Place.Fill).With(
        Box("Clouds", Place.Center(10, 10, y: -40))
            .With(Icon("Left", Place.Center(300, 220, x: -100), "cloud"), Icon("Right", Place.Center(300, 220, x: 100), "cloud"))
            .Playing(new Clip(0.45f).Scale("", (0, 0.9f), (0.45f, 1.3f, Ease.Out)).Opacity("", (0.08f, 1), (0.45f, 0))),
        Tweens.StarBurst("Stars", Place.Center(10, 10), radius: 280));
}
