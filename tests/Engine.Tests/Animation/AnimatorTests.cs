/*
 * Drives Animator through a real scene: a test sets triggers or parameters, lets Run step the
 * scene, then reads the state or the parts' poses. Animators move only with the scene, so each
 * figure has to be placed under its root before time counts. Run(60) is one second, which is what
 * the expected positions are worked out from. The constructor's figure and controller serve
 * several tests; the others build their own clips, since they need special paths, loops or fades.
 */
namespace ClearToBoard.Engine.Tests;

public class AnimatorTests
{
    private readonly Scene _scene = Scene.Begin();
    private readonly SceneObject _figure = new("figure", new SceneObject("arm"), new SceneObject("hat"));
    private readonly Animator _animator;
    private int _steps;

    public AnimatorTests()
    {
        // Walk, Idle and Throw work from any state, while Wave counts only in walk and Blink only
        // in land. The throw state is left only once Lands is true, so without it the state's time
        // can run on past its clip.
        var controller = new AnimatorController()
            .State("idle")
            .State("walk", new Clip(0.5f, loops: true).At(0, _ => _steps++))
            .State("throw", new Clip(1).X("arm", (0, 0), (1, 10, Ease.Linear)).Show("hat", false), tag: "THROWN")
            .State("land", new Clip(1))
            .On("Walk", "walk").On("Idle", "idle").On("Throw", "throw")
            .On("Wave", "land", from: "walk").On("Blink", "idle", from: "land").Fleeting("Blink")
            .After("throw", "land", 0, If.True("Lands"));
        _animator = _figure.Add(new Animator(controller));
        _scene.Root.With(_figure);
    }

    [Fact]
    public void A_trigger_changes_the_state_in_its_frame_and_time_runs_past_the_end_at_the_animators_speed()
    {
        _animator.SetTrigger("Throw");
        Run(1);
        // The frame that takes the trigger shows the new state at time 0; time moves on from the
        // next frame.
        Assert.Equal(new StateInfo("throw", "THROWN", 0), _animator.State);

        _animator.Speed = 2;
        Run(15);
        // Fifteen frames at double speed are 0.5 s, half of the linear move from 0 to 10.
        Assert.Equal(5, _figure.Find("arm").Position.X, 0.01f);
        Run(30);
        // Thirty more frames add 1 s, so the time reads 1.5 although the clip lasts 1; it isn't
        // held at the clip's end.
        Assert.Equal(1.5f, _animator.State.Time, 0.01f);
        Assert.False(_figure.Find("hat").Active);

        _animator.SetBool("Lands", true);
        Run(1);
        // The clip of land moves nothing, so the arm and the hat that throw had changed must
        // return to their rest pose.
        Assert.Equal(("land", 0, true), (_animator.State.Name, _figure.Find("arm").Position.X, _figure.Find("hat").Active));
    }

    /// <summary>
    /// One frame can take several triggers. In "Wave . Walk" the Wave finds no use in idle and
    /// waits, so once Walk has led to walk it carries on to land. In "Blink . Walk Wave" the
    /// fleeting Blink is gone after the first frame; had it waited, it would have led from land
    /// back to idle.
    /// </summary>
    [Theory]
    [InlineData("Idle Walk", "walk")]
    [InlineData("Walk Idle", "idle")]
    [InlineData("Wave . Walk", "land")]
    [InlineData("Blink . Walk Wave", "land")]
    public void Triggers_are_taken_in_their_order_and_wait_unless_they_are_fleeting(string script, string expected)
    {
        foreach (var word in script.Split(' '))
        {
            if (word == ".")
                Run(1);
            else
                _animator.SetTrigger(word);
        }

        Run(1);
        Assert.Equal(expected, _animator.State.Name);
    }

    [Fact]
    public void A_state_that_nothing_could_leave_is_left_at_the_end_of_its_clip_or_when_a_parameter_changes()
    {
        var bows = _figure.Add(new Animator(new AnimatorController()
            .State("bow", new Clip(0.5f)).State("stand")
            .After("bow", "stand").Go("stand", "bow", If.Equal("Bows", 2))));
        // The bow lasts 30 frames, so it still plays after 20 and is over after 40.
        Run(20);
        Assert.Equal("bow", bows.State.Name);
        Run(20);
        Assert.Equal("stand", bows.State.Name);

        // The value 1 changes the parameter without meeting the condition, so the resting state
        // must look again when 2 arrives.
        bows.SetInteger("Bows", 1);
        Run(1);
        bows.SetInteger("Bows", 2);
        Run(1);
        Assert.Equal("bow", bows.State.Name);
    }

    [Fact]
    public void A_parameter_set_again_by_name_is_looked_up_in_the_controller_of_the_moment()
    {
        // With Dim declared first, Lit is the second parameter of the controller, and without it
        // the first. A place remembered from the old controller would therefore set the wrong
        // parameter in the new one.
        AnimatorController Lamp(params If[] others) =>
            new AnimatorController().Declare(others).State("off").State("on").Go("off", "on", If.True("Lit"));
        _animator.Controller = Lamp(If.True("Dim"));
        _animator.SetBool("Lit", true);
        _animator.Controller = Lamp();
        _animator.SetBool("Lit", true);
        Run(1);
        Assert.Equal("on", _animator.State.Name);
    }

    [Fact]
    public void An_event_is_raised_once_in_each_round_of_a_loop()
    {
        _animator.SetTrigger("Walk");
        Run(100);
        // A hundred frames are about 1.67 s of a 0.5 s loop, so the event at 0 comes at 0, 0.5, 1
        // and 1.5 s.
        Assert.Equal(4, _steps);
    }

