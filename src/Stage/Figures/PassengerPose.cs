using static ClearToBoard.Stage.PassengerRig;

namespace ClearToBoard.Stage;

/// <summary>A passenger's whole attitude, in all four views at once. The default stands at ease. Angles are in degrees.</summary>
public readonly record struct PassengerPose
{
    /// <summary>Above the feet of those who stand at the belt: any higher, and a bag hides their faces.</summary>
    public const float BeltHeight = 0.55f;

    private const float ArmsAtEase = 9;

    private static readonly Channel Legs =
        Channel.Number(PassengerArt.Standing, (body, weight) => body.Get<MeshRenderer>().BlendWeight = weight);

    private static readonly Channel Blinking = new(_ => Vector4.Zero, (head, shown) => head.Opacity = shown.X, blends: false);

    /// <summary>To the right of the screen.</summary>
    public float X { get; init; }

    public float Y { get; init; }

    /// <summary>Of the whole figure about its middle, anticlockwise.</summary>
    public float Spin { get; init; }

    /// <summary>Above 0 tall and thin, below 0 squashed.</summary>
    public float Stretch { get; init; }

    public float HeadTilt { get; init; }
    public Expression Face { get; init; }
    public Mark Mark { get; init; }

    /// <summary>Raised outwards from the side.</summary>
    public float FreeArm { get; init; }

    public float BagArm { get; init; }

    /// <summary>From -1 to 1: which leg is ahead. The arms swing against the legs.</summary>
    public float Stride { get; init; }

    /// <summary>From 0, carried, to 1, standing on the belt at its full size. Only the front view shows it.</summary>
    public float BagOnBelt { get; init; }

    /// <param name="rig">The path from the animator to a rig made by <see cref="PassengerRig.Build"/>.</param>
    public static Clip Perform(Clip clip, string rig, params Beat<PassengerPose>[] beats)
    {
        var dance = new Choreography<PassengerPose>(clip, rig, beats);
        foreach (var view in Views)
        {
            PerformBody(dance, view);
            PerformHead(dance, view);
        }

        foreach (var bag in HandLuggage)
            PerformFrontBag(dance, bag, FrontShoulder + new Vector2(0, ArmLength), pose => pose.HandShift);
        PerformFrontBag(dance, "backpack", FrontBackpack, _ => Vector2.Zero);
        dance.Move("shadow", Channel.X, pose => pose.X);
        dance.Move("shadow", Channel.ScaleX, pose => 1 / (1 + Math.Max(0, pose.Y) / 2));
        Marks.Perform(dance, pose => pose.Mark, pose => new Vector2(pose.X, pose.Y));
        return clip;
    }

    /// <summary>How far the front view's bag hand is from hanging straight down.</summary>
    private Vector2 HandShift
    {
        get
        {
            var (sin, cos) = MathF.SinCos(BagArmRoll("front") * Rotations.ToRadians);
            return new Vector2(sin, 1 - cos) * ArmLength / Atlas.Units;
        }
    }

    private float Swing(string view) => Stride * (IsSide(view) ? 30 : 5);

    private float BagArmRoll(string view) => -ArmsAtEase - BagArm + Swing(view) / 2;

    private Expression FaceIn(string view) => !IsSide(view) ? Face : Face switch
    {
        Expression.Cross => Expression.Cross,
        Expression.Shocked or Expression.Worried or Expression.Dizzy => Expression.Shocked,
        _ => Expression.Content,
    };

    private static void PerformBody(Choreography<PassengerPose> dance, string view)
    {
        var body = $"{view}/{view}_base/{view}_body";
        var mirror = view is "left" or "back" ? -1 : 1;
        dance.Move(view, Channel.X, pose => pose.X);
        dance.Move(view, Channel.Y, pose => pose.Y);
        dance.Move($"{view}/{view}_base", Channel.Roll, pose => pose.Spin * mirror);
        dance.Move(body, Channel.ScaleY, pose => 1 + pose.Stretch);
        dance.Move(body, Channel.ScaleX, pose => 1 - pose.Stretch * 0.7f);
        dance.Move($"{body}/{PartPrefix}{view}_body", Legs, pose => PassengerArt.Standing * (1 + pose.Stride));
        dance.Move($"{body}/{view}_larm", Channel.Roll, pose => ArmsAtEase + pose.FreeArm - pose.Swing(view));
        dance.Move($"{body}/{view}_rarm", Channel.Roll, pose => pose.BagArmRoll(view));
        foreach (var bag in view == "front" ? [] : HandLuggage)
            dance.Move($"{body}/{view}_rarm/{view}_{bag}_null", Channel.Roll, pose => -0.8f * pose.BagArmRoll(view));
    }

    private static void PerformHead(Choreography<PassengerPose> dance, string view)
    {
        var head = $"{view}/{view}_base/{view}_body/{view}_head";
        dance.Move(head, Channel.Roll, pose => pose.HeadTilt);
        foreach (var face in FacesOf(view))
            dance.Switch($"{view}/ctrl_{view}_head{(int)face}", Channel.Y, pose => pose.FaceIn(view) == face);
        if (IsSide(view))
            dance.Switch($"{head}/{PartPrefix}{view}_head{(int)Expression.Blink}", Blinking,
                pose => pose.Face is Expression.Blink or Expression.Happy);
    }

    private static void PerformFrontBag(
        Choreography<PassengerPose> dance, string bag, Vector2 rest, Func<PassengerPose, Vector2> carried)
    {
        var path = $"front/{bag}_00_front";
        var onBelt = new Vector2(0, BeltHeight + BagArt.Height / Atlas.Units) - Atlas.ToPuppet(rest).AsVector2();
        dance.Move(path, Channel.X, pose => float.Lerp(carried(pose).X, onBelt.X, pose.BagOnBelt));
        dance.Move(path, Channel.Y, pose => float.Lerp(carried(pose).Y, onBelt.Y, pose.BagOnBelt));
        dance.Move(path, Channel.Z, pose => -0.06f * pose.BagOnBelt);
        dance.Move(path, Channel.ScaleX, Grown);
        dance.Move(path, Channel.ScaleY, Grown);

        static float Grown(PassengerPose pose) => float.Lerp(1, 1 / BagArt.CarriedScale, Math.Min(1, pose.BagOnBelt));
    }
}
