/*
 * Plays short scenes with the puppets and lays eight moments of each in one row. Takes pairs a
 * name and a length with an action that places the puppets in a fresh FigureStudio and sets their
 * animators going. Write calls that action, then alternates between running the studio and
 * photographing it. Some actions run the studio themselves first, so their strip begins after that
 * lead-in.
 */
using System.Text.RegularExpressions;
using ClearToBoard.Stage;

namespace ClearToBoard.Dev;

/// <summary>Film strips of the puppets' animations, with partners who act together side by side.</summary>
public sealed class ActingSheet : ISheet
{
    private const int Frames = 8;
    private const float PixelsPerUnit = 27;
    /// <summary>
    /// At 27 pixels per unit a cell is 216 by 183 pixels. The middle lies at x = -0.2, which is
    /// also where Trio and Posts put the second of their three puppets.
    /// </summary>
    private static readonly Rect View = new(-4.2f, -0.4f, 8, 6.8f);

    public string Name => "acting";

    public void Write(string folder, string filter)
    {
        var sheet = new ContactSheet((int)(View.Width * PixelsPerUnit), (int)(View.Height * PixelsPerUnit)) { Columns = Frames };
        foreach (var (name, seconds, start) in Takes().Where(take => Regex.IsMatch(take.Name, filter)))
        {
            var studio = new FigureStudio(View, PixelsPerUnit);
            start(studio);
            // Counting from 1 puts the first picture after one eighth of the take and the last at
            // its full length. Captions give the nominal time, while Run rounds each stretch to
            // whole frames.
            for (var frame = 1; frame <= Frames; frame++)
            {
                studio.Run(seconds / Frames);
                sheet.Add($"{name} {frame * seconds / Frames:0.00}", studio.Photograph());
            }
        }

        sheet.Save(folder, Name);
    }

    private static IEnumerable<(string Name, float Seconds, Action<FigureStudio> Start)> Takes() =>
    [
        ("walk", 0.5f, studio => Trio(studio, "Walk")),
        ("surprised", 0.5f, studio => Trio(studio, "Surprised")),
        ("idle", 7, studio => Trio(studio, "Idle")),
        ("angry", 1.6f, studio => Trio(studio, "Idle", "Angry")),
        ("happy", 1.1f, studio => Trio(studio, "Idle", "Happy")),
        ("irradiated", 0.7f, studio => Trio(studio, "Walk", "irradiated")),
        ("drop bag", 0.6f, studio => Trio(studio, "DropBag")),
        ("agents idle", 7.5f, studio => Posts(studio, "Idle")),
        ("suspected", 1, studio => Posts(studio, "BagSuspected")),
        ("panic", 2.6f, studio => Posts(studio, "SecurityBreach")),
        ("search", 1.4f, studio => Search(studio, null)),
        ("found", 0.6f, studio => Search(studio, "ItemFound")),
        ("nothing", 0.6f, studio => Search(studio, "ItemNotFound")),
        ("grab", 1, studio => Grab(studio)),
        ("send on", 0.8f, studio => Throw(studio, "ItemNotFound", 0)),
        ("toss", 0.65f, studio => Throw(studio, "ItemFound", 0)),
        ("boot", 0.8f, studio => Throw(studio, "ItemFound", 1)),
        ("whirl", 1.07f, studio => Throw(studio, "ItemFound", 2)),
    ];

    /// <summary>
    /// The mode picks both the agent's look and the animator's Mode, so there must be more looks
    /// than the highest mode passed.
    /// </summary>
    private static Animator Agent(FigureStudio studio, int mode, float x) =>
        studio.Agent(Look.Agents.ElementAt(mode).Name, "agent_0", mode, x).First<Animator>();

    /// <summary>
    /// Columns 0, 1 and 2 take passengers 0, 7 and 14 with bags 0, 2 and 4, at x = -2.8, -0.2 and
    /// 2.4. ElementAt throws if the lists are shorter than that. The mood is a bool set on top of
    /// the trigger, for states that go along with another movement.
    /// </summary>
    private static void Trio(FigureStudio studio, string trigger, string? mood = null)
    {
        foreach (var (column, view) in ((string[])["left", "front", "right"]).Index())
        {
            var (look, bag) = (Look.Passengers.ElementAt(column * 7), Look.Bags.ElementAt(column * 2));
            var animator = studio.Passenger(look.Name, view, bag.Name, column * 2.6f - 2.8f).First<Animator>();
            animator.SetInteger("Habit", column + 1);
            animator.SetTrigger(trigger);
            if (mood != null)
                animator.SetBool(mood, true);
        }
    }

    private static void Posts(FigureStudio studio, string trigger)
    {
        for (var mode = 0; mode < 3; mode++)
            Agent(studio, mode, mode * 2.6f - 2.8f).SetTrigger(trigger);
    }

    /// <summary>
    /// Without a verdict the strip shows the search itself, and Run(0) still plays one frame
    /// between the agent's trigger and the bag's. With a verdict the agent gets a second's lead-in,
    /// and the strip shows what follows the outcome.
    /// </summary>
    private static void Search(FigureStudio studio, string? verdict)
    {
        var (agent, bag) = (Agent(studio, 1, 0), studio.BeltBag("carryon_00", 0, PassengerPose.BeltHeight).Get<Animator>());
        agent.SetTrigger("CatchBag");
        studio.Run(verdict == null ? 0 : 1);
        bag.SetTrigger("CatchBag");
        if (verdict == null)
            return;
        agent.SetBool(verdict, true);
        bag.SetTrigger("SearchDone");
    }

    /// <summary>
    /// Serves as a take of its own and as the opening of each throw, which is why it hands back
    /// both animators.
    /// </summary>
    private static (Animator Suspect, Animator Agent) Grab(FigureStudio studio)
    {
        var (suspect, agent) = (studio.Passenger("tourist_", "front", x: -0.5f).First<Animator>(), Agent(studio, 2, 1.2f));
        suspect.SetTrigger("Grabbed");
        agent.SetTrigger("BagSuspected");
        return (suspect, agent);
    }

    /// <summary>
    /// The second run here is as long as the "grab" take, so a throw strip goes on where that one
    /// ends. The style is set before the verdict so that it is in place when the animators next
    /// step. The verdict is a trigger for the suspect but a bool for the agent.
    /// </summary>
    private static void Throw(FigureStudio studio, string verdict, int style)
    {
        var (suspect, agent) = Grab(studio);
        studio.Run(1);
        suspect.SetInteger("Thrown", style);
        suspect.SetTrigger(verdict);
        agent.SetInteger("Throw", style);
        agent.SetBool(verdict, true);
    }
}