    [Fact]
    public void A_clone_made_in_mid_move_plays_on_its_own_and_knows_the_rest_pose()
    {
        _animator.SetTrigger("Throw");
        Run(31);
        // At this moment the arm stands at 5 and the hat is hidden. A clone that took these for
        // its rest pose would fail the check for 0 and shown below.
        var clone = _figure.Clone(_scene.Root);
        clone.Get<Animator>().SetTrigger("Idle");
        Run(6);

        Assert.Equal((0, true), (clone.Find("arm").Position.X, clone.Find("hat").Active));
        // The trigger's frame counts as time 0, so 31 and 6 frames put the original at 0.6 s and
        // its arm at 6.
        Assert.Equal(6, _figure.Find("arm").Position.X, 0.01f);
    }

    [Fact]
    public void An_event_after_the_end_of_a_clip_that_doesnt_loop_is_raised_once_while_the_state_rests()
    {
        var raised = 0;
        _figure.Add(new Animator(AnimatorController.Playing(new Clip(0.5f).X("arm", (0, 0), (0.5f, 4)).At(1, _ => raised++))));
        Run(45);
        // After 0.75 s the clip has ended but the event at 1 s isn't due. At 1.25 s it has been
        // raised once, and the arm still holds its last key, 4.
        Assert.Equal(0, raised);
        Run(30);
        Assert.Equal((1, 4f), (raised, _figure.Find("arm").Pose.Offset.X));
    }

    [Fact]
    public void An_original_and_its_clone_each_keep_moving_the_parts_that_they_show()
    {
        var clip = new Clip(1, loops: true)
            .X("left/hand", (0, 0), (1, 10, Ease.Linear)).X("right/hand", (0, 0), (1, 10, Ease.Linear));
        var original = new SceneObject(
            "twin", new SceneObject("left", new SceneObject("hand")), new SceneObject("right", new SceneObject("hand")));
        _scene.Root.With(original.With(new Animator(AnimatorController.Playing(clip))));
        Run(3);
        var clone = original.Clone(_scene.Root);
        original.Find("left").Active = false;
        Run(3);
        SceneObject[] shown = [original.Find("right/hand"), clone.Find("left/hand"), clone.Find("right/hand")];
        var before = shown.Select(hand => hand.Pose.Offset.X).ToArray();

        // Nothing is shown, hidden or moved from here on.
        Run(6);
        // Six frames are 0.1 s of a move of 10 a second, hence 1 more for each hand. The 12 frames
        // in all stay within the first round, so no hand jumps back to 0.
        Assert.All(shown.Zip(before), each => Assert.Equal(each.Second + 1, each.First.Pose.Offset.X, 0.01f));
    }

    [Fact]
    public void A_part_below_a_hidden_object_shows_when_it_comes_back_what_a_part_never_hidden_shows()
    {
        var controller = new AnimatorController()
            .State("sway", new Clip(1, loops: true).X("view/arm", (0, 0), (1, 10, Ease.Linear)).Y("view/arm", (0, 3)))
            .State("wave", new Clip(1).X("view/arm", (0, 5), (1, -5)).Y("view/arm", (0, 3)))
            .On("Wave", "wave", fade: 0.2f);
        var (hidden, shown) = (Figure(false), Figure(true));
        Run(20);
        hidden.Get<Animator>().SetTrigger("Wave");
        shown.Get<Animator>().SetTrigger("Wave");
        // The fade of 0.2 s takes 12 frames. The 3 here and the 4 compared below all lie inside
        // it, so the hidden part must catch up with a blend of two states and not just one clip.
        Run(3);

        // Code that reads the part in the frame that shows it sees what the other showed in the last frame.
        hidden.Find("view").Active = true;
        // No step has run since the view was switched on, so Reveal itself has to bring the part's
        // pose up to date.
        hidden.Get<Animator>().Reveal();
        Assert.Equal(shown.Find("view/arm").Pose, hidden.Find("view/arm").Pose);
        for (var frame = 0; frame < 4; frame++)
        {
            Run(1);
            Assert.Equal(shown.Find("view/arm").Pose, hidden.Find("view/arm").Pose);
        }

        SceneObject Figure(bool active)
        {
            var figure = new SceneObject("twin", new SceneObject("view", new SceneObject("arm")) { Active = active });
            _scene.Root.With(figure.With(new Animator(controller)));
            return figure;
        }
    }

    [Fact]
    public void A_part_holds_still_while_hidden_and_moves_again_once_taken_out_from_under_the_hidden_object()
    {
        var arm = new SceneObject("arm");
        var view = new SceneObject("view", arm);
        var figure = new SceneObject("figure", view, new SceneObject("shelf"));
        var clip = new Clip(1, loops: true).X("view/arm", (0, 0), (1, 10, Ease.Linear));
        _scene.Root.With(figure.With(new Animator(AnimatorController.Playing(clip))));
        Run(15);
        view.Active = false;
        Run(15);
        Assert.Equal(2.5f, arm.Pose.Offset.X, 0.01f);

        // The part is switched off itself, so no object becomes active when it leaves.
        arm.Active = false;
        arm.SetParent(figure.Find("shelf"));
        Run(15);
        // The clip's time ran on while the part was hidden: 45 frames are 0.75 s, hence 7.5. The
        // part moves although it is no longer at the path view/arm, and although it is itself
        // inactive.
        Assert.Equal(7.5f, arm.Pose.Offset.X, 0.01f);
    }

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
            _scene.Step();
    }
}
